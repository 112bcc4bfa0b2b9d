using System.Globalization;
using System.Text.Json.Nodes;

namespace VornSDK.CustomAnalytics;

/// <summary>A named text, number or flag. Only the value of its <see cref="Type"/> means anything.</summary>
public readonly record struct EventParam(string Key, EventParam.ParamType Type, string? AsString, double AsNumber, bool AsBool)
{
    public enum ParamType { String, Number, Bool }

    public static EventParam String(string key, string? value) => new(key, ParamType.String, value, 0, false);

    public static EventParam Number(string key, double value) => new(key, ParamType.Number, null, value, false);

    public static EventParam Bool(string key, bool value) => new(key, ParamType.Bool, null, 0, value);

    internal object? Value => Type switch { ParamType.Number => AsNumber, ParamType.Bool => AsBool, _ => AsString };

    internal JsonNode? ToJson() =>
        Type switch { ParamType.Number => FloatingPoint(AsNumber), ParamType.Bool => AsBool, _ => AsString };

    /// <summary>The collector types a column by its spelling, so 5 goes out as 5.0.</summary>
    static JsonNode? FloatingPoint(double number)
    {
        string text = number.ToString("R", CultureInfo.InvariantCulture);
        return double.IsFinite(number) ? JsonNode.Parse(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0") : text;
    }
}
