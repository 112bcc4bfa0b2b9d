/*
 * Starts the analytics services in a fixed order, then passes events and user properties on to
 * them. Initialize needs Firebase first; once its dependencies are available, StartServices builds
 * the shared objects, starts the parts and hooks up the listeners, setting IsInitialized near its
 * end. StartPart turns an exception into a part that is not ready, and its notes feed
 * GetSubComponents. LogEvent and SetUserProperty only warn until IsInitialized is set, and
 * Shutdown disposes the listeners.
 */
namespace VornSDK.Analytics;

/// <summary>
/// Carries the kit's own analytics, never the game's, to the outside services and to the event collector.
/// A service that fails to start leaves its part not ready; the launch always goes on.
/// </summary>
public sealed class AnalyticsModule : IVornSdkModule, IAnalyticsService, IHasSubComponents
{
    const string FirebasePart = "Firebase", AnalyticsPart = "Firebase Analytics", CrashPart = "Crashlytics";
    const string CollectorPart = "Custom Analytics", AdjustPart = "Adjust";

    /// <summary>
    /// Keyed by part name, with an entry only for parts whose start was attempted; Part supplies a
    /// not-ready one for the rest.
    /// </summary>
    readonly Dictionary<string, SubComponentInfo> startedParts = [];
    IDisposable[] listeners = [];
    CollectorGate? gate;
    Destinations? destinations;
    Attribution? attribution;

    /// <summary>Set even when the start failed, so that the debug panel can show how far it got.</summary>
    public static AnalyticsModule? Instance { get; private set; }

    public string ModuleName => "Analytics";
    public int InitializationPriority => 20;
    public bool IsInitialized { get; private set; }

    /// <summary>The attribution service's id for this device, once it is known.</summary>
    public string? AdjustAdid => attribution?.Adid;

    public CpeTracker? CpeTracker { get; private set; }
    public AdjustLevelEventTracker? LevelEventTracker { get; private set; }

    public async Task Initialize()
    {
        // A start that ended early leaves this false, so a later call tries again.
        if (IsInitialized)
        {
            AnalyticsLog.Warn("Already initialized, skipping");
            return;
        }

        Instance = this;
        VornSdkVersion.RegisterPackageVersion(PackageVersion.DisplayName, PackageVersion.Version);
        if (AnalyticsConfig.Load() is not { } config)
        {
            AnalyticsLog.Error($"Config not found! Create one at Resources/{AnalyticsConfig.ResourcePath}.asset");
            return;
        }

        AnalyticsLog.IsVerbose = config.verboseLogging;
        // Without a registered Firebase service, or with its dependencies unavailable, the parts
        // that follow are not started and IsInitialized stays false.
        if (OutsideServices.Get<IFirebaseAnalytics>() is { } firebase
            && await StartPart(FirebasePart, () => StartFirebase(firebase)))
            await StartServices(firebase, config);
        else
            AnalyticsLog.Error("Firebase initialization failed");
    }

    public void Shutdown()
    {
        if (!IsInitialized)
            return;

        // Disposing detaches AdReports from the static ad hub, which would otherwise keep calling
        // it after the shutdown.
        Array.ForEach(listeners, listener => listener.Dispose());
        (CpeTracker, LevelEventTracker, VornServices.Analytics, VornServices.UserId) = (null, null, null, null);
        (IsInitialized, Instance) = (false, null);
        AnalyticsLog.Verbose("Shutdown complete");
    }

    public void LogEvent(string eventName, IReadOnlyCollection<KeyValuePair<string, object?>>? parameters = null)
    {
        if (!IsInitialized)
        {
            AnalyticsLog.Warn("Not initialized, cannot log event");
            return;
        }

        // Not null here: StartServices assigns destinations before it sets IsInitialized.
        destinations!.LogToFirebase(eventName, parameters ?? []);
        destinations.LogToCollector(eventName, parameters ?? []);
        AnalyticsLog.Verbose("Event: " + eventName);
    }

    public void SetUserProperty(string propertyName, string? value)
    {
        if (!IsInitialized)
        {
            AnalyticsLog.Warn("Not initialized, cannot set user property");
            return;
        }

        destinations!.SetUserProperty(propertyName, value);
        AnalyticsLog.Verbose($"UserProperty: {propertyName} = {value}");
    }

