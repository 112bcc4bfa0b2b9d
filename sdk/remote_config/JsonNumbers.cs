using System.Globalization;
using System.Text.Json;

namespace VornSDK.RemoteConfig;

/// <summary>Finds a number inside a JSON value that lies outside the range given for its place.</summary>
internal static class JsonNumbers
{
    /// <summary>As forgiving as the readers of these values, so that whatever they would take is looked at.</summary>
    static readonly JsonDocumentOptions Reading = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// The first number outside its range, with its path; null when all are inside, and for a text that is not JSON,
    /// which its reader refuses on its own. A named number such as "NaN", which the readers take, counts as outside.
    /// </summary>
    public static (string Path, double Number, NumberRange Range)? FirstOutside(string text, IReadOnlyList<NumberRange> ranges)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text, Reading);
            return FirstOutside(document.RootElement, [], ranges);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static (string, double, NumberRange)? FirstOutside(JsonElement element, List<string> steps, IReadOnlyList<NumberRange> ranges)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    if (Within(member.Value, member.Name, steps, ranges) is { } found)
                        return found;
                }
                return null;
            case JsonValueKind.Array:
                int index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (Within(item, $"{index++}", steps, ranges) is { } found)
                        return found;
                }
                return null;
            default:
                if (NumberOf(element) is not { } number || ranges.FirstOrDefault(range => range.Matches(steps)) is not { } range
                    || range.Admits(number))
                    return null;
                return (string.Join('/', steps), number, range);
        }
    }

    static (string, double, NumberRange)? Within(JsonElement element, string step, List<string> steps, IReadOnlyList<NumberRange> ranges)
    {
        steps.Add(step);
        var found = FirstOutside(element, steps, ranges);
        steps.RemoveAt(steps.Count - 1);
        return found;
    }

    static double? NumberOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => double.Parse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture),
        JsonValueKind.String => element.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };
}
