namespace Dominoes.Rules;

/// <summary>What decided the winner of a hand.</summary>
public enum HandDecision
{
    EmptiedHand,
    FewestPips,
    FewestTeamPips,
    SmallestTile,
}

/// <param name="Winner">The winning seat. In a blocked team hand decided on pips, 0 or 1 stands for the pair.</param>
/// <param name="RawPoints">The points before any rounding.</param>
public readonly record struct HandResult(int Winner, HandDecision Decision, int RawPoints, int Points);
