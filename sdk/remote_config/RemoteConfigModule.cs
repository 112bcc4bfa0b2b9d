/*
 * Runs remote configuration from start-up to shutdown. Initialize loads the settings asset and the
 * stored overrides, starts the Firebase service, gives it defaults, fetches and activates, and
 * last publishes the module as Instance. The Get methods pass to a ConfigReader, which shares the
 * OverrideStore with this class and receives its Settings and Service during Initialize.
 * ForceRefetch repeats the fetch with no cache and needs only the service to be ready. Fetches and
 * override changes both reach listeners through OnConfigFetched, while ExperimentTracker reports
 * experiments separately.
 */
namespace VornSDK.RemoteConfig;

/// <summary>
/// Fetches the remote values at start-up and serves them. A failed fetch leaves it serving the local defaults.
/// </summary>
public sealed class RemoteConfigModule : IVornSdkModule, IRemoteConfigService
{
    /// <summary>The service enrols a device in experiments a little after a fetch has been activated.</summary>
    const float ExperimentsRereadDelay = 1.5f;

    readonly OverrideStore overrides = new();
    readonly ExperimentTracker experiments = new();
    readonly ConfigReader reader;

    public RemoteConfigModule()
    {
        reader = new ConfigReader(overrides);
        overrides.Changed += NotifyOverrideChange;
    }

    /// <summary>
    /// Also raised when overrides change, so it does not prove that a fetch took place; IsFetched
    /// does. At start-up it comes before Instance and IsInitialized are set.
    /// </summary>
    public event Action? OnConfigFetched;

    public event Action? OnExperimentsChanged
    {
        add => experiments.Changed += value;
        remove => experiments.Changed -= value;
    }

    /// <summary>Keys that are served although the settings have no entry for them.</summary>
    public static IReadOnlyDictionary<string, object> CodeOnlyDefaults { get; } =
        new Dictionary<string, object> { ["mediation"] = "" };

    public static RemoteConfigModule? Instance { get; private set; }

    public string ModuleName => "RemoteConfig";
    public int InitializationPriority => 10;
    public bool IsInitialized { get; private set; }
    public bool IsBlocking => true;
    public bool IsFetched { get; private set; }

    public IReadOnlyList<RemoteExperiment> ActiveExperiments => experiments.Current;
    public bool ExperimentsRead => experiments.WasRead;

    public bool OverridesEnabled { get => overrides.Enabled; set => overrides.SetEnabled(value); }

    /// <summary>Makes the fetch of the next launch ignore the cache.</summary>
    public bool BypassCacheEnabled { get => overrides.BypassCache; set => overrides.SetBypassCache(value); }

    public bool GetBool(string key, bool defaultValue = false) => reader.GetBool(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => reader.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => reader.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => reader.GetString(key, defaultValue);

    /// <summary>"override", "remote", "default", "static", "missing" or "local".</summary>
    public string GetValueSource(string key) => reader.SourceOf(key);

    public IReadOnlyList<RemoteConfigParam>? GetAllParams() => reader.Settings?.Parameters;
    public IReadOnlyList<RemoteExperiment> RefreshExperiments() => experiments.Refresh();

    public void SetOverride(string key, object? value) => overrides.Set(key, value);
    public void RemoveOverride(string key) => overrides.Remove(key);
    public void ClearAllOverrides() => overrides.Clear();
    public bool HasOverride(string key) => overrides.Values.ContainsKey(key);
    public IReadOnlyDictionary<string, object?> GetOverrides() => overrides.Values;

    /// <summary>
    /// Missing settings or an unavailable service end the method with IsInitialized still false, so
    /// a later call tries again from the top. A failed fetch does not: FetchAtStartUp catches it
    /// and initialization completes on the defaults.
    /// </summary>
    public async Task Initialize()
    {
        if (IsInitialized)
        {
            ConfigLog.Warn("Already initialized, skipping");
            return;
        }

        VornSdkVersion.RegisterPackageVersion(PackageVersion.DisplayName, PackageVersion.Version);
        if (Resources.Load<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath) is not { } settings)
        {
            ConfigLog.Error($"Settings not found! Create one at Resources/{RemoteConfigSettings.ResourcePath}.asset");
            return;
        }

        reader.Settings = settings;
        ConfigLog.IsVerbose = settings.verboseLogging;
        // Must precede the fetch, which reads the stored bypass switch to choose its cache age.
        overrides.Load();
        if (await StartService() is not { } service)
        {
            ConfigLog.Error("Firebase initialization failed");
            return;
        }

        reader.Service = service;
        GiveDefaults(service, settings);
        await FetchAtStartUp(service, settings);

        // Published only now, so code that finds Instance gets a module whose reader has its
        // settings and service.
        VornServices.RemoteConfig = Instance = this;
        IsInitialized = true;
        string overriding = OverridesEnabled ? $"ON ({overrides.Values.Count})" : "OFF";
        ConfigLog.Info($"<b>Initialized</b> (fetched: {IsFetched}, overrides: {overriding})");
    }

