/*
 * Turns a remote JSON text, nested by game type and then by players mode, into a table keyed by
 * both. The static class translates the remote names; the generic one holds the parsed table and
 * looks up the mode being played. A lookup asks the source for its text, parses it if it differs
 * from the last one, and then reads the entry for the current gameType and gameMode.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.State;

/// <summary>The names under which remote values address the modes, in any letter case.</summary>
public static class RemoteConfigByModes
{
    /// <summary>
    /// Returns false with None for an unknown name, which Parse takes as a reason to skip the
    /// entry. "ALL_5" is lowered to "all_5" and gives AllFive.
    /// </summary>
    public static bool TryParseGameType(string key, out DominoGameType type)
    {
        type = key.ToLowerInvariant() switch
        {
            "draw" => DominoGameType.Classic,
            "block" => DominoGameType.BlockGame,
            "all_5" => DominoGameType.AllFive,
            _ => DominoGameType.None,
        };
        return type != DominoGameType.None;
    }

    public static bool TryParsePlayersMode(string key, out PlayersGameMode mode)
    {
        mode = key.ToUpperInvariant() switch
        {
            "1V1" => PlayersGameMode.Solo2Players,
            "1V1V1V1" => PlayersGameMode.Solo4Players,
            "2V2" => PlayersGameMode.Team,
            _ => PlayersGameMode.None,
        };
        return mode != PlayersGameMode.None;
    }

    public static bool TryGetIgnoreCase(IEnumerable<KeyValuePair<string, int>> values, string key, out int value)
    {
        // With no match FirstOrDefault yields a default pair, whose Key is null; that tells a
        // missing key from one stored with 0. Among keys that differ only in case, the first one
        // enumerated wins.
        var found = values.FirstOrDefault(entry => string.Equals(entry.Key, key, StringComparison.OrdinalIgnoreCase));
        value = found.Value;
        return found.Key != null;
    }
}

/// <summary>A remote value written per game type and players mode: <c>{"draw": {"1V1": 100, "2V2": 150}}</c>.</summary>
public sealed class RemoteConfigByModes<T>(string remoteKey, Func<string?> sourceProvider)
{
    /// <summary>
    /// Null until the first parse, so that even an empty text differs from it and is parsed once.
    /// </summary>
    string? _parsedSource;
    Dictionary<(DominoGameType, PlayersGameMode), T> _values = [];

    public bool TryGetCurrent([MaybeNullWhen(false)] out T value) => GetValues().TryGetValue((gameType, gameMode), out value);

    /// <summary>Parses the text again only when it has changed.</summary>
    public Dictionary<(DominoGameType, PlayersGameMode), T> GetValues()
    {
        string source = sourceProvider() ?? "";
        // The text is remembered even when it is malformed, so its warning comes once per text and
        // not at each lookup.
        if (source != _parsedSource)
            (_parsedSource, _values) = (source, Parse(source));
        return _values;
    }

    /// <summary>Entries that name no mode are skipped; a malformed text gives a warning and no values.</summary>
    public Dictionary<(DominoGameType, PlayersGameMode), T> Parse(string? source)
    {
        var table = new Dictionary<(DominoGameType, PlayersGameMode), T>();
        if (Read(source) is not { } byType)
            return table;

        foreach (var (typeKey, byMode) in byType)
        {
            if (!RemoteConfigByModes.TryParseGameType(typeKey, out var type))
                continue;
            // A type whose value is null in the JSON adds nothing. Keys that differ only in case,
            // such as "1v1" and "1V1", share one entry, and the later one overwrites the earlier.
            foreach (var (modeKey, value) in byMode ?? [])
            {
                if (RemoteConfigByModes.TryParsePlayersMode(modeKey, out var mode) && value != null)
                    table[(type, mode)] = value;
            }
        }

        GameLogger.Log($"[RemoteConfig] {remoteKey} parsé : {table.Count} mode(s) depuis {source}");
        return table;
    }

    Dictionary<string, Dictionary<string, T?>?>? Read(string? source)
    {
        // Null stands for both a blank and a malformed text, and Parse answers either with an
        // empty table; only the malformed one is logged.
        try
        {
            return string.IsNullOrWhiteSpace(source) ? null : Json.Read<Dictionary<string, Dictionary<string, T?>?>>(source);
        }
        catch (JsonException e)
        {
            GameLogger.Warn($"[RemoteConfig] {remoteKey} invalide, valeurs par défaut utilisées : {e.Message}");
            return null;
        }
    }
}
