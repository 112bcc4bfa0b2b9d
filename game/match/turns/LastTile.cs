using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>
/// A hand's last tile while it is staged. Each step happens once however often it is asked for, and only the first of
/// <see cref="Finish"/> and <see cref="SkipTurn"/> counts, so a late timer or ad cannot undo or repeat the outcome.
/// </summary>
public sealed class LastTile(GameManager match, int seat, int dominoId, int connectedId)
{
    LayOutcome? laid;
    bool hasLeftHand;

    public int Seat => seat;
    public int DominoId => dominoId;
    public int ConnectedId => connectedId;

    /// <summary>The tile has landed or been rewound.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>What the seat's side would score with the hand.</summary>
    public int PotentialOppenentScore => match.State.Rules.Scoring.CalculatePlayerPotentialPoints(match.State.Hands, dominoId);

    /// <summary>The same rule as the end of the hand's, so that the offer never calls a game-winning hand a mere score.</summary>
    public bool WouldWinGame => match.State.Rules.Wins(StaticData.opponentPoints + PotentialOppenentScore);

    /// <summary>Joins the tile to the chain and gives it its cells. That may move the whole board round the spinner.</summary>
    public LayOutcome Lay() => laid ??= match.Plays.LayDomino(dominoId, connectedId, withAnim: false);

    /// <summary>The tile is past rewinding: it leaves its seat's hand. A reveal does this before its closing pause.</summary>
    public void LeaveHand()
    {
        if (hasLeftHand || IsSettled)
            return;

        hasLeftHand = true;
        Lay();
        match.Plays.RemoveFromHand(dominoId, connectedId);
    }

    /// <summary>The tile has landed: it has left the hand, scores in all fives, and the turn loop goes on.</summary>
    public void Finish()
    {
        LeaveHand();
        if (!TrySettle())
            return;

        match.Fives.CheckAllFive();
    }

    /// <summary>The player earned the rewind: the tile flies off, and the same hand number is dealt again.</summary>
    public void SkipTurn()
    {
        if (hasLeftHand || !TrySettle())
            return;

        match.Rewind.RecordUse();
        match.LastTileStaging.PlayRewind(this, match.HandEnd.EndRewoundHand);
    }

    bool TrySettle() => !IsSettled && (IsSettled = true);
}
