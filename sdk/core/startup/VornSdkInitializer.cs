/*
 * Runs the launch sequence: it builds the player info, takes the modules in priority order from
 * ModuleCatalog, starts them one by one, and then raises OnVornInitialized with a summary. Start
 * waits for a blocking module to the end, but hands a slow non-blocking one to
 * ContinueInBackground, so the sequence can finish while that module is still starting. Both paths
 * add a started module to one shared list, which ShutdownAllModules walks backwards and empties.
 */
namespace VornSDK.Core;

/// <summary>Starts the modules one after another. A module that fails is logged and the others go on.</summary>
public static class VornSdkInitializer
{
    public const int NonBlockingTimeoutMs = 5000;

    static readonly List<IVornSdkModule> _initializedModules = [];
    /// <summary>
    /// One task for each module that outlasted its wait. Finished tasks stay in the list until the
    /// next start-up clears it, so its count means "moved to the background during this run".
    /// </summary>
    static readonly List<Task> _backgroundInits = [];
    /// <summary>
    /// Keyed by module name and written when a start ends, whether it succeeded or threw.
    /// </summary>
    static readonly Dictionary<string, long> _moduleInitDurationsMs = [];

    /// <summary>Progress: the module's name, how many are handled so far, and of how many.</summary>
    public static event Action<string, int, int>? OnModuleInitialized;

    /// <summary>In the order in which their starts ended.</summary>
    public static IReadOnlyList<IVornSdkModule> GetInitializedModules() => _initializedModules;

    /// <summary>
    /// Gives -1 for a module whose start has not ended or that is unknown, in line with the
    /// negative "not measured" value of SubComponentInfo.
    /// </summary>
    public static long GetModuleInitDurationMs(string moduleName) => _moduleInitDurationsMs.GetValueOrDefault(moduleName, -1);

    public static async Task InitializeAllModules(IReadOnlyCollection<string>? moduleNames = null)
    {
        float startTime = Time.RealSinceStartup;
        CoreLog.Info($"<b>v{VornSdkVersion.Current}</b> Starting initialization...");
        VornSdkVersion.RegisterPackageVersion(PackageVersion.DisplayName, PackageVersion.Version);
        // Comes before the modules are created, so they can rely on it. Each call counts one more
        // session, so running this method twice in a process would count two launches.
        VornServices.PlayerInfo = VornSessionManager.BuildPlayerInfo();

        var modules = ModuleCatalog.Discover(moduleNames);
        if (modules.Count == 0)
            CoreLog.Warn("No modules found to initialize");
        else
            CoreLog.Info($"Initializing {modules.Count} modules: {string.Join(" → ", modules.Select(Describe))}");

        _backgroundInits.Clear();
        int handled = 0;
        foreach (var (module, _) in modules)
        {
            // Awaiting here keeps the starts in order: a module begins only after the one before
            // it has ended or has used up its wait.
            await Start(module);
            // Failed and backgrounded modules count as handled too, so progress always reaches the
            // total.
            handled++;
            OnModuleInitialized?.Invoke(module.ModuleName, handled, modules.Count);
        }

        string stillLoading = _backgroundInits.Count > 0 ? $", {_backgroundInits.Count} still loading" : "";
        CoreLog.Info($"<b>Initialization complete</b> ({_initializedModules.Count}/{modules.Count} modules{stillLoading})");
        VornStaticEvent.OnVornInitialized.Invoke(BuildInitInfo(modules, startTime));
    }

    public static void ShutdownAllModules()
    {
        // Last started goes first: after starts that ended as A, B, C, the shutdowns run C, B, A.
        // One that throws is logged and the rest still get their turn.
        foreach (var module in Enumerable.Reverse(_initializedModules))
        {
            try
            {
                module.Shutdown();
            }
            catch (Exception e)
            {
                CoreLog.Error($"Failed to shutdown {module.ModuleName}: {e}");
            }
        }
        _initializedModules.Clear();
    }

