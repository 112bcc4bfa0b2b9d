using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>Carries tiles to their cells, and knows how many are on their way.</summary>
public sealed class BoardMoves(BoardView board)
{
    readonly Dictionary<DominoManager, Placement> destinations = [];

    public int _boardMovingDominoCount => destinations.Count;

    static DominoMoveToBoardAnimConfig moveToBoardAnimConfig => BoardAnimations.Shipped.MoveToBoard;

    /// <summary>The tile neither lies on its cells nor is on its way to them.</summary>
    public bool NeedsDominoMove(DominoManager tile) =>
        destinations.TryGetValue(tile, out var destination) ? destination != tile.Record.Placement : !tile.IsOnCell;

    /// <param name="withPlacementAnimation">The move ends in a drop, and holds the turn loop until it ends or is killed.</param>
    public void MoveDomino(DominoManager tile, bool withPlacementAnimation)
    {
        var (node, view, blocking) = (tile.Node, tile.DominoReferencer, board.Match.Blocking);
        node.KillTweens();
        if (tile.isSpinnerAnimating)
        {
            tile.MoveUnderBody();
            return;
        }

        float duration = StaticData.moveToBoardDuration > 0
            ? StaticData.moveToBoardDuration
            : moveToBoardAnimConfig.moveDuration;
        var ease = moveToBoardAnimConfig.moveEase;
        view.Domino3D.KillTweens();
        destinations[tile] = tile.Record.Placement;
        var move = Tween.Sequence().WithTarget(node)
            .Append(Path(node, tile.CellPosition, duration).WithEase(ease))
            .Join(node.TweenLocalRotation(tile.CellAngles, duration).WithEase(ease))
            .Join(node.TweenScale(1, duration).WithEase(ease))
            .OnComplete(() => Arrive(tile))
            .OnKill(() => destinations.Remove(tile));

        if (withPlacementAnimation && StaticData.animsUpdate)
        {
            move.Join(view.AnimBasePlacement.Raise(duration, ease))
                .Append(view.AnimBasePlacement.PlayPlacementAnimation())
                .OnKill(blocking.Hold().Dispose);
        }
        else
        {
            move.Join(view.Flip(faceUp: true, duration));
        }

        if (StaticData.animsUpdate && blocking._blockingAnimCount >= 2)
            move.Complete();
    }

    /// <summary>A curve that bends towards the middle of the board; in the older animations, a straight line.</summary>
    static ValueTween<float> Path(Node node, Vector3 end, float duration)
    {
        var start = node.LocalPosition;
        var middle = (start + end) / 2;
        var control = StaticData.animsUpdate && middle.Length() > 1e-5f
            ? middle - Vector3.Normalize(middle) * moveToBoardAnimConfig.curveStrength
            : middle;
        return Tween.Progress(duration, u =>
            node.LocalPosition = Vector3.Lerp(Vector3.Lerp(start, control, u), Vector3.Lerp(control, end, u), u));
    }

    static void Arrive(DominoManager tile)
    {
        tile.SnapToCell();
        VibrationManager.VibrateLightIfFullySupported();
    }
}
