using Dominoes.Game.Board;

namespace Dominoes.Game.Social;

/// <summary>Slides a few of an opponent's tiles out of the hand and turns them over, and later puts them back.</summary>
public sealed class SpyMechanics
{
    const int DominoCountToShow = 2;
    const float SpyDisplayOffset = 100, DominoComebackOffset = 50;
    const float MovementDuration = 1.2f, FlipDuration = 0.3f, Interval = 0.2f;
    const Ease MovementEase = Ease.InOutQuint;

    readonly HashSet<int> previouslyUsedIds = [];
    List<DominoManagerUI> dominoesToShow = [];
    Sequence? showAnimation;
    RectNode? homeRow;
    Action? onSpyComplete;

    /// <param name="onSpyComplete">Called when the tiles are back in the hand, after <see cref="HideDominoes"/>.</param>
    public void ShowDominoes(IReadOnlyList<int> handDominoIds, IReadOnlyDictionary<int, DominoManagerUI> slots,
        Action onSpyComplete)
    {
        this.onSpyComplete = onSpyComplete;
        dominoesToShow = [.. Choose(handDominoIds).Select(id => slots[id]).OrderBy(slot => slot.initPosition.X)];
        homeRow = dominoesToShow.FirstOrDefault()?.Rect.Parent as RectNode;
        showAnimation = Tween.Sequence();
        foreach (var (index, slot) in dominoesToShow.Index())
        {
            // Out of the row, the tile stays where it is put when the hands are laid out again.
            slot.Rect.KillTweens(complete: true);
            slot.Rect.SetParent(homeRow!.Parent, keepWorldPose: true);
            slot.Front.Enabled = true;
            float at = index * Interval;
            showAnimation.Insert(at, slot.Rect.TweenAnchoredY(-SpyDisplayOffset, MovementDuration).WithEase(MovementEase))
                .Insert(at + FlipDuration, slot.Tile.DominoReferencer.Flip(faceUp: true, 2 * FlipDuration))
                .InsertCallback(at + 2 * FlipDuration, Clack);
        }
    }

    public void HideDominoes()
    {
        showAnimation?.Kill();
        var hideAnimation = Tween.Sequence().OnComplete(onSpyComplete);
        foreach (var (index, slot) in dominoesToShow.Index())
        {
            const float Half = MovementDuration / 2;
            float at = index * Interval;
            hideAnimation.Insert(at, slot.Rect.TweenAnchoredY(DominoComebackOffset / 2, Half).WithEase(MovementEase))
                .Insert(at, slot.Tile.DominoReferencer.Flip(faceUp: false, 2 * FlipDuration))
                .InsertCallback(at + Half, () => PutBack(slot))
                .Insert(at + Half, slot.Rect.TweenAnchoredY(0, Half));
        }

        dominoesToShow = [];
    }

    static void Clack() => SoundManager.Play("domino");

    /// <summary>Tiles that no spy has seen yet, for as long as there are enough of them.</summary>
    List<int> Choose(IReadOnlyList<int> hand)
    {
        int count = Math.Min(DominoCountToShow, hand.Count);
        if (hand.Except(previouslyUsedIds).Count() < count)
            previouslyUsedIds.Clear();

        List<int> candidates = [.. hand.Except(previouslyUsedIds)];
        Rng.Cosmetic.Shuffle(candidates);
        previouslyUsedIds.UnionWith(candidates[..count]);
        return candidates[..count];
    }

    void PutBack(DominoManagerUI slot)
    {
        slot.Rect.SetParent(homeRow, keepWorldPose: true);
        slot.Front.Enabled = false;
        Clack();
    }
}
