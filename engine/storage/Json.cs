using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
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
/// reads or writes it. A test holds every registered type to the rule that generated readers need: no init-only
/// property outside a constructor, since the reader would give it its type's default instead of the class's.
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

    /// <summary>For formats whose names are fixed: names match exactly, and comments or trailing commas are malformed.</summary>
    static readonly JsonSerializerOptions ExactOptions = new(Options)
    {
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    static readonly JsonSerializerOptions SettingsOptions = new(Options) { RespectNullableAnnotations = true };

    static readonly JsonDocumentOptions TreeOptions = new() { AllowDuplicateProperties = false };

    /// <summary>Adds an assembly's generated context. Registering one twice changes nothing.</summary>
    public static void Register(JsonSerializerContext context) => registered.Add(context);

    /// <summary>How <typeparamref name="T"/> is read and written.</summary>
    /// <exception cref="NotSupportedException">No registered context describes the type.</exception>
    public static JsonTypeInfo<T> InfoOf<T>(JsonStrictness strictness = JsonStrictness.Forgiving) =>
        (JsonTypeInfo<T>)InfoOf(typeof(T), strictness);

    public static JsonTypeInfo InfoOf(Type type, JsonStrictness strictness = JsonStrictness.Forgiving)
    {
        try
        {
            var options = strictness switch
            {
                JsonStrictness.Exact => ExactOptions,
                JsonStrictness.Settings => SettingsOptions,
                _ => Options,
            };
            return options.GetTypeInfo(type);
        }
        catch (NotSupportedException missing) when (!registered.Knows(type))
        {
            throw new NotSupportedException($"{type} is not registered for JSON: add [JsonSerializable(typeof(...))] "
                + "for it to its assembly's JSON context.", missing);
        }
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, InfoOf<T>());

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string text, JsonStrictness strictness = JsonStrictness.Forgiving) =>
        JsonSerializer.Deserialize(text, InfoOf<T>(strictness));

    /// <summary>For stored or received text: false when it is missing, blank, malformed or "null".</summary>
    /// <param name="onMalformed">Hears why a text that is there could not be read.</param>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value,
        JsonStrictness strictness = JsonStrictness.Forgiving, Action<string>? onMalformed = null)
    {
        var info = InfoOf<T>(strictness);
        value = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            value = JsonSerializer.Deserialize(text, info);
            return value != null;
        }
        catch (JsonException malformed)
        {
            onMalformed?.Invoke(malformed.Message);
            return false;
        }
    }

    /// <summary>
    /// A tree of text from outside, where anything may be missing or of another type. Null, never an exception, for text
    /// that is not JSON, that repeats a name, or that holds a broken string.
    /// </summary>
    public static JsonNode? ReadTree(string? text, Action<string>? onMalformed = null)
    {
        try
        {
            var node = JsonNode.Parse(text ?? "", documentOptions: TreeOptions);
            // Strings are decoded lazily: meet a broken one here rather than where it is shown.
            node?.ToJsonString();
            return node;
        }
        catch (Exception malformed) when (malformed is JsonException or InvalidOperationException or ArgumentException)
        {
            if (!string.IsNullOrEmpty(text))
                onMalformed?.Invoke(malformed.Message);
            return null;
        }
    }

    /// <summary>
    /// A JSON object as plain values: a whole number as a long, any other number as a double, and bool or string;
    /// anything nested stays a <see cref="JsonElement"/>. Null for the JSON null.
    /// </summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, object?>? ReadValues(string text) =>
        JsonSerializer.Deserialize(text, EngineJson.Default.DictionaryStringJsonElement)
            ?.ToDictionary(pair => pair.Key, pair => PlainValue(pair.Value));

    /// <summary>The text form of a plain value, the same in every culture.</summary>
    public static string TextOf(object? plainValue) => Convert.ToString(plainValue, CultureInfo.InvariantCulture) ?? "";

    static object? PlainValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Null => null,
        _ => element,
    };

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

/// <summary>How closely a text must keep to the shape that it is read as.</summary>
public enum JsonStrictness
{
    /// <summary>For settings written by hand: names in any case, comments and trailing commas.</summary>
    Forgiving,

    /// <summary>For formats that fix their names: exact names, and nothing but JSON.</summary>
    Exact,

    /// <summary>
    /// For the shipped settings files, which a player may edit: forgiving, and a null where the type allows none is
    /// malformed, so that it cannot reach code that trusts the type.
    /// </summary>
    Settings,
}
