/*
 * Holds source-generated JSON metadata for the test types listed in its attributes. The module
 * initializer hands it to Json before other code of the assembly runs, so tests need no set-up; a
 * type is covered only once it is listed here.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Dominoes.Tests.Engine;
using Dominoes.Tests.Match;

namespace Dominoes.Tests;

/// <summary>The tests' own types that go through <see cref="Json"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(JsonTests.Settings))]
[JsonSerializable(typeof(JsonTests.Trap))]
[JsonSerializable(typeof(JsonTests.Positional))]
[JsonSerializable(typeof(WholeMatchTests.Snapshot))]
internal sealed partial class TestsJson : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The assembly's types must be known before any of its code reads JSON.")]
    internal static void Register() => Json.Register(Default);
}
