/*
 * Pins down how the game's JSON layer reads and writes: lenient for hand-written settings, strict
 * on request, and refusing bad text with a result and a reason instead of an exception. The small
 * types at the top are the samples the tests read. The last test is a sweep: it walks the game's
 * assemblies, finds their serializer contexts and compares, for each type it can build, a fresh
 * object with one read from an empty JSON object. A difference means that reading loses a default.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Dominoes.Tests.Engine;

public class JsonTests
{
    internal sealed class Settings
    {
        public Vector3 offset = Vector3.One;
        public Ease ease = Ease.Linear;
        public KeyCurve curve = KeyCurve.Linear();
        public int untouched = 7;
        public float limit;
        public string title = "";
    }

    /// <summary>
    /// Must stay out of every serializer context, since the test of undescribed types relies on its
    /// being unknown.
    /// </summary>
    sealed record Unregistered(int Value = 0);

    /// <summary>What the rule on init-only members guards against.</summary>
    internal sealed class Trap
    {
        public int Lives { get; init; } = 3;
        public int Score { get; set; } = 3;
    }

    internal sealed record Positional(int Lives = 3);

    [Fact]
    public void Settings_keep_their_defaults_and_survive_a_round_trip()
    {
        var read = Json.Read<Settings>("""
            {
                // Hand-written settings: any case, comments, named numbers and a trailing comma.
                "Offset": [1, 2.5, -3], "EASE": "OutBack", "curve": [[0, 0], [1, 2, 0, 0]],
                "limit": "Infinity", "title": "Équipe <b>&</b>",
            }
            """);
        var text = Json.Write(read);
        var again = Json.Read<Settings>(text)!;

        Assert.Equal((new(1, 2.5f, -3), Ease.OutBack, 7), (again.offset, again.ease, again.untouched));
        // With flat tangents at both ends the curve is 3t² - 2t³ scaled by 2; at t = 0.25 that is
        // 0.1875 - 0.03125 = 0.15625, doubled. The first key gives no tangents and the second
        // gives two zeros, so this also checks what a short key means.
        Assert.Equal(2 * 0.15625f, again.curve.Evaluate(0.25f), 5);
        Assert.Equal((float.PositiveInfinity, "Équipe <b>&</b>"), (again.limit, again.title));
        Assert.Contains("\"ease\":\"OutBack\"", text);
        Assert.Contains("Équipe <b>&</b>", text);
    }

    [Fact]
    public void A_type_that_no_context_describes_is_refused_by_name()
    {
        // Even the Try form throws here: a missing registration is a mistake in the program, not
        // in the text.
        var error = Assert.Throws<NotSupportedException>(() => Json.TryRead<Unregistered>("""{ "value": 1 }""", out _));
        Assert.Contains(typeof(Unregistered).FullName!, error.Message);
        Assert.Contains(nameof(Unregistered), Assert.Throws<NotSupportedException>(() => Json.Write(new Unregistered())).Message);
    }

    /// <summary>
    /// A vector takes exactly three numbers, so one or five are refused, and a bare null is refused
    /// too although it is valid JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{")]
    [InlineData("""{ "offset": [1] }""")]
    [InlineData("""{ "offset": [1, 2, 3, 4, 5] }""")]
    public void Malformed_text_is_refused_without_an_exception(string text) => Assert.False(Json.TryRead<Settings>(text, out _));

    [Theory]
    [InlineData("""{ "cut": [""")]
    [InlineData("""{ "a": 1, "a": 2 }""")]
    [InlineData("""{ "name": "\uD800" }""")]
    public void A_tree_from_outside_is_refused_with_its_reason(string text)
    {
        var reasons = new List<string>();
        Assert.Null(Json.ReadTree(text, reasons.Add));
        Assert.Single(reasons);
        // Empty text also gives null but adds no reason, so the count stays at the one from
        // before.
        Assert.Null(Json.ReadTree("", reasons.Add));
        Assert.Single(reasons);
    }

    /// <summary>
    /// A null title means the text is refused. In the first case the text is accepted, but "Title"
    /// is not the member's name as written, so the title keeps its empty default; lenient reading
    /// of the same text gives "x".
    /// </summary>
    [Theory]
    [InlineData("""{ "Title": "x" }""", "")]
    [InlineData("""{ "title": "x", }""", null)]
    [InlineData("""{ "title": "x" /* a remark */ }""", null)]
    [InlineData("""{ "title": "x" }""", "x")]
    public void Exact_reading_takes_names_as_written_and_nothing_but_JSON(string text, string? title)
    {
        var reasons = new List<string>();
        Assert.Equal(title != null, Json.TryRead<Settings>(text, out var read, JsonStrictness.Exact, reasons.Add));
        Assert.Equal(title, read?.title);
        Assert.Equal(title != null ? 0 : 1, reasons.Count);
        Assert.True(Json.TryRead<Settings>(text, out read));
        Assert.Equal("x", read.title);
    }

    [Fact]
    public void No_registered_type_gives_up_a_default_to_an_init_only_member() => Scenario.Engine(_ =>
    {
        // Asked directly, because the search below skips a type without a parameterless
        // constructor.
        Assert.Equal(3, Json.Read<Positional>("{}")!.Lives);
        // Shows that the search works before it is trusted with the shipped contexts: Lives is
        // found, while Score, which has an ordinary setter, is not.
        Assert.Equal(["Trap.Lives"], DefaultsLostOnReading(typeof(TestsJson)));

        var shipped = Shipped(typeof(Player).Assembly).SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(JsonSerializerContext)) && type != typeof(TestsJson)).ToList();
        // Without this floor, a search that found no contexts would pass the next assertion on an
        // empty list.
        Assert.True(shipped.Count >= 6, string.Join(", ", shipped));
        Assert.All(shipped, context => Assert.Empty(DefaultsLostOnReading(context)));
    });

    /// <summary>
    /// The members of a context's types that a text leaving them out gives another value than the class does: a generated
    /// reader sets an init-only member to its type's default.
    /// </summary>
    static List<string> DefaultsLostOnReading(Type contextType)
    {
        var context = (JsonSerializerContext)contextType.GetProperty("Default", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        var seen = new HashSet<Type>();
        var found = new List<string>();
        var roots = contextType.GetCustomAttributesData().Where(data => data.AttributeType == typeof(JsonSerializableAttribute))
            .Select(data => (Type)data.ConstructorArguments[0].Value!);
        foreach (var root in roots)
            Visit(root);
        return found;

        void Visit(Type? type)
        {
            // Adding the type before looking into it ends the walk on types that refer to each
            // other; null comes from a type that has no element or key.
            if (type is null || !seen.Add(type) || context.GetTypeInfo(type) is not { } info)
                return;
            Visit(info.ElementType);
            Visit(info.KeyType);
            if (info.Kind != JsonTypeInfoKind.Object)
                return;
            foreach (var property in info.Properties)
                Visit(property.PropertyType);
            // For Trap the built tree has Lives 3 and Score 3, and the one read from "{}" has
            // Lives 0 and Score 3, so "Trap.Lives" is reported.
            if (type.GetConstructor(Type.EmptyTypes) is null || AsTree(() => Activator.CreateInstance(type), info) is not { } built
                || AsTree(() => JsonSerializer.Deserialize("{}", info), info) is not { } read)
                return;
            found.AddRange(built.Where(member => !JsonNode.DeepEquals(member.Value, read[member.Key]))
                .Select(member => $"{type.Name}.{member.Key}"));
        }
    }

    /// <summary>Null for a type that needs more of the game than a bare engine has.</summary>
    static JsonObject? AsTree(Func<object?> make, JsonTypeInfo info)
    {
        try
        {
            return JsonSerializer.SerializeToNode(make(), info) as JsonObject;
        }
        catch (Exception error) when (error is not Xunit.Sdk.IAssertionException)
        {
            return null;
        }
    }

    static IEnumerable<Assembly> Shipped(Assembly from)
    {
        var names = new HashSet<string>();
        var pending = new Queue<Assembly>([from]);
        while (pending.TryDequeue(out var assembly))
        {
            yield return assembly;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                // Following references also finds assemblies that nothing has loaded yet; the set
                // lets each name into the queue once.
                if (reference.Name!.StartsWith("Dominoes", StringComparison.Ordinal) && names.Add(reference.Name))
                    pending.Enqueue(Assembly.Load(reference));
            }
        }
    }
}
