using System.Text.Json;

namespace VornSDK.Core;

/// <summary>
/// Remote values whose format fixes its names: they match exactly, and a comment or a trailing comma makes the text
/// malformed, where <see cref="Json"/> forgives all three.
/// </summary>
static class ExactJson
{
    /// <summary>The record under a key, or null without the service, for an empty text, "null" or malformed text.</summary>
    public static T? Read<T>(string key, Func<JsonElement, T> build, Action<string> onMalformed) where T : class
    {
        string? text = VornServices.GetRemoteConfigUnsafe()?.GetString(key);
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Null ? null : build(document.RootElement);
        }
        catch (JsonException e)
        {
            onMalformed(e.Message);
            return null;
        }
    }

    /// <summary>A member that holds an object; null when it is absent or null.</summary>
    public static JsonElement? Object(this JsonElement parent, string name) => Nullable(parent, name, JsonValueKind.Object);

    public static string? Text(this JsonElement parent, string name) =>
        Nullable(parent, name, JsonValueKind.String)?.GetString();

    /// <summary>False when the member is absent.</summary>
    public static bool Flag(this JsonElement parent, string name) => Member(parent, name)?.ValueKind switch
    {
        null => false,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        var other => throw Malformed(name, "true or false", other.Value),
    };

    /// <summary>The elements of an array member, null for each that is null; null when the member is absent or null.</summary>
    public static List<JsonElement?>? Items(this JsonElement parent, string name) =>
        Nullable(parent, name, JsonValueKind.Array)?.EnumerateArray()
            .Select(item => item.ValueKind == JsonValueKind.Null ? (JsonElement?)null : item).ToList();

    static JsonElement? Nullable(JsonElement parent, string name, JsonValueKind kind) => Member(parent, name) switch
    {
        null or { ValueKind: JsonValueKind.Null } => null,
        { ValueKind: var found } member => found == kind ? member : throw Malformed(name, kind.ToString(), found),
    };

    static JsonElement? Member(JsonElement parent, string name) => parent.ValueKind == JsonValueKind.Object
        ? parent.TryGetProperty(name, out var member) ? member : null
        : throw new JsonException($"'{name}' should be the member of an object, not of {parent.ValueKind}.");

    static JsonException Malformed(string name, string expected, JsonValueKind found) =>
        new($"'{name}' should hold {expected}, not {found}.");
}
