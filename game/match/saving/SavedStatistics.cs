using System.Text.Json.Nodes;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Match;

/// <summary>Carries the analytics figures of a game and of its current hand through a save.</summary>
static class SavedStatistics
{
    public static void Write(JsonObject json)
    {
        json["nbMovesByPlayerInGame"] = currentGameNbMovesPlayedByPlayerInGame;
        json["nbDrawsByPlayerInGame"] = currentGameNbDrawsByPlayerInGame;
        json["nbDrawsByOpponentInGame"] = currentGameNbDrawsByOpponentInGame;
        json["nbLuckyBoneyardUsedInGame"] = currentGameNbLuckyBoneyardUsedInGame;
        json["nbEmojiUsedInGame"] = currentGameNbEmojiUsedInGame;
        json["timeSpentInGameUntilNow"] = timeSpentInGameUntilNow;
        json["nbMovesByPlayerInRound"] = currentGameNbMovesPlayedByPlayerInRound;
        json["nbDrawsByPlayerInRound"] = currentGameNbDrawsByPlayerInRound;
        json["nbDrawsByOpponentInRound"] = currentGameNbDrawsByOpponentInRound;
        json["nbLuckyBoneyardUsedInRound"] = currentGameNbLuckyBoneyardUsedInRound;
        json["nbEmojiUsedInRound"] = currentGameNbEmojiUsedInRound;
        json["drawLuckPlayerInGame"] = SerializeDrawLuck(currentGameDrawLuckByPlayerInGame);
        json["drawLuckOpponentsInGame"] = SerializeDrawLuckPerOpponent(currentGameDrawLuckByOpponentsInGame);
        json["drawLuckPlayerInRound"] = SerializeDrawLuck(currentGameDrawLuckByPlayerInRound);
        json["drawLuckOpponentsInRound"] = SerializeDrawLuckPerOpponent(currentGameDrawLuckByOpponentsInRound);
        json["inputTypeCounts"] =
            new JsonObject(currentRoundInputTypeCounts.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)));
        json["timeSpentInRoundUntilNow"] = PlayClock.HandSeconds;
    }

    public static void Restore(SavedFields json)
    {
        currentGameNbMovesPlayedByPlayerInGame = json.Count("nbMovesByPlayerInGame");
        currentGameNbDrawsByPlayerInGame = json.Count("nbDrawsByPlayerInGame");
        currentGameNbDrawsByOpponentInGame = json.Count("nbDrawsByOpponentInGame");
        currentGameNbLuckyBoneyardUsedInGame = json.Count("nbLuckyBoneyardUsedInGame");
        currentGameNbEmojiUsedInGame = json.Count("nbEmojiUsedInGame");
        timeSpentInGameUntilNow = json.Seconds("timeSpentInGameUntilNow");
        currentGameNbMovesPlayedByPlayerInRound = json.Count("nbMovesByPlayerInRound");
        currentGameNbDrawsByPlayerInRound = json.Count("nbDrawsByPlayerInRound");
        currentGameNbDrawsByOpponentInRound = json.Count("nbDrawsByOpponentInRound");
        currentGameNbLuckyBoneyardUsedInRound = json.Count("nbLuckyBoneyardUsedInRound");
        currentGameNbEmojiUsedInRound = json.Count("nbEmojiUsedInRound");

        DeserializeDrawLuckInto(currentGameDrawLuckByPlayerInGame, json.Text("drawLuckPlayerInGame"));
        DeserializeDrawLuckInto(currentGameDrawLuckByPlayerInRound, json.Text("drawLuckPlayerInRound"));
        DeserializeDrawLuckPerOpponentInto(currentGameDrawLuckByOpponentsInGame, OpponentsLuck("InGame"));
        DeserializeDrawLuckPerOpponentInto(currentGameDrawLuckByOpponentsInRound, OpponentsLuck("InRound"));

        currentRoundInputTypeCounts.Clear();
        foreach (var (kind, count) in json.Counts("inputTypeCounts"))
            currentRoundInputTypeCounts[kind] = count;

        PlayClock.StartHand();
        timeSpentInRoundUntilNow = json.Seconds("timeSpentInRoundUntilNow");

        // Saves from before four-seat games name a single opponent.
        string OpponentsLuck(string span) =>
            json.Text(json.Has($"drawLuckOpponents{span}") ? $"drawLuckOpponents{span}" : $"drawLuckOpponent{span}");
    }
}
