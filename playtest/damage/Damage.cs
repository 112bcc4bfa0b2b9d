using System.Text.Json.Nodes;

namespace Dominoes.Playtest;

/// <summary>The ways in which stored and fetched data goes bad, by name.</summary>
public static class Damage
{
    /// <summary>Null stands for a file that has gone.</summary>
    public static readonly OrderedDictionary<string, Func<byte[], byte[]?>> ToFiles = new()
    {
        ["cut short"] = bytes => bytes[..(bytes.Length / 2)],
        ["noise"] = bytes => [.. bytes.Select((value, index) => (byte)(value * 31 + index))],
        ["emptied"] = _ => [],
        ["other JSON"] = _ => "[null]"u8.ToArray(),
        ["gone"] = _ => null,
    };

    /// <summary>Each changes one entry of a group of the stored preferences, by its key.</summary>
    public static readonly OrderedDictionary<string, Action<JsonObject, string>> ToPreferences = new()
    {
        ["too low"] = (group, key) => group[key] = ByGroup(group, int.MinValue, "NaN", "{\"cut\":["),
        ["too high"] = (group, key) => group[key] = ByGroup(group, int.MaxValue, "Infinity", $"{long.MaxValue}"),
        ["unreadable"] = (group, key) => group[key] = new JsonArray(),
        ["hollow"] = (group, key) => group[key] = ByGroup(group, -1, "-1", "[null]"),
        ["gone"] = (group, key) => group.Remove(key),
    };

    public static readonly string[] ToRemoteValues = ["NaN", "{\"cut\":[", "[null]", "null", "{}", "1e999", ""];

    /// <summary>Numbers that are well formed and yet may lie outside what a key means.</summary>
    public static readonly double[] ToRemoteNumbers = [-1, 0, 1e9, int.MaxValue];

    static JsonNode ByGroup(JsonObject group, int whole, string number, string text) => group.GetPropertyName() switch
    {
        "ints" => whole,
        "floats" => number,
        _ => text,
    };
}
