using System.Globalization;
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

    /// <summary>A sound value of each remote key that is JSON with numbers inside; each of its numbers is damaged in turn.</summary>
    public static readonly Dictionary<string, string> RemoteJsonSamples = new()
    {
        ["cpe_event_config"] = """{"token":"cpe1","ecpm_threshold":5,"distinct_days_threshold":2,"observation_window_days":3}""",
        ["low_ram_config"] =
            """{"Enabled":true,"ThresholdMb":3072,"FirstPreloadDelayS":4,"PreloadStaggerS":1.5,"InterstitialPreloadThresholdPct":0.85}""",
        ["spy_settings"] = """{"amountPerRV":1,"initialSpyAmount":2,"optimOpponentDominoCountRange":{"x":3,"y":6}}""",
        ["tournament_rewards_override"] = """{"soloRewards":[{"typeId":0,"amount":500}],"teamRewards":[{"typeId":0,"amount":300}]}""",
        ["v2_8_ai_system_by_modes"] = """{"draw":{"1V1":{"N":8}}}""",
        ["v2_8_luck_manip"] = """{"draw":{"1V1":{"lucky_boneyard_luck_percent":100}}}""",
        ["v2_8_score_to_reach"] = """{"draw":{"1V1":100}}""",
    };

    /// <summary>
    /// A sound value of each remote key that is plain text with numbers inside, once for each of its numbers, with a hole
    /// where that number is damaged.
    /// </summary>
    public static readonly Dictionary<string, (string Format, string Place)[]> RemoteTextSamples = new()
    {
        ["dynamic_capping_values"] = [("{0}; 5/45", "seconds"), ("30; {0}/45", "level"), ("30; 5/{0}", "seconds")],
        ["level_events"] = [("{0},tok2,30,tok30", "level"), ("2,tok2,{0},tok30", "level")],
    };

    /// <summary>The text samples of a key with each of its numbers in turn put to <paramref name="number"/>, by the number's place.</summary>
    public static IEnumerable<(string Place, string Value)> WithEachTextNumber(string key, double number) =>
        RemoteTextSamples[key].Select((sample, index) =>
            ($"{sample.Place} {index + 1}", string.Format(CultureInfo.InvariantCulture, sample.Format, number)));

    /// <summary>The sample of a key with each of its numbers in turn put to <paramref name="number"/>, by the number's place.</summary>
    public static IEnumerable<(string Place, string Value)> WithEachNumber(string sample, double number)
    {
        var places = new List<string>();
        Collect(JsonNode.Parse(sample), "", places);
        foreach (string place in places)
        {
            var damaged = JsonNode.Parse(sample)!;
            var value = place.Split('/', StringSplitOptions.RemoveEmptyEntries).Aggregate(damaged,
                (node, step) => node is JsonArray array ? array[int.Parse(step, CultureInfo.InvariantCulture)]! : node[step]!);
            value.ReplaceWith(number);
            yield return (place.TrimStart('/'), damaged.ToJsonString());
        }
    }

    static void Collect(JsonNode? node, string path, List<string> places)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var (name, member) in members)
                    Collect(member, $"{path}/{name}", places);
                break;
            case JsonArray items:
                for (int index = 0; index < items.Count; index++)
                    Collect(items[index], $"{path}/{index}", places);
                break;
            case JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.Number:
                places.Add(path);
                break;
        }
    }

    static JsonNode ByGroup(JsonObject group, int whole, string number, string text) => group.GetPropertyName() switch
    {
        "ints" => whole,
        "floats" => number,
        _ => text,
    };
}
