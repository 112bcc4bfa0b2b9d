namespace VornSDK.Core;

/// <summary>The outside analytics service.</summary>
public interface IFirebaseAnalytics
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
    void SetUserProperty(string name, string? value);
}
