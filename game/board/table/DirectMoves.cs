namespace Dominoes.Game.Board;

/// <summary>
/// The straight moves with which a last tile is held up to the camera and brought down. It must have left its slot.
/// </summary>
public sealed class DirectMoves(BoardView board)
{
    const float FocusDepth = 5;
    const float AboveCentre = 5;

    static readonly Vector3 UprightOnScreen = new(0, 90, 0);

    /// <summary>Brings a tile that is already in the chain onto its cells.</summary>
    public Sequence AnimateDominoToPlacement(int dominoId, float duration, bool isSlowEasing)
    {
        var tile = board[dominoId];
        var curve = isSlowEasing ? null : BoardAnimations.Shipped.PlayEndDominoCurve;
        tile.Node.KillTweens();
        tile.Node.SetParent(board.Node, keepWorldPose: true);
        tile.Node.Active = true;
        return Tween.Sequence().WithTarget(tile.Node)
            .Append(tile.Node.TweenLocalPosition(tile.CellPosition, duration).WithEase(Ease.InOutQuad).WithEase(curve))
            .Join(tile.Node.TweenLocalRotation(tile.CellAngles, duration).WithEase(Ease.InOutQuad).WithEase(curve))
            .Join(tile.Node.TweenScale(1, duration).WithEase(Ease.InOutQuad).WithEase(curve))
            .OnComplete(tile.SnapToCell);
    }

    public Sequence AnimateLayDominoToPlacement(int dominoId, float duration, Action? slam) =>
        AnimateDominoToPlacement(dominoId, duration, isSlowEasing: true).OnComplete(slam);

    public void KillDominoPlacementTweens(int dominoId) => board[dominoId].Node.KillTweens();

    /// <summary>Presses a last tile into the table; it springs back sparkling.</summary>
    public Sequence PulseLastDomino(int dominoId)
    {
        var tile = board[dominoId];
        return Tween.Sequence().WithTarget(tile.Node)
            .Append(tile.Node.TweenScale(0.75f, 0.18f).WithEase(Ease.OutQuad))
            .AppendCallback(() => tile.DominoReferencer.ParentPreSlamParticles.Active = true)
            .Append(tile.Node.TweenScale(1, 0.25f).WithEase(BoardAnimations.Shipped.easeCurve));
    }

    public void MoveDominoToScreenCenter(int id)
    {
        var node = board[id].Node;
        node.Position = ScreenCenter + Vector3.UnitZ * AboveCentre;
        (node.EulerAngles, node.Active) = (UprightOnScreen, true);
    }

    /// <summary>
    /// Turns the tile face up and lets it grow in the middle of the screen, moved by <paramref
    /// name="modificator"/>.
    /// </summary>
    public Sequence FocusDominoFromUI(int id, float targetScale, Vector3 modificator)
    {
        var (node, view) = (board[id].Node, board[id].DominoReferencer);
        node.KillTweens();
        return Tween.Sequence().OwnedBy(node)
            .AppendCallback(() =>
            {
                node.Named("LastDomino").SetParent(null, keepWorldPose: true);
                node.EulerAngles += new Vector3(0, 180, 0);
                (node.Scaled(2).Active, view.InFront) = (true, true);
                view.SetFaceUp(true);
            })
            .Join(node.TweenPosition(ScreenCenter + modificator, 0.8f).WithEase(Ease.OutQuad))
            .Join(node.TweenScale(targetScale, 0.6f).WithEase(Ease.OutQuad));
    }

    Vector3 ScreenCenter => board.Camera.mainCam.ScreenToWorldPoint(Screen.Center, FocusDepth);
}
