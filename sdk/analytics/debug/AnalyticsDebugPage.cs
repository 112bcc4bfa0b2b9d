/*
 * Builds a debug page whose sections read the state of the analytics module, the collector and the
 * consent store, and whose buttons send test data or change settings. Sections ties each title to
 * a delegate that yields its lines. Refresh starts AskForIds once the module is initialized, and
 * the answers land in fields that Identifiers shows later. The clear button needs two taps, with
 * the deadline between them kept in clearArmedUntil.
 */
using VornSDK.Core.Config;
using VornSDK.Core.Debugging;
using VornSDK.CustomAnalytics;
using static VornSDK.Core.Debugging.VornDebugUI;
using Collector = VornSDK.CustomAnalytics.Analytics;
using CollectorConfig = VornSDK.CustomAnalytics.AnalyticsConfig;

namespace VornSDK.Analytics;

/// <summary>The analytics module's state and identifiers, the collector's endpoint, and tools to send it test data.</summary>
public sealed class AnalyticsDebugPage() : LiveDebugPage("Analytics", 10)
{
    const string Tag = "[AnalyticsDebug] ", NotYet = "(not yet)";
    /// <summary>
    /// How long the first tap on the clear button stays valid.
    /// </summary>
    const float ArmSeconds = 4;

    /// <summary>
    /// Loaded when Pindle first needs it and then kept, even if the result is null.
    /// </summary>
    readonly Lazy<CollectorConfig?> collector = new(CollectorConfig.Load);
    (string? Id, string Missing) advertisingId = (null, NotYet), instanceId = (null, NotYet);
    bool askedForIds;
    /// <summary>
    /// Compared with the real time since startup. It begins at 0, so the first tap can only arm.
    /// </summary>
    float clearArmedUntil;

    public override void Refresh()
    {
        // AskForIds sets askedForIds before its first await, so the next refresh cannot start a
        // second round.
        if (!askedForIds && AnalyticsModule.Instance is { IsInitialized: true })
            AskForIds().Forget();
        base.Refresh();
    }