    public async Task ForceRefetch()
    {
        // The service is set midway through Initialize, so this guard covers a call made too early
        // or after a failed start.
        if (reader.Service is not { } service)
        {
            ConfigLog.Warn("ForceRefetch skipped — Firebase not ready");
            return;
        }

        try
        {
            ConfigLog.Info("ForceRefetch — bypassing cache...");
            bool activated = await FetchAndActivate(service, TimeSpan.Zero);
            ConfigLog.Info($"ForceRefetch complete (activated new values: {activated})");
            AnnounceFetch();
        }
        catch (Exception e)
        {
            ConfigLog.Error($"ForceRefetch failed: {e.Message}");
        }
    }

    /// <summary>
    /// Overrides leave memory but stay in the file, from which the next Initialize loads them.
    /// Clearing Instance also stops a pending re-read of the experiments.
    /// </summary>
    public void Shutdown()
    {
        if (!IsInitialized)
            return;

        overrides.Forget();
        VornServices.RemoteConfig = Instance = null;
        IsInitialized = false;
        ConfigLog.Verbose("Shutdown");
    }

    /// <summary>
    /// Returns null for a missing service, a status other than Available and an exception alike,
    /// each logged here, so Initialize has one failure to test.
    /// </summary>
    static async Task<IFirebaseRemoteConfig?> StartService()
    {
        try
        {
            var service = OutsideServices.Get<IFirebaseRemoteConfig>();
            var status = service == null ? DependencyStatus.UnavailableOther : await service.CheckAndFixDependencies();
            if (status == DependencyStatus.Available)
            {
                ConfigLog.Verbose("Firebase dependencies OK");
                return service;
            }
            ConfigLog.Error($"Firebase dependencies not available: {status}");
        }
        catch (Exception e)
        {
            ConfigLog.Error($"Firebase init failed: {e.Message}");
        }
        return null;
    }

    static void GiveDefaults(IFirebaseRemoteConfig service, RemoteConfigSettings settings)
    {
        try
        {
            var defaults = settings.GetDefaultsDictionary();
            // TryAdd keeps the settings' own entry when a key is in both.
            foreach (var (key, value) in CodeOnlyDefaults)
                defaults.TryAdd(key, value);
            service.SetDefaults(defaults);
            ConfigLog.Verbose($"Set {defaults.Count} default values ({CodeOnlyDefaults.Count} code-only)");
        }
        catch (Exception e)
        {
            ConfigLog.Error($"Failed to set defaults: {e.Message}");
        }
    }

    async Task FetchAtStartUp(IFirebaseRemoteConfig service, RemoteConfigSettings settings)
    {
        try
        {
            // Seconds here, milliseconds for Configure: an expiration of 3600 gives 3600000 there
            // and a cache age of one hour for the fetch. With the bypass on, both are 0.
            long cacheSeconds = BypassCacheEnabled ? 0 : settings.cacheExpiration;
            await service.Configure(settings.fetchTimeoutMs, cacheSeconds * 1000);
            bool activated = await FetchAndActivate(service, TimeSpan.FromSeconds(cacheSeconds));
            ConfigLog.Verbose($"Fetch & Activate complete — cache={cacheSeconds}s, activated new values: {activated}");
            if (BypassCacheEnabled)
                ConfigLog.Warn("<b>Bypass cache is ON</b> — remote config refetches every launch (debug only)");
            AnnounceFetch();
        }
        catch (Exception e)
        {
            ConfigLog.Warn($"Fetch failed, using defaults: {e.Message}");
        }
    }

    /// <summary>
    /// Fetched values take effect at Activate, whose result is false when nothing new was
    /// activated. That still counts as fetched here; an exception from either call leaves IsFetched
    /// as it was and goes to the caller.
    /// </summary>
    async Task<bool> FetchAndActivate(IFirebaseRemoteConfig service, TimeSpan cacheAge)
    {
        await service.Fetch(cacheAge);
        bool activated = await service.Activate();
        IsFetched = true;
        RefreshExperiments();
        Wait.RealSeconds(ExperimentsRereadDelay).Then(RereadExperimentsLater);
        return activated;
    }

    /// <summary>
    /// The timer is not cancelled by Shutdown, so the callback checks that this module is still the
    /// published one.
    /// </summary>
    void RereadExperimentsLater()
    {
        if (Instance == this)
            RefreshExperiments();
    }

    void AnnounceFetch()
    {
        // The report is built only when it will be logged.
        if (ConfigLog.IsVerbose)
            ConfigLog.Info(reader.Report());
        OnConfigFetched?.Invoke();
    }

    /// <summary>
    /// A listener's exception stops here, so it does not reach the code that set the override,
    /// whose change is already made.
    /// </summary>
    void NotifyOverrideChange()
    {
        try
        {
            OnConfigFetched?.Invoke();
        }
        catch (Exception e)
        {
            ConfigLog.Warn($"A config listener threw on override change: {e.Message}");
        }
    }
}
