namespace VornSDK.Analytics;

/// <summary>The analytics module's settings; the collector has its own.</summary>
public sealed class AnalyticsConfig
{
    public const string ResourcePath = "VornSDK/Analytics/VornSDKAnalyticsConfig";

    public bool reportUncaughtAsFatal;
    public bool verboseLogging;

    public static AnalyticsConfig? Load() => Resources.Load<AnalyticsConfig>(ResourcePath);
}
