/*
 * Turns rivals into JSON text and back, with the same short keys on both sides, so a key changed
 * in one method must change in the other.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Dominoes.Game.Live.Simulation;

/// <summary>The stored form of a list of rivals: a JSON array of objects whose values are all texts.</summary>
static class BotCodec
{
    /// <summary>
    /// The invariant culture keeps the decimal point: a comma locale would write 0.5 as "0,5",
    /// which the reader would take for 5.
    /// </summary>
    public static string SerializeBots(IEnumerable<BotEntry> bots) => Json.Write(bots.Select(bot => new JsonObject
    {
        ["id"] = bot.id,
        ["n"] = bot.name,
        ["t"] = bot.team,
        ["f"] = $"{bot.flag}",
        ["tgt"] = bot.targetScoreRatio.ToString(CultureInfo.InvariantCulture),
        ["po"] = bot.progressOffset.ToString(CultureInfo.InvariantCulture),
        ["jp"] = bot.joinProgress.ToString(CultureInfo.InvariantCulture),
        ["pi"] = $"{bot.progressionIndex}",
    }));

    /// <summary>Null when any part of the list cannot be read.</summary>
    public static List<BotEntry>? DeserializeBots(string json)
    {
        if (JsonReading.Parse(json) is not JsonArray items)
            return null;

        List<BotEntry> bots = [];
        foreach (var item in items)
        {
            // One missing or unreadable number among these three gives up the whole list, not just
            // its own entry.
            if ((Number(item, "tgt"), Number(item, "po"), Number(item, "jp")) is not ({ } target, { } speed, { } joinsAt))
                return null;
            bots.Add(new BotEntry(
                item.Text("id"), item.Text("n"), item.Text("t"), item.Int("f"), target, speed, joinsAt, item.Int("pi")));
        }

        return bots;
    }

    /// <summary>
    /// "NaN" and "Infinity" do parse as floats, so the finite test is what keeps them out.
    /// </summary>
    static float? Number(JsonNode? item, string key) =>
        float.TryParse(item.Text(key), CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : null;
}
