using System.Text.Json;
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Match;

/// <summary>An unfinished game as stored, one for each game type. Whatever <see cref="Parse"/> gives can be resumed.</summary>
public sealed class SavedMatch
{
    readonly MatchRecord json;

    SavedMatch(MatchRecord record)
    {
        json = record;
        var seats = json.players?.Select(seat => (seat ?? throw new JsonException("A seat is missing.")).ids ?? [])
            .Select(ids => ids.Select(Id).ToArray()).ToArray();
        Hands = seats;
        // Saved seats say how many there were; a match left between hands keeps the count as it stands.
        PlayerCount = InRange("playercount", json.playercount ?? seats?.Length ?? playerCount, min: 2, max: 4);
        var byCount = PlayerCount > 2 ? PlayersGameMode.Team : PlayersGameMode.Solo2Players;
        GameMode = (PlayersGameMode)InRange("gamemode", json.gamemode ?? (int)byCount, min: 0, max: (int)PlayersGameMode.None);
        HandCount = InRange("handcount", json.handcount ?? 1, min: 1);
        You = InRange("you", json.you ?? 0, min: 0);
        Opponent = InRange("opponent", json.opponent ?? 0, min: 0);
        Turn = InRange("turn", json.turn ?? 0, min: 0, max: PlayerCount - 1);
        Laid = seats is null ? [] : [.. (json.laid ?? []).Select(ReadLay)];
        BoneyardOrder = json.boneyardOrder;

        // The first tile stores the second as its neighbour.
        if (Laid.Length > 0)
            Laid[0].ConnectedId = DominoBoard.NoTile;
    }

    public int PlayerCount { get; }
    public PlayersGameMode GameMode { get; }
    public int HandCount { get; }
    public int You { get; }
    public int Opponent { get; }

    /// <summary>When it was last saved: UTC, as "yyyy-MM-dd HH:mm:ss".</summary>
    public string Started => json.started ?? "";

    public bool IsMultiplayer => json.isMultiplayer ?? false;
    public bool IsFirstToPlay => json.isFirstToPlay ?? Turn == 0;

    /// <summary>Each seat's tiles; null when the game was left between two hands.</summary>
    public IReadOnlyList<IReadOnlyList<int>>? Hands { get; }

    internal int Turn { get; }
    internal (int DominoId, int ConnectedId)[] Laid { get; }
    internal int[]? BoneyardOrder { get; }
    internal bool Seeded => json.seeded ?? false;
    internal string Seed => json.seed ?? "";

    /// <summary>The tiles that are on the board or in a hand.</summary>
    internal IEnumerable<int> TilesInPlay => Laid.Select(lay => lay.DominoId).Concat((Hands ?? []).SelectMany(hand => hand));

    /// <summary>Every tile where the save puts it; a save without an order leaves the rest to the boneyard.</summary>
    IEnumerable<int> AllTiles => BoneyardOrder is null
        ? TilesInPlay.Concat(Enumerable.Range(0, Tile.Count).Except(TilesInPlay))
        : TilesInPlay.Concat(BoneyardOrder);

    /// <summary>The preference key of a game type's save.</summary>
    public static string Key(DominoGameType type) => $"savedgame_{(int)type}";

    public static void Delete(DominoGameType type) => Prefs.DeleteKey(Key(type));

    /// <summary>Null for an empty text and, with a warning, for one that does not describe a playable match.</summary>
    public static SavedMatch? Parse(string? text, DominoGameType type)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            var saved = new SavedMatch(Json.Read<MatchRecord>(text, JsonStrictness.Exact)
                ?? throw new JsonException("An object was expected."));
            saved.Validate(type);
            return saved;
        }
        catch (JsonException fault)
        {
            GameLogger.Warn($"Saved match ignored: {fault.Message}", GameLogCategory.Persistence);
            return null;
        }
    }

    /// <summary>Copies the statistics of the game and of its current hand into the global state.</summary>
    public void RestoreSavedStatistics() => SavedStatistics.Restore(json);

    /// <summary>The target, the higher of the shipped and the remote one, and what the last hand could add to it.</summary>
    int MostPoints(DominoGameType type)
    {
        var shipped = PlayerCount < 3 ? GameModeSettings : GameModeSettingsMultiplayer;
        int remote = ScoreToReachByModes.GetValues().GetValueOrDefault((type, GameMode));
        return Math.Max(shipped.PointsToWin(type), remote) + HandScoring.MostInOneHand;
    }

    static (int DominoId, int ConnectedId) ReadLay(int[]? entry) => entry is [var id, var connected]
        ? (Id(id), connected)
        : throw new JsonException("A laid tile is not a pair of numbers.");

    static int Id(int id) => Tile.IsId(id) ? id : throw new JsonException($"{id} is not a tile.");

    static int InRange(string key, int number, int min, int max = int.MaxValue) =>
        number >= min && number <= max ? number : throw new JsonException($"'{key}' cannot be {number}.");

    void Validate(DominoGameType type)
    {
        if (Hands is not null && Hands.Count != PlayerCount)
            throw new JsonException($"It has {Hands.Count} hands for {PlayerCount} seats.");
        if (GameMode == PlayersGameMode.Team && PlayerCount != 4)
            throw new JsonException($"Teams cannot be made of {PlayerCount} seats.");
        if (Hands is not null && !Tile.IsWholeSet(AllTiles))
            throw new JsonException("Its tiles are not the set, each in one place.");
        if (Hands?.Any(hand => hand.Count == 0) == true)
            throw new JsonException("A seat without tiles would have ended the hand.");
        if (Math.Max(You, Opponent) > MostPoints(type))
            throw new JsonException($"Scores of {You} and {Opponent} are beyond what the game can reach.");

        var board = new DominoBoard(MatchRules.HasSpinner(type));
        foreach (var (id, connected) in Laid)
        {
            if (!board.CanLay(id, connected))
                throw new JsonException($"Tile {id} does not join tile {connected}.");
            board.LayDomino(id, connected);
        }
    }
}
