using Collector = VornSDK.CustomAnalytics.Analytics;

namespace VornSDK.Analytics;

/// <summary>
/// Opens and closes the way to the event collector as the remote switch says. A collector that has started is never stopped:
/// closing the gate only keeps new events from it.
/// </summary>
sealed class CollectorGate(IRemoteConfigService? remoteConfig) : IDisposable
{
    const string SwitchKey = "custom_analytics_enabled";

    public bool HasStarted { get; private set; }
    public bool IsOpen { get; private set; }

    /// <summary>The session's start is logged after the application's, so it waits for this.</summary>
    public bool AppStartLogged { get; set; }

    public void Watch()
    {
        if (remoteConfig is null)
        {
            AnalyticsLog.Verbose($"Custom Analytics disabled — no Remote Config service ({SwitchKey} required)");
            return;
        }

        remoteConfig.OnConfigFetched += ApplySwitch;
        if (remoteConfig.IsFetched && remoteConfig.GetBool(SwitchKey))
            StartCollector();
        else
            AnalyticsLog.Verbose($"Custom Analytics waiting for Remote Config opt-in ({SwitchKey} = true)");
    }

    public void Dispose()
    {
        remoteConfig?.OnConfigFetched -= ApplySwitch;
        if (IsOpen)
            AnalyticsLog.Try("Custom Analytics flush failed", Collector.Flush);
    }

    void ApplySwitch()
    {
        bool wanted = remoteConfig!.GetBool(SwitchKey);
        if (wanted && !HasStarted)
        {
            StartCollector();
        }
        else if (wanted != IsOpen)
        {
            IsOpen = wanted;
            AnalyticsLog.Verbose(wanted
                ? "Custom Analytics re-enabled by Remote Config"
                : $"Custom Analytics killed by Remote Config ({SwitchKey} = false)");
        }
    }

    void StartCollector() => AnalyticsLog.Try("Custom Analytics initialization failed", () =>
    {
        Collector.Initialize();
        if (!string.IsNullOrEmpty(VornServices.UserId))
            Collector.SetUserId(VornServices.UserId);
        HasStarted = IsOpen = true;
        AnalyticsLog.Verbose("Custom Analytics ready");
        if (AppStartLogged)
            Collector.LogPendingSessionStart();
    });
}
