using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using VornSDK.Core.Config;
using VornSDK.Core.Network;

namespace VornSDK.Core.SaveSystem;

/// <summary>
/// The core's settings assets, stored files and remote values, for <see cref="Json"/>. Each package describes its own in
/// a context of its own, which it registers as its assembly loads.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AirplaneModeConfig))]
[JsonSerializable(typeof(AirplaneModeSettings))]
[JsonSerializable(typeof(LowRamConfig))]
[JsonSerializable(typeof(ModuleCatalog.PriorityList))]
[JsonSerializable(typeof(PublicEndpoints))]
[JsonSerializable(typeof(VornCoreSettings))]
[JsonSerializable(typeof(VornSdkConfig))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(IEnumerable<string>))]
[JsonSerializable(typeof(JsonObject))]
internal sealed partial class SdkJson : JsonSerializerContext
{
    /// <summary>Runs when the assembly loads, in every process and in every launch of the windowless host.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The assembly's types must be known before any of its code reads JSON.")]
    internal static void Register() => Json.Register(Default);
}
