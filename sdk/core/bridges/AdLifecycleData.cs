namespace Vorn.Core.Bridges;

/// <summary>One request for a full-screen ad. The same record is sent again, completed, when the ad closes.</summary>
public sealed class AdLifecycleData(
    string adType, string? placement, bool hasAdReady, string? adUnitId = null, string? adPlatform = null)
{
    readonly float _startTime = Time.RealSinceStartup;

    public string AdType { get; } = adType;
    public string? Placement { get; } = placement;
    public bool HasAdReady { get; } = hasAdReady;
    public string? AdUnitId { get; set; } = adUnitId;
    public float DurationSeconds { get; private set; }
    public int ClickCount { get; private set; }
    public string? AdPlatform { get; } = adPlatform;
    public string? AdNetwork { get; set; }

    public void MarkClicked() => ClickCount++;
    public void MarkClosed() => DurationSeconds = Time.RealSinceStartup - _startTime;
}
