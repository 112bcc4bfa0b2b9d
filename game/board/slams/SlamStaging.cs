using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>
/// What every slam shares, in either set of animations: the tile leaves its slot and joins the chain, and in the end
/// either lies on its cells, with the match going on, or is rewound.
/// </summary>
public abstract class SlamStaging : Component, ILastTileStaging
{
    const float RefusedDropDuration = 0.35f, RewindSpinDuration = 0.6f, RewindFlightDuration = 1;

    /// <summary>In camera sizes from the middle of the screen: well beyond its top.</summary>
    const float RewindDistance = 2;

    public required MatchScene Scene { get; init; }
    public required CancelRoundWindow _cancelRoundWindow { get; init; }

    protected GameManager Match { get; private set; } = null!;

    public void Show(GameManager match) => Match = match;

    protected BoardView Board => Scene.Board;

    public void PlayerSlamAnimation(LastTile tile) => Begin(tile, PlayWin);

    public void PartnerSlamAnimation(LastTile tile) => Begin(tile, PlayWin);

    public void OpponentSlamAnimation(LastTile tile, bool offerRewind) => Begin(tile, offerRewind ? Offer : PlayLoss);

    public void PlayRewind(LastTile tile, Action done)
    {
        var (domino, camera) = (Board[tile.DominoId], Board.Camera.mainCam);
        var body = domino.DominoReferencer.Domino3D;
        float beyond = camera.Node.Position.Z + RewindDistance * camera.OrthographicSize;
        Tween.Sequence().OwnedBy(this)
            .Append(body.TweenSpin(new(0, 720, 0), RewindSpinDuration))
            .Join(body.TweenPosition(body.Position with { Z = beyond }, RewindFlightDuration).WithEase(Ease.InQuad))
            .AppendCallback(() => domino.Node.Active = false)
            .AppendCallback(done);
    }

    protected abstract void PlayWin(LastTile tile);

    protected abstract void PlayLoss(LastTile tile);

    /// <summary>Must open the offer's window, and see to it that the tile has stopped once an ad is asked for.</summary>
    protected abstract void PlaySequenceLoseRV(LastTile tile);

    /// <summary>Lays a tile that was stopped on its way, because the offer ended without a rewind.</summary>
    protected void PlayEnemyLastDomino(LastTile tile)
    {
        GameLogger.Log($"Played ID: {tile.DominoId}");
        VibrationManager.VibrateMedium();
        Board[tile.DominoId].MoveToBody();
        Board.Direct.AnimateLayDominoToPlacement(tile.DominoId, RefusedDropDuration, () =>
            Board.Direct.PulseLastDomino(tile.DominoId).OnComplete(() => End(tile)));
    }

    /// <summary>The tile has landed: it lies on its cells, the camera takes in the whole board, and the hand ends.</summary>
    protected void End(LastTile tile)
    {
        var domino = Board[tile.DominoId];
        domino.SnapToCell();
        domino.DominoReferencer.Trail.Active = false;
        tile.LeaveHand();
        Board.Camera.AdjustCamera();
        if (MatchState.IsLocalSide(tile.Seat))
            VibrationManager.VibrateMedium();
        tile.Finish();
        Scene.Hands.DisplayPlayerHands();
    }

    void Begin(LastTile tile, Action<LastTile> slam)
    {
        Scene.Hands.ReleaseToBoard(tile.DominoId, tile.Seat);
        Board.SlamWait.LayLastDominoThenSlam(tile, () =>
        {
            Scene.Effects.ResetAnimState();
            // The chain now holds the tile: the camera takes in its cells while it is in the air, so that it lands in
            // sight rather than under a row that the board was framed without.
            Board.Camera.AdjustCamera();
            slam(tile);
        });
    }

    void Offer(LastTile tile)
    {
        _cancelRoundWindow.SetOpponentScore(tile.PotentialOppenentScore, tile.WouldWinGame);
        _cancelRoundWindow.OnRvComplete = tile.SkipTurn;
        PlaySequenceLoseRV(tile);
    }
}
