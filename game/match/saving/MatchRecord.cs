using System.Text.Json.Serialization;

namespace Dominoes.Game.Match;

/// <summary>
/// A saved match as stored, members in the order written. Whole numbers that the match depends on are written as their
/// digits and read as digits or numbers; a wrong one refuses the save. Statistics fall back to nothing instead.
/// </summary>
public sealed class MatchRecord
{
    const JsonNumberHandling Digits = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.WriteAsString;
    const JsonNumberHandling DigitsToo = JsonNumberHandling.AllowReadingFromString;

    /// <summary>UTC, as "yyyy-MM-dd HH:mm:ss".</summary>
    [JsonConverter(typeof(LenientText))] public string? started { get; set; }

    /// <summary>Each laid tile with the one it joins; empty once the hand has ended.</summary>
    [JsonConverter(typeof(LaidTiles))] public int[]?[]? laid { get; set; }

    /// <summary>Absent once the hand has ended, with the hand's other members.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Seat?[]? players { get; set; }

    [JsonNumberHandling(Digits)] public int? handcount { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonConverter(typeof(LenientFlag))] public bool? seeded { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonConverter(typeof(LenientText))] public string? seed { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonNumberHandling(Digits)] public int[]? boneyardOrder { get; set; }
    [JsonNumberHandling(Digits)] public int? you { get; set; }
    [JsonNumberHandling(Digits)] public int? opponent { get; set; }
    [JsonNumberHandling(Digits)] public int? playercount { get; set; }
    [JsonNumberHandling(DigitsToo)] public int? gamemode { get; set; }
    [JsonNumberHandling(Digits)] public int? turn { get; set; }
    [JsonConverter(typeof(LenientFlag))] public bool? isFirstToPlay { get; set; }
    [JsonConverter(typeof(LenientFlag))] public bool? isMultiplayer { get; set; }

    [JsonConverter(typeof(LenientCount))] public int nbMovesByPlayerInGame { get; set; }
    [JsonConverter(typeof(LenientCount))] public int nbDrawsByPlayerInGame { get; set; }
    [JsonConverter(typeof(LenientCount))] public int nbDrawsByOpponentInGame { get; set; }
    [JsonConverter(typeof(LenientCount))] public int nbLuckyBoneyardUsedInGame { get; set; }
    [JsonConverter(typeof(LenientCount))] public int nbEmojiUsedInGame { get; set; }
    [JsonConverter(typeof(LenientSeconds))] public float timeSpentInGameUntilNow { get; set; }
    [JsonConverter(typeof(LenientCount))] public int nbMovesByPlayerInRound { get; set; }
    [JsonConverter(typeof(LenientCount))] public int nbDrawsByPlayerInRound { get; set; }
    [JsonConverter(typeof(LenientCount))] public int nbDrawsByOpponentInRound { get; set; }
    [JsonConverter(typeof(LenientCount))] public int nbLuckyBoneyardUsedInRound { get; set; }
    [JsonConverter(typeof(LenientCount))] public int nbEmojiUsedInRound { get; set; }
    [JsonConverter(typeof(LenientText))] public string? drawLuckPlayerInGame { get; set; }
    [JsonConverter(typeof(LenientText))] public string? drawLuckOpponentsInGame { get; set; }
    [JsonConverter(typeof(LenientText))] public string? drawLuckPlayerInRound { get; set; }
    [JsonConverter(typeof(LenientText))] public string? drawLuckOpponentsInRound { get; set; }
    [JsonConverter(typeof(LenientCounts))] public Dictionary<string, int>? inputTypeCounts { get; set; }
    [JsonConverter(typeof(LenientSeconds))] public float timeSpentInRoundUntilNow { get; set; }

    /// <summary>Saves from before four-seat games name a single opponent. Only ever read.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonConverter(typeof(LenientText))] public string? drawLuckOpponentInGame { get; set; }

    /// <inheritdoc cref="drawLuckOpponentInGame"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonConverter(typeof(LenientText))] public string? drawLuckOpponentInRound { get; set; }

    public sealed class Seat
    {
        /// <summary>The seat's tiles in hand order.</summary>
        [JsonNumberHandling(Digits)] public int[]? ids { get; set; }
    }
}
