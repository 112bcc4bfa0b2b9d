using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using VornSDK.Analytics;
using VornSDK.Core;

namespace Dominoes.StandIns;

/// <summary>What the stand-ins keep on disk, for <see cref="Json"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(RemoteConfigStandIn.Cache))]
[JsonSerializable(typeof(AdjustAdRevenue))]
[JsonSerializable(typeof(OrderedDictionary<string, object>))]
[JsonSerializable(typeof(IReadOnlyDictionary<ConsentType, bool>))]
internal sealed partial class StandInsJson : JsonSerializerContext
{
    /// <summary>Runs when the assembly loads, in every process and in every launch of the windowless host.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The assembly's types must be known before any of its code reads JSON.")]
    internal static void Register() => Json.Register(Default);
}
