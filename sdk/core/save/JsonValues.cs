using System.Globalization;
using System.Text.Json;

namespace VornSDK.Core.SaveSystem;

/// <summary>Reads a JSON object as plain values: long, double, bool or string, and a JSON element for anything nested.</summary>
public static class JsonValues
{
    /// <summary>Null for the JSON null; throws for any other text that is not an object.</summary>
    public static Dictionary<string, object?>? ParseObject(string text) =>
        JsonSerializer.Deserialize(text, EngineJson.Default.DictionaryStringJsonElement)
            ?.ToDictionary(pair => pair.Key, pair => Plain(pair.Value));

    /// <summary>The text form of a plain value, the same in every culture.</summary>
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    static object? Plain(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Null => null,
        _ => element,
    };
}
