using System.Text.Json.Serialization;

namespace VornSDK.Ads;

/// <summary>The ads' settings asset and remote values, for <see cref="Json"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AdsConfig))]
[JsonSerializable(typeof(AdUnitOverrideConfig.AdUnitOverridePayload))]
[JsonSerializable(typeof(DynamicBiddingConfig.DynamicBiddingConfigList))]
sealed partial class AdsJson : JsonSerializerContext;
