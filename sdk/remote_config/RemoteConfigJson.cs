using System.Text.Json.Serialization;

namespace VornSDK.RemoteConfig;

/// <summary>The remote configuration's settings asset, for <see cref="Json"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(RemoteConfigSettings))]
sealed partial class RemoteConfigJson : JsonSerializerContext;
