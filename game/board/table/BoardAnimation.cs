using Dominoes.Game.Menus;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>Clears the table at the end of a hand and shows what the other seats still held.</summary>
public sealed class BoardAnimation(MatchScene scene)
{
    const float FadeDuration = 0.3f, IntervalDuration = 0.03f, FadeDurationSocials = 2;
    const float TurnDuration = 0.35f, TurnStagger = 0.08f, SlideDuration = 0.5f, SlideDistance = 2 * 75 * 0.87f;

    /// <summary>The axis, in a tile's own frame, of the half turn that the side hands' tiles take before they turn up.</summary>
    static readonly Vector3 SideFlipAxis = Vector3.UnitX;

    /// <summary>The pause that takes the reveal's place when no other seat has a tile left.</summary>
    public const float NoDominoDelay = 1;

    /// <summary>Solid tiles shrink one after another, within the sequence; flat ones fade at once, beside it.</summary>
    public Sequence DominoesFadeOut()
    {
        var sequence = Tween.Sequence().OwnedBy(scene);
        foreach (var (index, tile) in scene.Board.Laid.Index())
        {
            if (StaticData.Use3DDominoes)
                sequence.Insert(index * IntervalDuration, tile.DominoReferencer.FadeOut3D(FadeDuration));
            else
                tile.DominoReferencer.FadeOut(FadeDuration);
        }

        return sequence;
    }

    public Sequence PlayEndOfHandReveal(EndOfHandScreen.Context context)
    {
        foreach (var card in MultiplayerController.Instance.Players)
            card.FadeOut(FadeDurationSocials);
        return AppendReveal(DominoesFadeOut(), context);
    }

    /// <summary>Adds the turning of every hand's tiles and the slide of the other seats' hands towards the middle.</summary>
    public Sequence AppendReveal(Sequence sequence, EndOfHandScreen.Context context)
    {
        if (context.OpponentDominoCount <= 0)
            return sequence.AppendInterval(NoDominoDelay);

        // The stock's count means nothing once the hand is over, and a long row comes down over its place: it is gone
        // before the rows move.
        var stock = scene.Boneyard.Stock;
        sequence.Insert(0, (stock.Get<CanvasGroup>() ?? stock.Add(new CanvasGroup())).TweenAlpha(0, FadeDuration));
        sequence.AppendCallback(RevealAllPlayersDominoes);
        for (int seat = 1; seat < scene.Board.Match.State.Hands.Count; seat++)
        {
            // Each row's own "down" points at the middle of the table.
            var row = scene.Hands.GetHandTransform(seat);
            sequence.Join(SlideDown(row));

            // The top seat's card stands under its row, so it comes along rather than end up under the turned tiles.
            if (row == scene.Hands.topOpponentHand)
                sequence.Join(SlideDown(scene.Places.Top));
        }

        return sequence;
    }

    static Tween SlideDown(RectNode rect) =>
        rect.TweenAnchoredY(rect.AnchoredPosition.Y - SlideDistance, SlideDuration).WithEase(Ease.OutBack);

    void RevealAllPlayersDominoes()
    {
        foreach (var slot in scene.Hands.GetPlayerHandDominoesUI(0))
            slot.Activate(true);
        var hands = scene.Hands;
        for (int seat = 1; seat < scene.Board.Match.State.Hands.Count; seat++)
        {
            var row = hands.GetHandTransform(seat);
            bool isSide = row == hands.leftOpponentHand || row == hands.rightOpponentHand;
            foreach (var (index, slot) in hands.GetPlayerHandDominoesUI(seat).Index())
            {
                var view = slot.Tile.DominoReferencer;
                if (isSide)
                    view.Domino3D.LocalRotation = Quaternion.CreateFromAxisAngle(SideFlipAxis, MathF.PI);
                view.Flip(faceUp: true, TurnDuration).WithEase(Ease.OutBack).WithDelay(index * TurnStagger);
            }
        }
    }
}