    static string Describe((IVornSdkModule Module, int Priority) entry) =>
        $"{entry.Module.ModuleName}({entry.Priority}{(entry.Module.IsBlocking ? "" : ",bg")})";

    static async Task Start(IVornSdkModule module)
    {
        var watch = RealStopwatch.StartNew();
        // Attempt turns an exception into a returned value, so awaiting this task does not throw
        // when Initialize fails. The watch is already running, so work done before the first await
        // is measured too.
        var start = Attempt(module, watch);
        // A blocking module skips the timed wait and is awaited in the next branch. Any other gets
        // 5000 / 1000 = 5 seconds.
        if (!module.IsBlocking && !await start.EndsWithin(NonBlockingTimeoutMs / 1000f))
        {
            CoreLog.Info(
                $"{module.ModuleName} still initializing after {NonBlockingTimeoutMs / 1000}s, continuing in background");
            // The task is kept but not awaited, which lets the next module start now.
            _backgroundInits.Add(ContinueInBackground(module, start, watch));
        }
        else if (await start is { } failure && module.IsBlocking)
            CoreLog.Error($"Failed to initialize {module.ModuleName}: {failure}");
        else if (module.IsInitialized)
            _initializedModules.Add(module);
        else
            CoreLog.Warn($"{module.ModuleName} reported not initialized");
    }

    /// <summary>Runs a module's start to its end, notes how long it took, and gives its failure if it had one.</summary>
    static async Task<Exception?> Attempt(IVornSdkModule module, RealStopwatch watch)
    {
        try
        {
            await module.Initialize();
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
        finally
        {
            // Runs on success and failure alike, and before the awaiting code resumes, so the
            // duration is there once the start is known to have ended.
            _moduleInitDurationsMs[module.ModuleName] = watch.ElapsedMs;
        }
    }

    /// <summary>
    /// Picks up the same start that Start stopped waiting for; Initialize is not called again. The
    /// module joins the shared list only here, so it can stand behind modules of lower priority
    /// that ended sooner.
    /// </summary>
    static async Task ContinueInBackground(IVornSdkModule module, Task<Exception?> initTask, RealStopwatch watch)
    {
        if (await initTask is { } failure)
            CoreLog.Error($"{module.ModuleName} background init failed: {failure}");
        else if (!module.IsInitialized)
            CoreLog.Warn($"{module.ModuleName} background init finished but reported not initialized");
        else
        {
            _initializedModules.Add(module);
            CoreLog.Info($"{module.ModuleName} initialized (background, {watch.ElapsedMs}ms)");
        }
    }

    static VornInitInfo BuildInitInfo(List<(IVornSdkModule Module, int Priority)> allModules, float startTime)
    {
        var statuses = new Dictionary<string, VornInitInfo.ModuleStatus>();
        var errors = new List<string>();
        foreach (var (module, priority) in allModules)
        {
            statuses[module.ModuleName] = new(module.ModuleName, module.IsInitialized, module.IsBlocking, priority);
            // Only blocking modules produce errors. One that is not blocking still makes
            // IsFullyReady false while it is not initialized.
            if (module.IsBlocking && !module.IsInitialized)
                errors.Add($"{module.ModuleName} failed to initialize");
        }

        // A snapshot: modules that finish later in the background do not change it. With no
        // modules at all, IsFullyReady is true, because All holds for an empty list, while
        // IsCoreReady needs at least one recorded module.
        return new VornInitInfo
        {
            IsFullyReady = allModules.All(entry => entry.Module.IsInitialized),
            IsCoreReady = _initializedModules.Count > 0,
            IsRemoteConfigFetched = VornServices.GetRemoteConfigUnsafe()?.IsFetched ?? false,
            Modules = statuses,
            InitializationTimeSeconds = Time.RealSinceStartup - startTime,
            BackgroundModulesCount = _backgroundInits.Count,
            ErrorMessage = errors.Count > 0 ? string.Join("; ", errors) : null,
        };
    }
}
