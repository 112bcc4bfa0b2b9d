using System.Text.Json.Serialization;

namespace VornSDK.Analytics;

/// <summary>When a new player counts as converted, and the event to send then.</summary>
public sealed record CpeConfig(
    [property: JsonPropertyName("token")] string? Token,
    [property: JsonPropertyName("ecpm_threshold")] double EcpmThreshold,
    [property: JsonPropertyName("distinct_days_threshold")] int DistinctDaysThreshold,
    [property: JsonPropertyName("observation_window_days")] int ObservationWindowDays);
