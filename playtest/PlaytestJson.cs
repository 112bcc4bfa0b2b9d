using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dominoes.Playtest;

/// <summary>What the playtest writes for the game to read, and its own reports, for <see cref="Json"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(TablePosition.SavedBoard))]
[JsonSerializable(typeof(HandRecorder.RecordedHand))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, int>>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(Dictionary<string, bool>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(int[]))]
internal sealed partial class PlaytestJson : JsonSerializerContext
{
    /// <summary>Runs when the assembly loads, in the host's context and in every launch.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The assembly's types must be known before any of its code reads JSON.")]
    internal static void Register() => Json.Register(Default);
}

/// <summary>The bench's report, named as the web names things.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(BenchReport))]
internal sealed partial class BenchJson : JsonSerializerContext;
