namespace VornSDK.Core;

/// <summary>Which devices count as low on memory, and how the ads spare them.</summary>
public sealed record LowRamConfig
{
    public bool Enabled { get; init; }
    public int ThresholdMb { get; set; } = 3072;

    /// <summary>Codenames of devices that are low whatever their memory.</summary>
    public string?[]? DeviceBlacklist { get; set; } = [];

    public bool SequencedLoadingEnabled { get; set; } = true;
    public float FirstPreloadDelayS { get; set; } = 4f;
    public float PreloadStaggerS { get; set; } = 1.5f;

    /// <summary>The fraction of the wait for the first interstitial that passes before it is loaded.</summary>
    public float InterstitialPreloadThresholdPct { get; set; } = 0.85f;

    public bool DisableNeftaOnLowRam { get; set; } = true;
}
