/*
 * Keeps the dealt seeds in memory after the first read and writes the whole list back whenever a
 * new one is marked.
 */
using System.Text.Json;

namespace Dominoes.Game.Match;

/// <summary>The seeds already dealt on this device, in the order first seen.</summary>
public static class SeedHistory
{
    public const string PrefKey = "seen_seeds";

    static List<string>? _seen;

    /// <summary>
    /// Stored text that cannot be read as a list starts an empty history.
    /// </summary>
    static List<string> Seen => _seen ??= Json.TryRead<List<JsonElement>>(Prefs.GetString(PrefKey), out var stored)
        ? [.. stored.Select(element => element.ToString()).Where(seed => seed != "").Distinct()]
        : [];

    public static bool IsSeen(string seed) => Seen.Contains(seed);

    public static void MarkSeen(string seed)
    {
        if (seed == "" || IsSeen(seed))
            return;

        Seen.Add(seed);
        Prefs.SetString(PrefKey, Json.Write(Seen));
        Prefs.Save();
    }

    public static void Clear()
    {
        // An empty list, not null, spares the next access a reload.
        _seen = [];
        Prefs.DeleteKey(PrefKey);
        Prefs.Save();
    }
}
