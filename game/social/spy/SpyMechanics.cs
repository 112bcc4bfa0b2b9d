using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Social;

/// <summary>Slides a few of an opponent's tiles out of the hand and turns them over, and later puts them back.</summary>
public sealed class SpyMechanics
{
    /// <summary>A turned tile gets back under its row this long after it has overshot it.</summary>
    const float TurnBackDelay = 0.1f;

    readonly HashSet<int> previouslyUsedIds = [];
    List<ISpySlot> dominoesToShow = [];
    Sequence? showAnimation;
    RectNode? homeRow;
    SpyDisplay? display;
    Action? onSpyComplete;

    public SpyMechanicsConfig Config { get; init; } = new();

    /// <summary>Screen areas that a shown tile must not come to rest over: where the player has to see to play.</summary>
    public Func<IReadOnlyList<Rect>> KeptClear { get; init; } = () => [];

    /// <summary>Where the laid tiles are on the screen. A shown tile keeps its distance from them.</summary>
    public Func<IEnumerable<Rect>> Laid { get; init; } = () => [];

    /// <param name="onSpyComplete">Called when the tiles are back in the hand, after <see cref="HideDominoes"/>.</param>
    public void ShowDominoes(IReadOnlyList<int> handDominoIds, Func<int, ISpySlot> slots, Action onSpyComplete)
    {
        this.onSpyComplete = onSpyComplete;
        dominoesToShow = [.. Choose(handDominoIds).Select(slots).OrderBy(slot => slot.initPosition.X)];
        homeRow = dominoesToShow.FirstOrDefault()?.Rect.Parent as RectNode;
        showAnimation = Tween.Sequence();
        display?.Node.Destroy();
        var space = homeRow?.Parent as RectNode;
        List<Rect> homes = space is null ? [] : [.. homeRow!.Children.OfType<RectNode>().Where(node => node.Active)
            .Select(node => InSpaceOf(space, node))];
        List<Rect> shownHomes = space is null ? [] : [.. dominoesToShow.Select(slot => InSpaceOf(space, slot.Rect))];
        foreach (var slot in dominoesToShow)
        {
            // Out of the row, the tile stays where it is put when the hands are laid out again.
            slot.Rect.KillTweens(complete: true);
            slot.Rect.SetParent(homeRow!.Parent, keepWorldPose: true);
            slot.Front.Enabled = true;
        }

        // The tiles come out side by side, as far as the one nearest the board's open ends or its tiles may.
        List<Rect> keptClear = [.. KeptClear(), .. Laid().Select(area => area.Inflated(Config.boardGap))];
        float offset = dominoesToShow.Select(slot => Offset(slot.Rect, keptClear)).DefaultIfEmpty(0).Min();
        if (space is not null)
        {
            // Each lane runs from the tile's place in the row to where it comes to rest.
            var lanes = shownHomes.Zip(dominoesToShow, (home, slot) =>
                home.Including(home.Min with { Y = home.Y - offset - slot.Rect.AnchoredPosition.Y }));
            Show(space, [homes.Aggregate((all, home) => all.Including(home.Min).Including(home.Max)), .. lanes]);
        }

        foreach (var (index, slot) in dominoesToShow.Index())
        {
            float at = index * Config.interval;
            showAnimation
                .Insert(at, slot.Rect.TweenAnchoredY(-offset, Config.movementDuration).WithEase(Config.movementEase))
                .Insert(at, slot.Flip(faceUp: true, 2 * Config.flipDuration))
                .InsertCallback(at + Config.flipDuration, Clack);
        }
    }

