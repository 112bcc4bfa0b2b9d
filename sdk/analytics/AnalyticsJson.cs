using System.Text.Json.Serialization;
using VornSDK.CustomAnalytics;

namespace VornSDK.Analytics;

/// <summary>The analytics' settings assets, stored files, remote values and the collector's replies, for <see cref="Json"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AnalyticsConfig), TypeInfoPropertyName = "KitAnalyticsConfig")]
[JsonSerializable(typeof(VornSDK.CustomAnalytics.AnalyticsConfig), TypeInfoPropertyName = "CollectorAnalyticsConfig")]
[JsonSerializable(typeof(CpeConfig))]
[JsonSerializable(typeof(HttpEventSender.SendResponse))]
[JsonSerializable(typeof(LevelEventContainerDto))]
sealed partial class AnalyticsJson : JsonSerializerContext;
