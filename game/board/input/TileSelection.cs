
namespace Dominoes.Game.Board;

/// <summary>The hand tile that the player has picked up, and the board tiles that it can join.</summary>
sealed class TileSelection(HandsView hands, DominoManagerUI slot, IEnumerable<int> legalTargets)
{
    const float RayLength = 500;
    const float LiftHeight = 18;
    const float SettleDuration = 0.14f;

    /// <summary>How far the dragged tile rides above the pointer, in its own widths.</summary>
    const float dominoDragOffset = 0.35f;

    const float dominoDragTimeToReachOffset = 0.2f;
    const float DragScale = 1.3f;

    /// <summary>None when the tile opens the board.</summary>
    readonly List<int> targets = [.. legalTargets.Where(id => id != DominoBoard.NoTile)];

    readonly float minValidDropY = hands.Sizes.MinValidDropY(hands.Board.Camera.paddingDownUI);
    int currentClosestMove = -1;
    float tStartDraggin, scaleInHand;

    public DominoManagerUI Slot => slot;

    /// <summary>A click is not enough: there is a choice to make, or points to see first.</summary>
    public bool NeedsSecondTap => targets.Count > (hands.Match.State.Rules.IsAllFive ? 0 : 1);

    public bool IsOverBoard => slot.Rect.AnchoredPosition.Y >= minValidDropY;

    /// <summary>Lifts the tile out of its row and lets its targets be clicked.</summary>
    public void AwaitTarget()
    {
        slot.Positioning(slot.initPosition + new Vector2(0, LiftHeight), animate: true, SettleDuration);
        hands.Highlights.HighLightPossibleMoves(slot, targets);
        SwitchStateTouchCollidersOfPossibleMoves(true);
    }

    public void StartDrag()
    {
        slot.Rect.KillTweens();
        slot.Rect.SetParent(hands.mainPlayerHandParent, keepWorldPose: true);
        (tStartDraggin, scaleInHand, slot.Front.Enabled) = (Time.RealSinceStartup, slot.Rect.LocalScale.X, true);
        hands.Highlights.HighLightPossibleMoves(slot, targets);
    }

    public void FollowPointer()
    {
        float grip = Maths.SmoothStep((Time.RealSinceStartup - tStartDraggin) / dominoDragTimeToReachOffset);
        var area = hands.mainPlayerHandParent;
        var wanted = area.FromScreen(Pointer.Position) - area.Rect.Center + new Vector2(0, slot.Rect.Width * dominoDragOffset);
        slot.Rect.AnchoredPosition = Vector2.Lerp(slot.Rect.AnchoredPosition, wanted, grip);
        slot.Rect.Scaled(float.Lerp(scaleInHand, DragScale, grip));

        int closestMove = IsOverBoard ? targets.IndexOf(FindClosestDominoConnection(slot.Rect.ScreenPosition)) : -1;
        if (closestMove != currentClosestMove)
            hands.Highlights.HighLightPossibleMoves(slot, targets, currentClosestMove = closestMove);
    }

    /// <summary>The target whose pin or tile is at a screen point, or null.</summary>
    public int? TargetAt(Vector2 point) =>
        hands.Indicators.CheckIndicatorUIClick(point) is { } index ? targets[index]
        : Hits(point, DominoLayout.TapLayer) ? FindClosestDominoConnection(point)
        : null;

    public bool Hits(Vector2 point, string layer) =>
        Collider.Raycast(hands.Board.Camera.mainCam.ScreenPointToRay(point), layer, RayLength) is not null;

    public int FindClosestDominoConnection(Vector2 positionToTest) => targets.Count == 0
        ? DominoBoard.NoTile
        : targets.MinBy(id => Vector2.DistanceSquared(hands.Board[id].Node.ScreenPosition, positionToTest));

    public void HideTargets()
    {
        hands.Highlights.Clear(slot, targets);
        SwitchStateTouchCollidersOfPossibleMoves(false);
    }

    public void ResetDominoToHand()
    {
        HideTargets();
        hands.Board.ClearMoveScoresOnTiles();
        if (slot.Rect.Parent != hands.mainPlayerHand)
            slot.Rect.TweenScale(1, SettleDuration).OnKill(() => slot.Front.Enabled = false);
        slot.Rect.SetParent(hands.mainPlayerHand, keepWorldPose: true);
        slot.Positioning(slot.initPosition, animate: true, SettleDuration);
    }

    void SwitchStateTouchCollidersOfPossibleMoves(bool activate) =>
        targets.ForEach(id => hands.Board[id].DominoReferencer.OnClickCollider.Enabled = activate);
}
