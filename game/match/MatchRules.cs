using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Match;

/// <summary>The rules in force for one hand.</summary>
public sealed record MatchRules(bool gameHasBoneyard, bool gameHasSpinner, int pointsTarget, int startDominoCount)
{
    public bool IsAllFive => gameType == DominoGameType.AllFive;

    /// <summary>Only All Fives plays with a spinner; a saved match is checked against the same rule.</summary>
    public static bool HasSpinner(DominoGameType type) => type == DominoGameType.AllFive;

    /// <summary>Block is played without a boneyard: a seat that cannot lay a tile passes.</summary>
    public static bool HasBoneyard(DominoGameType type) => type != DominoGameType.BlockGame;

    /// <summary>A side's score wins the game once it reaches the target, exactly or beyond.</summary>
    public bool Wins(int sideScore) => sideScore >= pointsTarget;

    public OpeningRule Opening => !forcePlayHighestDoubleFirstTurn ? OpeningRule.AnyTile
        : fixFirstMoveMustBeHighestDouble ? OpeningRule.HighestTile
        : OpeningRule.HighestDouble;

    public HandScoring Scoring => new(PlayInTeams, fixBlockedScoringMinusWinningPlayerPips, RoundToFive: IsAllFive);

    /// <summary>The rules of the current game type. The tutorial is one hand of draw dominoes, whatever that is.</summary>
    public static MatchRules SetRules(bool tutorial)
    {
        var hasBoneyard = HasBoneyard(gameType);
        var handSize = Deal.HandSize(playerCount, hasBoneyard);
        return tutorial
            ? new MatchRules(gameHasBoneyard: true, gameHasSpinner: false, pointsTarget: 1, handSize)
            : new MatchRules(hasBoneyard, HasSpinner(gameType), GetScoreToReach(), handSize);
    }
}
