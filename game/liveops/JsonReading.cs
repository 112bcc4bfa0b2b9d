using System.Globalization;
using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>Reads JSON from outside, where anything may be missing or of another type, without ever throwing.</summary>
static class JsonReading
{
    /// <summary>Null for a missing text and, with a warning that says why, for one that is not JSON.</summary>
    public static JsonNode? Parse(string? text) =>
        Json.ReadTree(text, reason => Log.Warning($"[LiveOps] Ignored a text that is not JSON: {reason}"));

    public static JsonNode? Member(this JsonNode? node, string key) => (node as JsonObject)?[key];

    public static bool Has(this JsonNode? node, params string[] keys) =>
        node is JsonObject members && keys.All(members.ContainsKey);

    /// <summary>A text or a number as text; empty for anything else.</summary>
    public static string Text(this JsonNode? node) => node is JsonValue value ? value.ToString() : "";

    public static string Text(this JsonNode? node, string key) => node.Member(key).Text();

    /// <summary>A number, or a text that holds one, rounded; 0 for anything else.</summary>
    public static int Int(this JsonNode? node) =>
        double.TryParse(node.Text(), CultureInfo.InvariantCulture, out var number) ? (int)Math.Round(number) : 0;

    public static int Int(this JsonNode? node, string key) => node.Member(key).Int();

    public static IEnumerable<JsonNode?> Items(this JsonNode? node, string key) => node.Member(key) as JsonArray ?? [];

    /// <summary>Regroups an object keyed by "id:field" into one record for each id, in order of first appearance.</summary>
    public static IEnumerable<(string Id, JsonObject Fields)> Records(this JsonNode? node) =>
        from pair in node as JsonObject ?? []
        let parts = pair.Key.Split(':')
        where parts.Length == 2
        group KeyValuePair.Create(parts[1], pair.Value?.DeepClone()) by parts[0] into record
        select (record.Key, new JsonObject(record));
}
