using System.Text.Json.Nodes;

namespace Dominoes.Playtest;

/// <summary>The ways in which stored and fetched data goes bad, by name.</summary>
public static class Damage
{
    public static readonly OrderedDictionary<string, Func<byte[], byte[]>> ToFiles = new()
    {
        ["cut short"] = bytes => bytes[..(bytes.Length / 2)],
        ["noise"] = bytes => [.. bytes.Select((value, index) => (byte)(value * 31 + index))],
        ["emptied"] = _ => [],
        ["other JSON"] = _ => "[null]"u8.ToArray(),
    };

    public static readonly OrderedDictionary<string, Func<string, JsonNode?>> ToPreferences = new()
    {
        ["too low"] = group => ByGroup(group, int.MinValue, "NaN", "{\"cut\":["),
        ["too high"] = group => ByGroup(group, int.MaxValue, "Infinity", $"{long.MaxValue}"),
        ["unreadable"] = _ => new JsonArray(),
        ["hollow"] = group => ByGroup(group, -1, "-1", "[null]"),
    };

    public static readonly string[] ToRemoteValues = ["NaN", "{\"cut\":[", "[null]", "null", "{}", "1e999", ""];

    static JsonNode ByGroup(string group, int whole, string number, string text) => group switch
    {
        "ints" => whole,
        "floats" => number,
        _ => text,
    };
}
