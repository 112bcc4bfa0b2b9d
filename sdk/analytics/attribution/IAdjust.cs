namespace VornSDK.Analytics;

/// <summary>The outside attribution service. Its answers arrive on the main thread.</summary>
public interface IAdjust
{
    /// <summary>A value that the service attaches to everything it tracks from now on.</summary>
    void AddGlobalCallbackParameter(string name, string value);

    void InitSdk(AdjustConfig config);
    void EndFirstSessionDelay();
    void GetAttribution(Action<AdjustAttribution?> answer);

    /// <summary>The service's id for this device; empty or null while it is unknown.</summary>
    void GetAdid(Action<string?> answer);

    void GetGoogleAdId(Action<string?> answer);
    void TrackAdRevenue(AdjustAdRevenue revenue);
    void TrackEvent(string eventToken);
}

/// <summary>How the attribution service is started.</summary>
public sealed record AdjustConfig(string AppToken, Action<AdjustAttribution?> AttributionChanged)
{
    public string Environment { get; init; } = "production";
    public bool IsVerbose { get; init; }
    public bool SendsInBackground { get; init; } = true;
    public bool UsesAdServices { get; init; } = true;
    public bool UsesSkAdNetwork { get; init; } = true;
    public bool TracksPreinstall { get; init; } = true;
    public string? ExternalDeviceId { get; init; }

    /// <summary>Holds the first session back until <see cref="IAdjust.EndFirstSessionDelay"/>.</summary>
    public bool DelaysFirstSession { get; init; }
}

/// <summary>Where the player came from.</summary>
public sealed record AdjustAttribution(
    string? Network = null, string? Campaign = null, string? Adgroup = null, string? Creative = null,
    string? TrackerName = null, string? TrackerToken = null, string? ClickLabel = null,
    string? CostType = null, double? CostAmount = null, string? CostCurrency = null);

public sealed record AdjustAdRevenue(string Source, double Revenue, string Currency, string? Network, string? Unit,
    string? Placement)
{
    public Dictionary<string, string> CallbackParameters { get; } = [];
}
