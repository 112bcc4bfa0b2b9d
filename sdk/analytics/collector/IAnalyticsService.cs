namespace VornSDK.CustomAnalytics;

/// <summary>The running collector pipeline. It takes over every parameter list that it is given.</summary>
public interface IAnalyticsService
{
    /// <summary>Events that wait, not counting batches on their way.</summary>
    int QueuedEventCount { get; }

    void LogEvent(string name, EventParams parameters);
    void Flush();
    void LogPendingSessionStart();
    void SetUserProperty(EventParam property);
    void RemoveUserProperty(string name);
    void ReplaceUserProperties(string prefix, IReadOnlyDictionary<string, string?> values);
    Dictionary<string, object?> GetUserProperties();
    void SetUserProperties(EventParams parameters);
    void SetUserId(string? userId);
    void ClearUserId();
}