    public void HideDominoes()
    {
        showAnimation?.Kill();
        var hideAnimation = Tween.Sequence().OnComplete(onSpyComplete);
        float half = Config.movementDuration / 2;
        if (display is { } shown)
        {
            hideAnimation.Insert(0, Tween.Float(shown.Alpha, 0, half, alpha => shown.Alpha = alpha).OwnedBy(shown))
                .InsertCallback(half, () => shown.IfAlive?.Node.Destroy());
            display = null;
        }

        foreach (var (index, slot) in dominoesToShow.Index())
        {
            float at = index * Config.interval;
            hideAnimation.Insert(at, slot.Rect.TweenAnchoredY(Config.dominoComebackOffset, half).WithEase(Config.movementEase))
                .Insert(at + half + TurnBackDelay, slot.Flip(faceUp: false, Config.flipDuration))
                .InsertCallback(at + half, () => PutBack(slot))
                .Insert(at + half, slot.Rect.TweenAnchoredY(0, half));
        }

        dominoesToShow = [];
    }

    /// <summary>
    /// How far the tile may come out of its row: the whole way, or, where it would come to rest over an area kept
    /// clear, only as far as stays short of it.
    /// </summary>
    float Offset(RectNode tile, IReadOnlyList<Rect> keptClear)
    {
        const int Steps = 10;
        var parent = tile.Parent!;
        var home = tile.LocalPosition;
        var rect = tile.ScreenRect;

        // The backing around the tile keeps out of those areas too.
        float padding = (parent.ToScreen(home with { X = home.X + Config.displayPadding }) - parent.ToScreen(home)).Length();
        for (int step = Steps; step > 0; step--)
        {
            float offset = Config.spyDisplayOffset * step / Steps;
            var shift = parent.ToScreen(home with { Y = home.Y - tile.AnchoredPosition.Y - offset }) - parent.ToScreen(home);
            var rest = (rect with { X = rect.X + shift.X, Y = rect.Y + shift.Y }).Inflated(padding);
            if (!keptClear.Any(rest.Overlaps))
                return offset;
        }

        return 0;
    }

    /// <summary>Lays the backing behind the row, under the tiles, and fades it in as they come out.</summary>
    void Show(RectNode space, IReadOnlyList<Rect> pieces)
    {
        pieces = [.. pieces.Select(piece => piece.Inflated(Config.displayPadding))];
        var bounds = pieces.Aggregate((all, piece) => all.Including(piece.Min).Including(piece.Max));
        var shape = new SpyDisplay { Pieces = [.. pieces.Select(piece => new Rect(piece.Min - bounds.Center, piece.Size))] };
        var node = new RectNode("SpyDisplay") { KeepsLeftToRight = true, AnchoredPosition = bounds.Center }
            .Sized(bounds.Width, bounds.Height).With(shape, out var backing).Tinted(Tone.Deep, 0);
        space.AddChild(node).SiblingIndex = 0;
        display = backing;
        showAnimation!.Insert(0, Tween.Float(0, Config.displayOpacity, Config.movementDuration / 2,
            alpha => backing.Alpha = alpha).OwnedBy(backing));
    }

    /// <summary>A node's rectangle in the space of <paramref name="space"/>, which turns as the node does.</summary>
    static Rect InSpaceOf(RectNode space, RectNode node)
    {
        var rect = node.Rect;
        Vector2 Corner(Vector2 at) => space.InverseTransformPoint(node.TransformPoint(new(at, 0))).XY();
        return Rect.Between(Corner(rect.Min), Corner(rect.Max));
    }

    static void Clack() => SoundManager.Play("domino");

    /// <summary>Tiles that no spy has seen yet, for as long as there are enough of them.</summary>
    List<int> Choose(IReadOnlyList<int> hand)
    {
        int count = Math.Min(Config.m_DominoCountToShow, hand.Count);
        if (hand.Except(previouslyUsedIds).Count() < count)
            previouslyUsedIds.Clear();

        List<int> candidates = [.. hand.Except(previouslyUsedIds)];
        Rng.Cosmetic.Shuffle(candidates);
        previouslyUsedIds.UnionWith(candidates[..count]);
        return candidates[..count];
    }

    void PutBack(ISpySlot slot)
    {
        slot.Rect.SetParent(homeRow, keepWorldPose: true);
        slot.Front.Enabled = false;
        Clack();
    }
}
