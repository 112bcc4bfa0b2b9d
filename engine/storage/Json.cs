using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dominoes.Engine.Storage;

/// <summary>
/// JSON as the game reads and writes it: public fields and properties under their own names, enums as text,
/// vectors as <c>[x, y, z]</c> and curves as lists of <c>[time, value, inTangent, outTangent]</c>.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters =
        {
            new JsonStringEnumConverter(),
            new FloatListConverter<Vector2>(2, parts => new Vector2(parts), vector => [vector.X, vector.Y]),
            new FloatListConverter<Vector3>(2, parts => new Vector3(parts), vector => [vector.X, vector.Y, vector.Z]),
            new FloatListConverter<CurveKey>(2, parts => new CurveKey(parts[0], parts[1], parts[2], parts[3]),
                key => [key.Time, key.Value, key.InTangent, key.OutTangent]),
        },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>For stored or received text: false when it is missing, malformed or "null".</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = string.IsNullOrEmpty(text) ? default : Read<T>(text);
            return !string.IsNullOrEmpty(text) && value != null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }
}
