/*
 * Moves the counters, draw luck, input counts and play time between the global state and a match
 * record. Write fills a record that the caller owns, and Restore, reached through
 * SavedMatch.RestoreSavedStatistics, does the reverse. The two mirror each other by hand, so a
 * figure added to one must be added to the other or it is lost on resuming.
 */
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Match;

/// <summary>Carries the analytics figures of a game and of its current hand through a save.</summary>
static class SavedStatistics
{
    public static void Write(MatchRecord json)
    {
        json.nbMovesByPlayerInGame = currentGameNbMovesPlayedByPlayerInGame;
        json.nbDrawsByPlayerInGame = currentGameNbDrawsByPlayerInGame;
        json.nbDrawsByOpponentInGame = currentGameNbDrawsByOpponentInGame;
        json.nbLuckyBoneyardUsedInGame = currentGameNbLuckyBoneyardUsedInGame;
        json.nbEmojiUsedInGame = currentGameNbEmojiUsedInGame;
        json.timeSpentInGameUntilNow = timeSpentInGameUntilNow;
        json.nbMovesByPlayerInRound = currentGameNbMovesPlayedByPlayerInRound;
        json.nbDrawsByPlayerInRound = currentGameNbDrawsByPlayerInRound;
        json.nbDrawsByOpponentInRound = currentGameNbDrawsByOpponentInRound;
        json.nbLuckyBoneyardUsedInRound = currentGameNbLuckyBoneyardUsedInRound;
        json.nbEmojiUsedInRound = currentGameNbEmojiUsedInRound;
        // Draw luck is stored as text, the player's as one entry and the opponents' split by
        // opponent; Restore needs the matching deserializer for each.
        json.drawLuckPlayerInGame = SerializeDrawLuck(currentGameDrawLuckByPlayerInGame);
        json.drawLuckOpponentsInGame = SerializeDrawLuckPerOpponent(currentGameDrawLuckByOpponentsInGame);
        json.drawLuckPlayerInRound = SerializeDrawLuck(currentGameDrawLuckByPlayerInRound);
        json.drawLuckOpponentsInRound = SerializeDrawLuckPerOpponent(currentGameDrawLuckByOpponentsInRound);
        // Builds a new collection, because Restore clears the live one before reading the record;
        // a shared instance would be emptied first.
        json.inputTypeCounts = new(currentRoundInputTypeCounts);
        // The hand's time comes from the clock, while the game's time above is copied from its
        // global as it stands.
        json.timeSpentInRoundUntilNow = PlayClock.HandSeconds;
    }

    public static void Restore(MatchRecord json)
    {
        // Figures are assigned, not added, so restoring the same record again does not double
        // them.
        currentGameNbMovesPlayedByPlayerInGame = json.nbMovesByPlayerInGame;
        currentGameNbDrawsByPlayerInGame = json.nbDrawsByPlayerInGame;
        currentGameNbDrawsByOpponentInGame = json.nbDrawsByOpponentInGame;
        currentGameNbLuckyBoneyardUsedInGame = json.nbLuckyBoneyardUsedInGame;
        currentGameNbEmojiUsedInGame = json.nbEmojiUsedInGame;
        timeSpentInGameUntilNow = json.timeSpentInGameUntilNow;
        currentGameNbMovesPlayedByPlayerInRound = json.nbMovesByPlayerInRound;
        currentGameNbDrawsByPlayerInRound = json.nbDrawsByPlayerInRound;
        currentGameNbDrawsByOpponentInRound = json.nbDrawsByOpponentInRound;
        currentGameNbLuckyBoneyardUsedInRound = json.nbLuckyBoneyardUsedInRound;
        currentGameNbEmojiUsedInRound = json.nbEmojiUsedInRound;

        // Fills the existing collection instead of replacing it; a record without this figure
        // passes an empty text.
        DeserializeDrawLuckInto(currentGameDrawLuckByPlayerInGame, json.drawLuckPlayerInGame ?? "");
        DeserializeDrawLuckInto(currentGameDrawLuckByPlayerInRound, json.drawLuckPlayerInRound ?? "");
        // Saves from before four-seat games name a single opponent.
        DeserializeDrawLuckPerOpponentInto(
            currentGameDrawLuckByOpponentsInGame, json.drawLuckOpponentsInGame ?? json.drawLuckOpponentInGame ?? "");
        DeserializeDrawLuckPerOpponentInto(
            currentGameDrawLuckByOpponentsInRound, json.drawLuckOpponentsInRound ?? json.drawLuckOpponentInRound ?? "");

        // Without this, a kind counted before the restore but absent from the save would survive:
        // live A=3 and saved B=2 must give just B=2.
        currentRoundInputTypeCounts.Clear();
        foreach (var (kind, count) in json.inputTypeCounts ?? [])
            currentRoundInputTypeCounts[kind] = count;

        // The clock starts before the saved seconds are assigned, so the saved figure has the last
        // word over anything that starting a hand sets.
        PlayClock.StartHand();
        timeSpentInRoundUntilNow = json.timeSpentInRoundUntilNow;
    }
}
