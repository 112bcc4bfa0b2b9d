using Dominoes.Game.Match;

namespace Dominoes.Game.Board;

/// <summary>The slams of the updated animations, in which a reveal has the tile's body.</summary>
public sealed class RevealedSlams : SlamStaging
{
    public required DominoWinningTween DominoWinningAnimScript { get; init; }
    public required DominoLosingTween DominoLosingAnimScript { get; init; }
    public required DominoLosingRVTween DominoLosingRVDAnimScript { get; init; }

    protected override void PlayWin(LastTile tile)
    {
        var reveal = DominoWinningAnimScript;
        Conclude(tile, Board[tile.DominoId].LendBody(reveal.PlayVictoryAnimation), reveal.PostAnimationDelay);
    }

    protected override void PlayLoss(LastTile tile)
    {
        var (domino, reveal) = (Board[tile.DominoId], DominoLosingAnimScript);
        reveal.fxLoseSpawnPoint = domino.DominoReferencer.FXLoseSpawnPointTransform;
        Conclude(tile, domino.LendBody(reveal.PlayLosingAnimation), reveal.PostAnimationDelay);
    }

    protected override void PlaySequenceLoseRV(LastTile tile)
    {
        var (domino, reveal, window) = (Board[tile.DominoId], DominoLosingRVDAnimScript, _cancelRoundWindow);
        reveal.fxLoseSpawnPoint = domino.DominoReferencer.FXLoseSpawnPointTransform;
        reveal.DecisionDuration = CancelRoundWindow.Duration;
        window.OnTimerOut = reveal.AdvanceFromApproach;
        window.OnAdRequested = () =>
        {
            reveal.CancelForAd();
            window.OnTimerOut = () => PlayEnemyLastDomino(tile);
        };
        domino.LendBody((body, position, angles) => reveal.PlayLosingRVAnimation(body, position, angles, window.Open))
            .AppendCallback(() => End(tile));
    }

    /// <summary>The red that closes in while the player is offered a rewind, here and in the offer's window.</summary>
    public required Image Vignette { get; init; }

    protected override void OnCreated() => Listen(DominoLosingRVDAnimScript.OnAdvanced, _cancelRoundWindow.Close);

    // As large as the screen, its gradient takes longer to paint than a frame has, and it first shows with the offer.
    protected override void OnStart() => Vignette.BakeAhead();

    void Conclude(LastTile tile, Sequence reveal, float pause)
    {
        var hold = Match.Blocking.Hold();
        reveal.OnKill(hold.Dispose)
            .AppendCallback(() =>
            {
                Board[tile.DominoId].DominoReferencer.InFront = false;
                hold.Dispose();
                Match.Interstitial.AfterLastTile();
                tile.LeaveHand();
            })
            .AppendInterval(pause)
            .AppendCallback(() => End(tile));
    }
}
