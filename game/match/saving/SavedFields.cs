/*
 * Reads a saved JSON object by key, with one strict and one lenient path. Int and Items, and the
 * static Number and Id for single elements, raise JsonException on a value they cannot use. Flag,
 * Count and Seconds parse what Text returns, so a missing key and an unreadable value end in the
 * same fallback.
 */
using System.Globalization;
using System.Text.Json;

namespace Dominoes.Game.Match;

/// <summary>
/// Reads one object of a saved match, in which a number may be stored as a number or as its digits.
/// What the match depends on throws <see cref="JsonException"/> when it is unusable; the rest falls back.
/// </summary>
sealed class SavedFields(JsonElement element)
{
    readonly JsonElement fields =
        element.ValueKind == JsonValueKind.Object ? element : throw new JsonException("An object was expected.");

    /// <summary>
    /// ToString gives the same digits for 5 and "5", so both parse; 5.5, 1e3 and null throw.
    /// </summary>
    public static int Number(JsonElement value) =>
        int.TryParse(value.ToString(), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new JsonException($"'{value}' is not a whole number.");

    public static int Id(JsonElement value) =>
        Number(value) is var id && Tile.IsId(id) ? id : throw new JsonException($"{id} is not a tile.");

    public int Int(string key, int absent, int min, int max = int.MaxValue)
    {
        // Only a missing key takes the default, which must pass the range test too; a stored null
        // reaches Number and throws.
        var number = fields.TryGetProperty(key, out var value) ? Number(value) : absent;
        return number >= min && number <= max ? number : throw new JsonException($"'{key}' cannot be {number}.");
    }

    public T[]? Items<T>(string key, Func<JsonElement, T> read)
    {
        // Null means the key is missing; a stored empty list gives an empty array.
        if (!fields.TryGetProperty(key, out var list))
            return null;
        return list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Select(read)]
            : throw new JsonException($"'{key}' is not a list.");
    }

    public bool Has(string key) => fields.TryGetProperty(key, out _);

    public string Text(string key) => fields.TryGetProperty(key, out var value) ? value.ToString() : "";

    public bool Flag(string key, bool absent) => bool.TryParse(Text(key), out var flag) ? flag : absent;

    public int Count(string key) => int.TryParse(Text(key), CultureInfo.InvariantCulture, out var count) ? count : 0;

    /// <summary>
    /// Text such as "NaN" parses as a float, hence the finite test.
    /// </summary>
    public float Seconds(string key) =>
        float.TryParse(Text(key), CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) ? seconds : 0;

    public IEnumerable<(string Name, int Count)> Counts(string key) =>
        fields.TryGetProperty(key, out var map) && map.ValueKind == JsonValueKind.Object
            ? map.EnumerateObject().Select(entry => (entry.Name, new SavedFields(map).Count(entry.Name)))
            : [];
}
