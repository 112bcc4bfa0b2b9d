/*
 * Sets the properties known at launch, logs the start event to both destinations, and keeps the
 * connection and experiment properties current through subscriptions that Dispose removes.
 * LogAppStart shares AppStartLogged with the gate, which lets a collector that starts later log
 * its pending session start itself. Connection changes are passed on only while Destinations
 * reports Firebase as ready.
 */
using VornSDK.Core.Network;
using Collector = VornSDK.CustomAnalytics.Analytics;

namespace VornSDK.Analytics;

/// <summary>What the kit reports about a launch by itself: its start, the device, the connection and the experiments.</summary>
sealed class LaunchReports(Destinations destinations, CollectorGate gate, IRemoteConfigService? remoteConfig) : IDisposable
{
    const string AppStart = "vorn_app_start";

    public void SetNativeProperties()
    {
        destinations.SetNativeProperty("sdk_version", VornSdkVersion.Current);
        if (VornServices.PlayerInfo?.FirstOpenDay is { Length: > 0 } day)
            destinations.SetNativeProperty("druv_first_open_day", day);
        // The tier is read inside Try, so a failure there becomes a warning and the mediation
        // property below is still set.
        AnalyticsLog.Try("device_tier",
            () => destinations.SetNativeProperty("device_tier", VornDeviceTier.IsLowHardware ? "low" : "normal"),
                AnalyticsLog.Warn);
        if (VornCoreSettings.Load()?.activeMediation is { Length: > 0 } mediation)
            destinations.SetNativeProperty("sdk_mediation", mediation.ToUpperInvariant());
        else
            AnalyticsLog.Warn("sdk_mediation: not set in VornCoreSettings");
    }

    public void WatchExperiments()
    {
        // Subscribing first and syncing once covers both cases: experiments already read are sent
        // now, and those not yet read make the sync return at once and come with the event.
        remoteConfig?.OnExperimentsChanged += SyncExperimentProperties;
        SyncExperimentProperties();
    }

    public void WatchConnection()
    {
        InternetConnectionService.OnReconnected += OnReconnected;
        InternetConnectionService.OnDisconnectionConfirmed += OnDisconnected;
    }

    public async Task LogAppStart()
    {
        string firstSession = VornServices.PlayerInfo?.IsFirstLaunch.ToString() ?? "unknown";
        // Awaited before anything is logged, so that is_connected is set ahead of the start event.
        string connected = await CheckConnection() ? "true" : "false";
        destinations.SetNativeProperty("is_connected", connected);

        KeyValuePair<string, object?>[] parameters = [new("first_session", firstSession)];
        destinations.LogToFirebase(AppStart, parameters, $"{AppStart} Firebase failed", AnalyticsLog.Warn);
        destinations.LogToCollector(AppStart, parameters, $"{AppStart} Custom failed", AnalyticsLog.Warn);
        if (gate.IsOpen)
            Collector.LogPendingSessionStart();
        // Set last: a collector that starts after this point finds it true and logs the session
        // start, while one already open was served just above.
        gate.AppStartLogged = true;
        AnalyticsLog.Verbose($"{AppStart} — first_session={firstSession}, is_connected={connected}");
    }

    public void Dispose()
    {
        // The connection events are static and would keep this object alive and called if it
        // stayed subscribed.
        remoteConfig?.OnExperimentsChanged -= SyncExperimentProperties;
        InternetConnectionService.OnReconnected -= OnReconnected;
        InternetConnectionService.OnDisconnectionConfirmed -= OnDisconnected;
    }

    static async Task<bool> CheckConnection()
    {
        try
        {
            // The launch's first probe answers this too: asking again a frame later would only repeat it.
            return (await InternetConnectionService.FirstCheck).IsSuccess;
        }
        catch (Exception e)
        {
            AnalyticsLog.Warn("Connection check failed, defaulting to true: " + e.Message);
            return true;
        }
    }

    void OnReconnected() => SetConnected(true);

    void OnDisconnected() => SetConnected(false);

    void SetConnected(bool connected)
    {
        if (!destinations.IsFirebaseReady)
            return;
        destinations.SetUserProperty("is_connected", connected ? "true" : "false");
        AnalyticsLog.Verbose($"UserProperty is_connected = {connected}");
    }

    /// <summary>Only the collector is told: the analytics service runs the experiments and knows them already.</summary>
    void SyncExperimentProperties()
    {
        if (remoteConfig is not { ExperimentsRead: true })
            return;

        // Keyed by property name, so two active experiments with the same name leave one entry,
        // the later variant.
        OrderedDictionary<string, string?> variants = [];
        foreach (var experiment in remoteConfig.ActiveExperiments.Where(e => e is { Active: true, ExperimentId.Length: > 0 }))
            variants[experiment.UserPropertyName] = experiment.VariantId;
        AnalyticsLog.Try("Experiment user properties failed", () =>
        {
            // The whole set is handed over on each sync, even when it is empty, not just the
            // changes.
            Collector.ReplaceUserProperties(RemoteExperiment.UserPropertyPrefix, variants);
            string list = variants.Count == 0 ? "none" : string.Join(", ", variants.Select(v => $"{v.Key}={v.Value}"));
            AnalyticsLog.Verbose("Experiment user properties: " + list);
        });
    }
}
