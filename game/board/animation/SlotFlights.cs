using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>
/// Flies tiles into the slots that already hold them. Each flight holds the turn loop until it ends or is killed.
/// </summary>
public static class SlotFlights
{
    const float DealInterval = 0.1f;

    /// <summary>Deals one seat's tiles, one after the other, and returns the flight of the last.</summary>
    public static Sequence? Deal(GameManager match, IEnumerable<DominoManagerUI> hand, Node spawnPoint, float delay)
    {
        var mover = new DominoSimpleMoveTween(BoardAnimations.Shipped.Deal);
        Sequence? last = null;
        foreach (var (place, slot) in hand.Index())
        {
            slot.Rect.KillTweens(complete: true);
            last = Fly(match, slot.Tile, mover, StaticData.simpleMoveDuration, spawnPoint.Position, delay + DealInterval * place);
            (slot.Tile.Node.Rotation, slot.Tile.Node.LocalScale) = (spawnPoint.Rotation * TileFigure.Upright, Vector3.Zero);
        }

        return last;
    }

    /// <summary>Between the boneyard and the local player's hand, either way.</summary>
    public static Sequence PlayDrawBoneyardAnimation(GameManager match, DominoManager tile, TilePose from, bool faceUp) =>
        Draw(match, tile, from, faceUp, new(BoardAnimations.Shipped.PlayerDraw), StaticData.simpleMoveDuration);

    public static Sequence PlayDrawBoneyardOpponentAnimation(GameManager match, DominoManager tile, TilePose from) =>
        Draw(match, tile, from, faceUp: false, new(BoardAnimations.Shipped.OpponentDraw), StaticData.simpleMoveOpponentDuration);

    /// <summary>The plain move of the older animations.</summary>
    public static Sequence Slide(GameManager match, DominoManager tile, TilePose from, bool faceUp, float duration, Ease ease)
    {
        var scale = TakeOver(tile);
        from.ApplyTo(tile.Node);
        return Blocking(match, tile, Tween.Sequence().OwnedBy(tile)
            .Append(tile.Node.TweenLocalPosition(Vector3.Zero, duration).WithEase(ease))
            .Join(tile.Node.TweenLocalRotation(TileFigure.Upright, duration).WithEase(ease))
            .Join(tile.Node.TweenScale(scale, duration).WithEase(ease))
            .Join(tile.DominoReferencer.Flip(faceUp, duration)));
    }

    /// <summary>A drawn tile keeps the size it has in its slot all the way; only the settings' arc swells it.</summary>
    static Sequence Draw(GameManager match, DominoManager tile, TilePose from, bool faceUp, DominoSimpleMoveTween mover, float duration)
    {
        var inSlot = TakeOver(tile);
        var flight = Blocking(match, tile, mover.PlaySingleDomino(
                tile.Node, inSlot, duration, from.Position, Vector3.Zero, TileFigure.Upright, inSlot, delay: 0))
            .Insert(0, tile.DominoReferencer.Flip(faceUp, mover.DurationWith(duration)));
        from.ApplyTo(tile.Node);
        if (match.IsTutorialActive)
            DrawAboveUI(tile.DominoReferencer.Front, flight);
        return flight;
    }

    static void DrawAboveUI(Sorting front, Sequence flight)
    {
        var layer = front.Layer;
        front.Layer = SortingLayer.Foreground;
        flight.OnKill(() => front.Layer = layer);
    }

    static Sequence Fly(GameManager match, DominoManager tile, DominoSimpleMoveTween mover, float duration, Vector3 from, float delay) =>
        Blocking(match, tile, mover.PlaySingleDomino(
            tile.Node, null, duration, from, Vector3.Zero, TileFigure.Upright, TakeOver(tile), delay));

    /// <summary>Ends any earlier flight, and gives the tile's scale in its slot.</summary>
    static Vector3 TakeOver(DominoManager tile)
    {
        tile.ActiveMoveSequence?.Kill();
        tile.Follower.ForceUpdate();
        return tile.Node.LocalScale;
    }

    static Sequence Blocking(GameManager match, DominoManager tile, Sequence flight)
    {
        var hold = match.Blocking.Hold();
        (tile.Follower.Enabled, tile.DominoReferencer.InFront) = (false, true);
        return tile.ActiveMoveSequence = flight.OnKill(() =>
        {
            hold.Dispose();
            if (tile.ActiveMoveSequence != flight)
                return;
            (tile.ActiveMoveSequence, tile.Follower.Enabled, tile.DominoReferencer.InFront) = (null, true, false);
        });
    }
}
