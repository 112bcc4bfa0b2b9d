/*
 * JSON converters for the members of a saved match, in two degrees of strictness. Those based on
 * LenientValue load the whole value, turn it to text and parse that, so a wrong kind or an
 * unreadable number becomes a fallback instead of an exception. LaidTiles throws a JsonException
 * instead, because a board can't be rebuilt from guessed tiles. Both use the invariant culture for
 * numbers, so a save reads the same under any regional setting.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dominoes.Game.Match;

/// <summary>
/// A saved value that is read from its text whatever its JSON kind, as a statistic is: one that does not read falls back,
/// and costs the save nothing.
/// </summary>
abstract class LenientValue<T> : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Consumes the complete value, nested content included, which leaves the reader where the
        // serializer expects it. Text that is not valid JSON still throws here.
        using var value = JsonDocument.ParseValue(ref reader);
        return From(value.RootElement);
    }

    /// <summary>
    /// The element belongs to a document that is disposed when Read returns, so a result must not
    /// hold on to it.
    /// </summary>
    protected abstract T From(JsonElement value);

    /// <summary>
    /// 3 and "3" both give 3, while null, 3.5 and 3000000000, which overflows an int, give 0.
    /// </summary>
    protected static int CountOf(JsonElement value) =>
        int.TryParse(value.ToString(), CultureInfo.InvariantCulture, out var count) ? count : 0;
}

sealed class LenientText : LenientValue<string?>
{
    protected override string From(JsonElement value) => value.ToString();

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}

sealed class LenientFlag : LenientValue<bool?>
{
    /// <summary>
    /// A JSON true becomes the text "True", which parses in any letter case, as does the string
    /// "true"; 1 gives null.
    /// </summary>
    protected override bool? From(JsonElement value) => bool.TryParse(value.ToString(), out var flag) ? flag : null;

    public override void Write(Utf8JsonWriter writer, bool? value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value ?? false);
}

sealed class LenientCount : LenientValue<int>
{
    protected override int From(JsonElement value) => CountOf(value);

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

sealed class LenientSeconds : LenientValue<float>
{
    /// <summary>
    /// The finite test is needed because parsing accepts "NaN" and turns 1e99 into infinity.
    /// </summary>
    protected override float From(JsonElement value) =>
        float.TryParse(value.ToString(), CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) ? seconds : 0;

    // A time that is not finite would read back as none.
    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(float.IsFinite(value) ? value : 0);
}

/// <summary>Names with counts, in their stored order; nothing when it is not an object.</summary>
sealed class LenientCounts : LenientValue<Dictionary<string, int>?>
{
    protected override Dictionary<string, int> From(JsonElement value)
    {
        var counts = new Dictionary<string, int>();
        if (value.ValueKind == JsonValueKind.Object)
        {
            // Assigning by name lets a repeated name keep its last count, where Add would throw.
            // An unreadable count keeps its name, with 0.
            foreach (var entry in value.EnumerateObject())
                counts[entry.Name] = CountOf(entry.Value);
        }
        return counts;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<string, int>? value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (name, count) in value ?? [])
            writer.WriteNumber(name, count);
        writer.WriteEndObject();
    }
}

/// <summary>Pairs of tile ids, written as digits and read as digits or numbers; anything else refuses the save.</summary>
sealed class LaidTiles : JsonConverter<int[]?[]>
{
    public override int[]?[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var value = JsonDocument.ParseValue(ref reader);
        // The spread copies all the pairs out before the document is disposed.
        return value.RootElement.ValueKind == JsonValueKind.Array
            ? [.. value.RootElement.EnumerateArray().Select(Pair)]
            : throw new JsonException("'laid' is not a list.");
    }

    public override void Write(Utf8JsonWriter writer, int[]?[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var pair in value)
        {
            writer.WriteStartArray();
            // A null pair is written as an empty array, so it reads back as empty and not as null.
            foreach (var id in pair ?? [])
                writer.WriteStringValue(id.ToString(CultureInfo.InvariantCulture));
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
    }

    /// <summary>
    /// Any length passes here: ["12", 7] gives 12 and 7, and [5] gives a single id.
    /// </summary>
    static int[]? Pair(JsonElement pair) => pair.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.Array => [.. pair.EnumerateArray().Select(Digits)],
        _ => throw new JsonException($"{pair} is not a laid tile."),
    };

    /// <summary>
    /// 2.5, null and a number too large for an int all throw, which fails the whole read.
    /// </summary>
    static int Digits(JsonElement value) =>
        value.ValueKind is JsonValueKind.String or JsonValueKind.Number
        && int.TryParse(value.ToString(), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new JsonException($"'{value}' is not a whole number.");
}
