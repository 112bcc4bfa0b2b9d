using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>
/// Whether a node read from the server has the shape it should. A list leaves out, in place, the entries that do not
/// fit, and fits only when it was empty or keeps at least one: a list of nothing readable is no list.
/// </summary>
delegate bool ReplyShape(JsonNode? node);

/// <summary>A member of an object: one that is missing fits unless it is required, one that is there must fit.</summary>
readonly record struct Member(string Key, ReplyShape Shape, bool Required);

/// <summary>The pieces that the shapes of the server's replies are made of.</summary>
static class ReplyShapes
{
    /// <summary>A text, or a number as text.</summary>
    public static bool Text(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() is JsonValueKind.String or JsonValueKind.Number;

    public static bool String(JsonNode? node) => node is JsonValue value && value.GetValueKind() == JsonValueKind.String;

    public static bool Id(JsonNode? node) => Text(node) && node.Text().Length > 0;

    /// <summary>A number, or a text that holds one.</summary>
    public static bool Number(JsonNode? node) =>
        Text(node) && double.TryParse(node.Text(), NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>A text, or a number as text, of at most so many characters.</summary>
    public static ReplyShape Text(int longest) => node => Text(node) && node.Text().Length <= longest;

    /// <summary>A number from <paramref name="least"/> to <paramref name="most"/>, or a text that holds one.</summary>
    public static ReplyShape Number(double least, double most) => node =>
        Number(node) && double.Parse(node.Text(), NumberStyles.Float, CultureInfo.InvariantCulture) is var number
        && number >= least && number <= most;

    public static bool Integer(JsonNode? node) => Text(node) && long.TryParse(node.Text(), CultureInfo.InvariantCulture, out _);

    public static Member Need(string key, ReplyShape shape) => new(key, shape, Required: true);

    public static Member May(string key, ReplyShape shape) => new(key, shape, Required: false);

    /// <summary>Members not named are let be.</summary>
    public static ReplyShape Object(params Member[] members) => node =>
        node is JsonObject fields && members.All(member =>
            fields.TryGetPropertyValue(member.Key, out var value) ? member.Shape(value) : !member.Required);

    /// <summary>The first that fits; the others leave the node as it was.</summary>
    public static ReplyShape OneOf(params ReplyShape[] shapes) => node =>
        shapes.FirstOrDefault(shape => shape(node?.DeepClone())) is { } fitting && fitting(node);

    public static ReplyShape Both(ReplyShape first, ReplyShape second) => node => first(node) && second(node);

    /// <summary>An array all of whose items fit: one that does not spoils the whole.</summary>
    public static ReplyShape Every(ReplyShape item) => node => node is JsonArray items && items.All(value => item(value));

    public static ReplyShape ListOf(ReplyShape item) => node => node is JsonArray items && Keep(items, 1, group => item(group[0]));

    /// <summary>An array of even length that alternates the two.</summary>
    public static ReplyShape PairsOf(ReplyShape first, ReplyShape second) => node =>
        node is JsonArray items && items.Count % 2 == 0 && Keep(items, 2, pair => first(pair[0]) && second(pair[1]));

    /// <summary>An object keyed by an id, ":" and a field, each id's fields making up one record.</summary>
    public static ReplyShape RecordsOf(params Member[] fields)
    {
        var record = Object(fields);
        return node =>
        {
            if (node is not JsonObject keyed)
                return false;

            var unread = keyed.Where(pair => pair.Key.Split(':') is not [{ Length: > 0 }, _])
                .Concat(keyed.Records().Where(row => !record(row.Fields)).SelectMany(row => RowKeys(keyed, row.Id)))
                .Select(pair => pair.Key).Distinct().ToList();
            bool fits = keyed.Count == 0 || unread.Count < keyed.Count;
            unread.ForEach(key => keyed.Remove(key));
            return fits;
        };
    }

    /// <summary>A text that holds the JSON of a node of the shape.</summary>
    public static ReplyShape Holding(ReplyShape inner) => node => String(node) && inner(Json.ReadTree(node.Text()));

    static IEnumerable<KeyValuePair<string, JsonNode?>> RowKeys(JsonObject keyed, string id) =>
        keyed.Where(pair => pair.Key.StartsWith($"{id}:", StringComparison.Ordinal));

    /// <summary>Leaves out the groups of items that do not fit.</summary>
    static bool Keep(JsonArray items, int size, Func<JsonNode?[], bool> fits)
    {
        if (items.Count == 0)
            return true;

        var kept = items.Chunk(size).Where(fits).SelectMany(group => group).Select(item => item?.DeepClone()).ToList();
        items.Clear();
        kept.ForEach(items.Add);
        return kept.Count > 0;
    }
}
