/*
 * Changes the counters that StaticData holds for the session, the game and the current hand.
 * StartNewGame sets points, hand number and flags, while ResetGame clears the move, draw and emoji
 * counts, so neither covers the other's fields. ResetGame ends by calling ResetRound, which also
 * restarts the hand's clock.
 */
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.State;

/// <summary>Counts and clears what <see cref="StaticData"/> records of a game and of its current hand.</summary>
internal static class MatchStatistics
{
    public static void StartNewGame()
    {
        handCount = 1;
        yourPoints = opponentPoints = 0;
        gameEnded = playAgainstBot = false;
        Log.Debug($"Refresh Game Ended value => {gameEnded}");
    }

    public static void RecordOutcome(bool isWin)
    {
        if (isWin)
            sessionWins++;
        else
            sessionLosses++;
    }

    public static void RegisterDraw(int seat, LuckTier tier)
    {
        // Each draw is counted twice, for the game and for the round, so that ResetRound can clear
        // one and keep the other. Opponents' arrays are indexed by seat, which leaves their index
        // 0 unused here.
        DrawLuck.Count(seat == 0 ? currentGameDrawLuckByPlayerInGame : currentGameDrawLuckByOpponentsInGame[seat], tier);
        DrawLuck.Count(seat == 0 ? currentGameDrawLuckByPlayerInRound : currentGameDrawLuckByOpponentsInRound[seat], tier);
    }

    public static void ResetGame()
    {
        timeSpentInGameUntilNow = 0;
        currentGameNbMovesPlayedByPlayerInGame = 0;
        currentGameNbDrawsByPlayerInGame = 0;
        currentGameNbDrawsByOpponentInGame = 0;
        currentGameNbLuckyBoneyardUsedInGame = 0;
        currentGameNbEmojiUsedInGame = 0;
        currentGameDrawLuckByPlayerInGame.Clear();
        DrawLuck.Clear(currentGameDrawLuckByOpponentsInGame);
        ResetRound();
    }

    public static void ResetRound()
    {
        currentGameNbMovesPlayedByPlayerInRound = 0;
        currentGameNbDrawsByPlayerInRound = 0;
        currentGameNbDrawsByOpponentInRound = 0;
        currentGameNbLuckyBoneyardUsedInRound = 0;
        currentGameNbEmojiUsedInRound = 0;
        currentRoundInputTypeCounts.Clear();
        currentGameDrawLuckByPlayerInRound.Clear();
        DrawLuck.Clear(currentGameDrawLuckByOpponentsInRound);
        // This sets the start of the hand's time to now, so calling ResetRound in the middle of a
        // hand would lose the time played so far.
        PlayClock.StartHand();
    }
}
