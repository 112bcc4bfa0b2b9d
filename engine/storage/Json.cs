using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Dominoes.Engine.Storage;

/// <summary>
/// JSON as the game reads and writes it: public fields and properties under their own names, enums as text,
/// vectors as <c>[x, y, z]</c> and curves as lists of <c>[time, value, inTangent, outTangent]</c>.
/// </summary>
/// <remarks>
/// Every type that goes through here is described ahead of time by a generated context: each assembly keeps one
/// (see <see cref="EngineJson"/>) and hands it to <see cref="Register"/> at start-up. A type that no registered context
/// knows is refused with an exception that names it, in every build, so a missing one shows in the first test that
/// reads or writes it. A property read from JSON is <c>set</c>, not <c>init</c>: a generated reader gives an init-only
/// property that the text leaves out its type's default, not the value that the class gives it.
/// </remarks>
public static class Json
{
    static readonly Contexts registered = new();

    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = registered,
        Converters =
        {
            new FloatListConverter<Vector2>(2, parts => new Vector2(parts), vector => [vector.X, vector.Y]),
            new FloatListConverter<Vector3>(2, parts => new Vector3(parts), vector => [vector.X, vector.Y, vector.Z]),
            new FloatListConverter<CurveKey>(2, parts => new CurveKey(parts[0], parts[1], parts[2], parts[3]),
                key => [key.Time, key.Value, key.InTangent, key.OutTangent]),
        },
    };

    /// <summary>Adds an assembly's generated context. Registering one twice changes nothing.</summary>
    public static void Register(JsonSerializerContext context) => registered.Add(context);

    /// <summary>How <typeparamref name="T"/> is read and written.</summary>
    /// <exception cref="NotSupportedException">No registered context describes the type.</exception>
    public static JsonTypeInfo<T> InfoOf<T>() => (JsonTypeInfo<T>)InfoOf(typeof(T));

    public static JsonTypeInfo InfoOf(Type type)
    {
        try
        {
            return Options.GetTypeInfo(type);
        }
        catch (NotSupportedException missing) when (!registered.Knows(type))
        {
            throw new NotSupportedException($"{type} is not registered for JSON: add [JsonSerializable(typeof(...))] "
                + "for it to its assembly's JSON context.", missing);
        }
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, InfoOf<T>());

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize(text, InfoOf<T>());

    /// <summary>For stored or received text: false when it is missing, malformed or "null".</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        var info = InfoOf<T>();
        try
        {
            value = string.IsNullOrEmpty(text) ? default : JsonSerializer.Deserialize(text, info);
            return !string.IsNullOrEmpty(text) && value != null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>The registered contexts, asked in the order of registration.</summary>
    sealed class Contexts : IJsonTypeInfoResolver
    {
        readonly Lock gate = new();
        IJsonTypeInfoResolver[] contexts = [EngineJson.Default];

        public void Add(JsonSerializerContext context)
        {
            lock (gate)
            {
                if (!contexts.Any(known => known.GetType() == context.GetType()))
                    contexts = [.. contexts, context];
            }
        }

        public bool Knows(Type type) => GetTypeInfo(type, Options) != null;

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) =>
            Volatile.Read(ref contexts).Select(context => context.GetTypeInfo(type, options)).FirstOrDefault(info => info != null);
    }
}