    /// <summary>
    /// Sections are given delegates rather than finished lines, so the state is read when the lines
    /// are asked for. Missing services get a line of their own instead of an empty section: no
    /// module, no remote config and unread experiments are each told apart. User properties are
    /// sorted by ordinal name, and a null value is shown as "null".
    /// </summary>
    protected override IEnumerable<RectNode> Sections() =>
    [
        Section("Configuration", Configuration),
        Section("Module Status",
            () => AnalyticsModule.Instance is not { } module ? [new("Initialized", "Not initialized", Yellow)] :
            [
                Line.YesNo("Initialized", module.IsInitialized),
                .. module.GetSubComponents()
                .Select(p => Line.SubRow("└ " + p.Name, p.IsInitialized ? "Ready" : "Not Ready", StatusBool(p.IsInitialized))),
            ]),
        Section("Identifiers", Identifiers),
        Section("Pindle", Pindle),
        Section("User Properties", () =>
        [
            .. Collector.GetUserProperties().OrderBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => new Line(p.Key, p.Value?.ToString() ?? "null")).DefaultIfEmpty(Line.Note("(none yet)", Yellow)),
            Line.Button("Refresh", () => VornServices.GetRemoteConfigUnsafe()?.RefreshExperiments()),
        ]),
        Section("A/B Tests & Rollouts", () => VornServices.GetRemoteConfigUnsafe() switch
        {
            null => [new("Remote Config", "not available", Red)],
            { ExperimentsRead: false } => [new("Experiments", "not read yet", Yellow)],
            var remote => Line.Experiments(remote),
        }),
        Section("First eCPM",
            () => [FirstEcpm("Banner", "banner"), FirstEcpm("Interstitial", "inter"), FirstEcpm("Rewarded", "reward")]),
        Section("ATT Consent", Consent),
        Section("Test Events",
            () => [Line.Buttons(new("Log Test Event", LogTestEvent), new("Set Test User Property", SetTestProperty))]),
        Section("Ad Revenue (Fake)", () =>
        [
            Fake("Fake AppLovin Rewarded", ("appLovin", "applovin_max_sdk"), "Facebook", "debug_rewarded_unit", "REWARDED",
                "level_complete", 0.0042),
            Fake("Fake AdMob Interstitial", ("admob_sdk", "admob_sdk"), "AdMob", "debug_inter_unit", "INTER",
                "main_menu", 0.0018),
            Fake("Fake Banner", ("appLovin", "applovin_max_sdk"), "House", "debug_banner_unit", "BANNER", "bottom_bar", 0.0003),
        ]),
    ];

    /// <summary>
    /// Without a config a single red line replaces the section. A missing Adjust token changes only
    /// its own line, and a present one is masked.
    /// </summary>
    static IEnumerable<Line> Configuration() => AnalyticsConfig.Load() is not { } config ? [new("Config", "Not found!", Red)] :
    [
        VornSdkConfig.Instance?.GetValue("APP", "ADJUST_APP_TOKEN") is { } token
            ? new("Adjust Token", Mask(token))
            : new("Adjust Token", "missing in VornSdkConfig", Red),
        new("Verbose Logging", config.verboseLogging ? "ON" : "OFF"),
        new("Report Uncaught Fatal", config.reportUncaughtAsFatal ? "YES" : "NO"),
    ];

    /// <summary>
    /// The format is part of the stored key: "inter" reads vorn_inter_first_ecpm. A null or empty
    /// value shows N/A.
    /// </summary>
    static Line FirstEcpm(string name, string format) =>
        Prefs.GetString($"vorn_{format}_first_ecpm") is { Length: > 0 } value ? new(name, value, Green) : new(name, "N/A", Dim);

    /// <summary>
    /// Only a stored 1 shows YES; any other number shows NO.
    /// </summary>
    static IEnumerable<Line> Consent() =>
    [
        Prefs.GetInt(Attribution.ConsentKey) == 1 ? new("Consent Given", "YES", Green) : new("Consent Given", "NO", Yellow),
        Line.Buttons(new("Send Consent: AUTHORIZED", () => SendConsent(true)),
            new("Send Consent: DENIED", () => SendConsent(false))),
        Line.Button("Reset Consent", () =>
        {
            // Only the stored answer goes; unlike the two buttons above, this sends nothing over
            // the bridge.
            Prefs.DeleteKey(Attribution.ConsentKey);
            Prefs.Save();
            Log.Debug(Tag + "Reset adjust consent");
        }),
    ];

    /// <summary>
    /// Passes the answer to the bridge and does not write the stored consent itself.
    /// </summary>
    static void SendConsent(bool granted)
    {
        VornAnalyticsBridge.SendTrackingConsentReceived(granted);
        Log.Debug(Tag + "Sent tracking consent: " + (granted ? "authorized" : "denied"));
    }

    static void LogTestEvent()
    {
        // The timestamp is in whole seconds since the Unix epoch. Without an analytics service the
        // call is skipped, but the log line below is still written.
        VornServices.Analytics?.LogEvent("debug_test_event",
            [new("source", "debug_ui"), new("timestamp", Time.UtcNow.ToUnixTimeSeconds())]);
        Log.Debug(Tag + "Logged test event");
    }

    static void SetTestProperty()
    {
        VornServices.Analytics?.SetUserProperty("debug_property", "test_value");
        Log.Debug(Tag + "Set test user property");
    }

    /// <summary>
    /// The platform is a pair because the revenue record carries two names for it, such as
    /// "appLovin" for AdPlatform and "applovin_max_sdk" for AdjustSource. The record takes the
    /// bridge's ordinary revenue call, and only the debug unit name marks it as a test.
    /// </summary>
    static Line Fake(string button, (string Name, string Source) platform, string network, string unit, string format,
        string placement, double revenue) =>
        Line.Button(button, () => VornAdsBridge.SendAdRevenuePaid(new()
        {
            AdPlatform = platform.Name,
            AdjustSource = platform.Source,
            AdNetwork = network,
            AdUnit = unit,
            AdFormat = format,
            Placement = placement,
            Revenue = revenue,
            Currency = "USD",
            RevenuePrecision = "exact",
        }));

    /// <summary>
    /// Null and empty identifiers both show the missing text and get no copy button. The clipboard
    /// is set inside the log text, so dropping the log call would also drop the copying.
    /// </summary>
    static Line Identifier(string key, string? id, string missing) => id is not { Length: > 0 } ? new(key, missing, Yellow)
        : new Line(key, id).With("Copy", () => Log.Debug($"{Tag}Copied {key}: {App.Host.Shell.Clipboard = id}"));

    IEnumerable<Line> Identifiers()
    {
        // Shown only while the device ID is missing. The count leaves out batches already on their
        // way.
        int held = Collector.QueuedEventCount;
        yield return Identifier("User ID", VornServices.UserId, NotYet);
        yield return Identifier("Device ID (Pindle)", AnalyticsDevice.Id,
            $"(waiting for Adjust ADID — {held} event{(held == 1 ? "" : "s")} held)");
        yield return Identifier("Adjust ADID", AnalyticsModule.Instance?.AdjustAdid, NotYet);
        yield return Identifier("GAID", advertisingId.Id, advertisingId.Missing);
        yield return Identifier("Firebase Instance ID", instanceId.Id, instanceId.Missing);
    }

    IEnumerable<Line> Pindle()
    {
        // Read once, so that the endpoint colour, the key line and the buttons of one pass agree
        // on the mode.
        bool debug = Collector.DebugEndpointEnabled;
        // Null means that there is no config, while an empty text means a config without an
        // address.
        yield return collector.Value?.ActiveEndpointUrl switch
        {
            null => new("Endpoint", "config missing", Red),
            "" => new("Endpoint", "no server address", Red),
            var url => new("Endpoint", url, debug ? Yellow : Green),
        };
        // The order matters: an empty key is reported first, so the later cases have a key to
        // mask. Debug mode without its own debug key is shown in yellow as using the production
        // key.
        yield return collector.Value switch
        {
            null => new("Write Key", "config missing", Red),
            { ActiveWriteKey: "" } => new("Write Key", "missing (401)", Red),
            { HasDebugWriteKey: false } keys when debug =>
                new("Write Key", $"{Mask(keys.ActiveWriteKey)} (production — no debug key)", Yellow),
            var keys => new("Write Key", $"{Mask(keys.ActiveWriteKey)} ({(debug ? "debug" : "production")})", Green),
        };
        // Capitals mark the active side: "PRODUCTION" beside "Debug", or "Production" beside
        // "DEBUG ON".
        yield return Line.Buttons(
            new(debug ? "Production" : "PRODUCTION", () => Collector.DebugEndpointEnabled = false, !debug),
            new(debug ? "DEBUG ON" : "Debug", () => Collector.DebugEndpointEnabled = true, debug));
        // The label is fixed when the line is built, but the tap checks the time again. A tap on
        // an outdated "Tap again" label therefore only arms the button anew.
        yield return Line.Button(Time.RealSinceStartup < clearArmedUntil
            ? $"Tap again: wipe ALL data, restart (Pindle {(debug ? "DEBUG" : "PRODUCTION")} kept)"
            : "Clear Data & Restart", () => ClearOnSecondTap(debug));
    }

    /// <summary>
    /// A tap at 100 s arms the button until 104 s. A second tap at 103 s wipes the data, while one
    /// at 104 s arms it again. The callback sets the endpoint choice to the mode that the button
    /// was built with.
    /// </summary>
    void ClearOnSecondTap(bool debugMode)
    {
        if (Time.RealSinceStartup < clearArmedUntil)
            VornDataReset.ClearAllDataAndRestart(() => Collector.DebugEndpointEnabled = debugMode);
        else
            clearArmedUntil = Time.RealSinceStartup + ArmSeconds;
    }

    /// <summary>Each identifier is asked for once; one that cannot be had does not keep the other away.</summary>
    async Task AskForIds()
    {
        (askedForIds, advertisingId.Missing) = (true, "(none — tracking refused or unavailable)");
        try
        {
            // The callback's result is posted to the main thread before it touches the page's
            // field. Until it arrives, or if there is no Adjust service, the line shows the text
            // set above. An empty ID in the answer shows "ad id disabled" instead.
            OutsideServices.Get<IAdjust>()?.GetGoogleAdId(id =>
                MainThread.Post(() => advertisingId = (id, "(none — ad id disabled)")));
        }
        catch (Exception e)
        {
            Log.Warning($"{Tag}GAID unavailable: {e.Message}");
        }

        try
        {
            // Without a Firebase service this throws and the catch logs it. The field is then not
            // assigned, so its line keeps the "(not yet)" text.
            instanceId = (await OutsideServices.Get<IFirebaseAnalytics>()!.GetAnalyticsInstanceIdAsync(), "(none)");
        }
        catch (Exception e)
        {
            Log.Warning($"{Tag}Firebase app instance id unavailable: {e.Message}");
        }
    }
}
