using Dominoes.Game.State;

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
        for (int step = Steps; step > 0; step--)
        {
            float offset = Config.spyDisplayOffset * step / Steps;
            var shift = parent.ToScreen(home with { Y = home.Y - tile.AnchoredPosition.Y - offset }) - parent.ToScreen(home);
            var rest = rect with { X = rect.X + shift.X, Y = rect.Y + shift.Y };
            if (!keptClear.Any(rest.Overlaps))
                return offset;
        }

        return 0;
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
