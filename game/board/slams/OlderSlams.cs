/*
 * Stages the last tile by chaining board tweens through their completion callbacks. A plain win or
 * loss focuses the tile, drops it and ends the slam. With a rewind on offer, the tile creeps
 * towards its cells while the window is open; a refusal passes on to PlayEnemyLastDomino, and a
 * request for the ad stops the creep.
 */
using Dominoes.Game.Match;

namespace Dominoes.Game.Board;

/// <summary>The slams of the older animations: the tile is held up to the camera, and falls straight onto its cells.</summary>
public sealed class OlderSlams : SlamStaging
{
    const float PlayerScale = 3, OtherSeatScale = 5, OfferScale = 3;
    const float FallDuration = 1, OfferPause = 0.1f, CreepDuration = 10, HandShakeDuration = 5;

    static readonly Vector3 AboveCentre = new(0, 0, 5);

    /// <summary>Upright once the focus has given it its half turn.</summary>
    static readonly Vector3 UpsideDown = new(0, -90, 0);

    public required SlamUI testslamUI { get; init; }

    protected override void PlayWin(LastTile tile) => Slam(tile, playVictoryAnim: true);

    protected override void PlayLoss(LastTile tile) => Slam(tile, playVictoryAnim: false);

    protected override void PlaySequenceLoseRV(LastTile tile)
    {
        var (id, domino, window) = (tile.DominoId, Board[tile.DominoId], _cancelRoundWindow);
        // The window opens only when this focus completes, by which time the callbacks assigned
        // below are in place.
        Board.Direct.FocusDominoFromUI(id, OfferScale, AboveCentre)
            .WithDelay(OfferPause).OnStart(() => domino.Node.EulerAngles = UpsideDown)
            .OnComplete(() =>
            {
                domino.DominoReferencer.Trail.Active = true;
                // The creep outlasts the offer by at least FallDuration, so the tile cannot arrive
                // before the player's time is up. An offer of 12 seconds gives 13, and one of 8
                // gives the minimum of 10.
                float creep = MathF.Max(CreepDuration, CancelRoundWindow.Duration + FallDuration);
                Board.Direct.AnimateDominoToPlacement(id, creep, isSlowEasing: true);
                MakePlayerHandShake();
                window.Open();
            });
        // Holds the tile where it is while the ad is up. Both callbacks capture this tile, so they
        // must be set anew for each offer.
        window.OnAdRequested = () => Board.Direct.KillDominoPlacementTweens(id);
        // Reached by skipping, by running out of time and by an ad not watched to its end.
        window.OnTimerOut = () => PlayEnemyLastDomino(tile);
    }

    void Slam(LastTile tile, bool playVictoryAnim)
    {
        int id = tile.DominoId;
        Board.Direct.MoveDominoToScreenCenter(id);
        // Seat 0 gets the smaller scale of 3, every other seat 5.
        Board.Direct.FocusDominoFromUI(id, tile.Seat == 0 ? PlayerScale : OtherSeatScale, AboveCentre).OnComplete(() =>
        {
            if (playVictoryAnim)
                testslamUI.Open();
            // The tile leaves the hand only after the focus, just before it falls.
            tile.LeaveHand();
            Board.Direct.AnimateDominoToPlacement(id, FallDuration, isSlowEasing: false).OnComplete(() =>
            {
                // These steps wait for the landing, and End comes last because it closes the slam.
                Match.Interstitial.AfterLastTile();
                Board[id].DominoReferencer.ParentPreSlamParticles.Active = true;
                End(tile);
            });
        });
    }

    /// <summary>
    /// Shakes the hand of seat 0 for 5 seconds, so it is still again before the creep, which lasts
    /// at least 10, is over.
    /// </summary>
    void MakePlayerHandShake()
    {
        foreach (var slot in Scene.Hands.GetPlayerHandDominoesUI(0))
            slot.Node.ShakeRotation(HandShakeDuration, new(0, 0, 1.5f), vibrato: 20);
    }
}
