/*
 * Turns JSON or comma-separated text into a dictionary from level to token, and back into JSON.
 * Both readers end in Build, which drops unusable entries, so callers only need to check for an
 * empty table.
 */
using System.Globalization;

namespace VornSDK.Analytics;

public sealed record LevelEventDto(int LevelID, string? EventToken);

public sealed record LevelEventContainerDto(List<LevelEventDto?>? LevelEvents);

/// <summary>Reads and writes the table of event tokens by level. A text that cannot be read gives an empty table.</summary>
static class LevelEventTable
{
    public static Dictionary<int, string> FromJson(string text) =>
        Build(Json.TryRead<LevelEventContainerDto>(text, out var container) ? container.LevelEvents ?? [] : []);

    /// <summary>Levels and tokens in turn, separated by commas.</summary>
    public static Dictionary<int, string> FromCsv(string text)
    {
        List<LevelEventDto> events = [];
        // "5,abc,10,def" gives 5 with abc and 10 with def; a last piece without a partner is
        // dropped.
        foreach (string[] pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries).Chunk(2).Where(pair => pair.Length == 2))
        {
            // One level that is not a number rejects the whole text, not just its pair.
            if (!int.TryParse(pair[0], CultureInfo.InvariantCulture, out int level))
                return [];
            events.Add(new(level, pair[1].Trim()));
        }

        return Build(events);
    }

    public static string ToJson(Dictionary<int, string> table) =>
        Json.Write(new LevelEventContainerDto([.. table.Select(entry => new LevelEventDto(entry.Key, entry.Value))]));

    public static string Describe(Dictionary<int, string> table) =>
        $"({table.Count} level events): [{string.Join(", ", table.Keys.Order())}]";

    static Dictionary<int, string> Build(IEnumerable<LevelEventDto?> events)
    {
        Dictionary<int, string> table = [];
        foreach (var entry in events)
        {
            // Missing entries and empty tokens are skipped, and a repeated level keeps its last
            // token.
            if (entry?.EventToken is { Length: > 0 } token)
                table[entry.LevelID] = token;
        }

        return table;
    }
}