    /// <summary>
    /// The collector is not started through StartPart, so its state is read from the gate, which is
    /// null until StartServices has run.
    /// </summary>
    public IReadOnlyList<SubComponentInfo> GetSubComponents() =>
        [Part(FirebasePart), Part(AnalyticsPart), Part(CrashPart), new(CollectorPart, gate?.HasStarted ?? false),
            Part(AdjustPart)];

    static async Task<bool> StartFirebase(IFirebaseAnalytics firebase)
    {
        // Matches when the status is anything but Available, and keeps that status for the log
        // line.
        if (await firebase.CheckAndFixDependenciesAsync() is not DependencyStatus.Available and var status)
        {
            AnalyticsLog.Error($"Firebase dependencies not available: {status}");
            return false;
        }

        firebase.SetConsent(Enum.GetValues<ConsentType>().ToDictionary(type => type, _ => true));
        AnalyticsLog.Verbose("Firebase dependencies OK — consent explicitly set to Granted (all 4 types)");
        return true;
    }

    static async Task<bool> StartFirebaseAnalytics(IFirebaseAnalytics firebase, LaunchReports launch)
    {
        firebase.SetAnalyticsCollectionEnabled(true);
        launch.SetNativeProperties();
        // The id is stored in VornServices because the crash reporter, started after this part,
        // attaches it to its reports.
        VornServices.UserId = await new FirebaseUserIdProvider(firebase).GetUserIdAsync();
        AnalyticsLog.Verbose($"Firebase Analytics ready — UserId: <b>{VornServices.UserId ?? "null"}</b>");
        firebase.SetUserId(VornServices.UserId);
        return true;
    }

    static bool StartCrashReporting(AnalyticsConfig config)
    {
        // StartPart catches this exception, so a missing reporter only marks Crashlytics as not
        // ready.
        var reporter = OutsideServices.Get<ICrashReporter>() ?? throw new InvalidOperationException("there is no such service");
        reporter.EnableCollection(config.reportUncaughtAsFatal);
        reporter.SetCustomKey("vorn_sdk_version", VornSdkVersion.Current);
        reporter.SetCustomKey("firebase_user_id", VornServices.UserId ?? "unknown");
        AnalyticsLog.Verbose("Crashlytics ready");
        return true;
    }

    async Task StartServices(IFirebaseAnalytics firebase, AnalyticsConfig config)
    {
        var remoteConfig = VornServices.GetRemoteConfigUnsafe();
        gate = new(remoteConfig);
        destinations = new(firebase, gate);
        attribution = new(destinations);
        var launch = new LaunchReports(destinations, gate, remoteConfig);
        var ads = new AdReports(destinations, attribution);

        // A false result does not stop the parts below, but AdReports.Report sends nothing while
        // the flag is false.
        destinations.IsFirebaseReady = await StartPart(AnalyticsPart, () => StartFirebaseAnalytics(firebase, launch));
        // The synchronous start is called inside the lambda, so that its exceptions arise within
        // StartPart's try block.
        await StartPart(CrashPart, () => Task.FromResult(StartCrashReporting(config)));
        gate.Watch();
        launch.WatchExperiments();
        // Not awaited, so the remaining parts do not wait for the app-start report.
        launch.LogAppStart().Forget();
        await StartPart(AdjustPart, () => Task.FromResult(attribution.Start()));
        ads.Listen();
        launch.WatchConnection();
        (CpeTracker = new(remoteConfig)).Start();
        (LevelEventTracker = new(remoteConfig)).Start();

        // Stored before IsInitialized is set, so a Shutdown that gets past its check finds them
        // all.
        listeners = [attribution, ads, launch, gate, CpeTracker, LevelEventTracker];
        (VornServices.Analytics, IsInitialized) = (this, true);
        AnalyticsLog.Info("<b>Initialized</b> (Firebase + Crashlytics + Adjust + CPE)");
    }

    SubComponentInfo Part(string name) => startedParts.GetValueOrDefault(name, new(name, false));

    /// <summary>Times one part's start and notes whether it became ready.</summary>
    async Task<bool> StartPart(string name, Func<Task<bool>> start)
    {
        var (watch, ready) = (RealStopwatch.StartNew(), false);
        try
        {
            ready = await start();
        }
        catch (Exception e)
        {
            AnalyticsLog.Error($"{name} initialization failed: {e.Message}");
        }

        // Reached after success, a false result and an exception alike, so a failed part shows its
        // time too.
        startedParts[name] = new(name, ready, watch.ElapsedMs);
        return ready;
    }
}
