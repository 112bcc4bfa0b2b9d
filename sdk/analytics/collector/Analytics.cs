/*
 * Forwards the public calls to the service that Initialize creates, and decides what becomes of
 * calls made before that. Events, flushes, user ids and bulk property sets go through Started,
 * which warns and lets them drop while Service is null. Single property changes and group
 * replacements go to Held instead, and Initialize hands them to the new service. Device and
 * advertising ids go straight to AnalyticsDevice, so they can be set at either time.
 */
namespace VornSDK.CustomAnalytics;

/// <summary>The collector pipeline's entry point. Before it starts, events are refused and property changes are held.</summary>
public static class Analytics
{
    /// <summary>While this file exists, batches go to the debug collector.</summary>
    public const string DebugEndpointFile = "vorn_pindle_debug_mode";

    static readonly HeldProperties Held = new();
    /// <summary>
    /// Null until first asked. After that the file is not looked at again in this run, so creating
    /// or deleting it by hand counts from the next start.
    /// </summary>
    static bool? debugEndpoint;

    public static IAnalyticsService? Service { get; private set; }
    public static int QueuedEventCount => Service?.QueuedEventCount ?? 0;
    public static string DebugEndpointPath => DataFolder.PathOf(DebugEndpointFile);
    public static bool SendsToDebugCollector => DebugEndpointEnabled;

    /// <summary>A change applies from the next batch on and outlives the run.</summary>
    public static bool DebugEndpointEnabled
    {
        get => debugEndpoint ??= DataFolder.Exists(DebugEndpointFile);
        set
        {
            // Compared before the field is assigned; afterwards the getter would return the new
            // value and no change would be seen.
            bool changed = value != DebugEndpointEnabled;
            debugEndpoint = value;
            // The getter tests only that the file exists, so switching off has to remove it, which
            // null text does; a file holding "0" would still mean on.
            DataFolder.ChangeText(DebugEndpointFile, _ => value ? "1" : null,
                CollectorLog.WarnsOn("Could not persist the Pindle endpoint mode"));
            if (changed)
                CollectorLog.Info("Pindle endpoint: " + (value ? "DEBUG" : "PRODUCTION"));
            if (changed && value)
                AnalyticsConfig.Load()?.WarnIfNoDebugWriteKey();
        }
    }

    static IAnalyticsService? Started
    {
        get
        {
            if (Service is null)
                CollectorLog.Warn("Not initialized. Call Analytics.Initialize() first.");
            return Service;
        }
    }

    /// <summary>Starts the pipeline with the given settings, or else with the shipped ones.</summary>
    public static void Initialize(AnalyticsConfig? settings = null)
    {
        // A second call keeps the running service, and the settings passed to it are ignored.
        if (Service is not null)
        {
            CollectorLog.Warn("Already initialized.");
            return;
        }

        // Service stays null on this path, so a later call can still start the pipeline.
        if ((settings ?? AnalyticsConfig.Load()) is not { } config)
        {
            CollectorLog.Error("Initialization failed — config not found.");
            return;
        }

        Service = AnalyticsService.Create(config);
        // Create has already loaded the properties saved by an earlier run, so the held changes
        // come after them.
        Held.HandOverTo(Service);
        CollectorLog.Info(
            $"Initialized. app_id: {config.AppId}, endpoint: "
            + $"{(SendsToDebugCollector ? "DEBUG " : "")}{config.ActiveEndpointUrl}");
        if (SendsToDebugCollector)
            config.WarnIfNoDebugWriteKey();
    }

    public static void LogEvent(string name, EventParams? parameters = null) =>
        Started?.LogEvent(name, parameters ?? EventParams.Rent());

    /// <summary>
    /// Goes through Service rather than Started, so a call before the start passes without a
    /// warning.
    /// </summary>
    public static void LogPendingSessionStart() => Service?.LogPendingSessionStart();

    public static void Flush() => Started?.Flush();

    public static void SetUserId(string? userId) => Started?.SetUserId(userId);

    public static void ClearUserId() => Started?.ClearUserId();

    /// <summary>
    /// An empty id, or the one already stored, is ignored. The first id to become known raises
    /// Ready, on which a running service flushes its held events.
    /// </summary>
    public static void SetDeviceId(string? id) => AnalyticsDevice.Override(id);

    public static void SetIdfa(string? id) => AnalyticsDevice.SetIdfa(id);

    public static void SetGaid(string? id) => AnalyticsDevice.SetGaid(id);

    public static void SetUserProperty(string name, string? value) => Set(EventParam.String(name, value));

    public static void SetUserProperty(string name, double value) => Set(EventParam.Number(name, value));

    public static void SetUserProperty(string name, bool value) => Set(EventParam.Bool(name, value));

    public static void SetUserProperties(EventParams parameters) => Started?.SetUserProperties(parameters);

    public static void RemoveUserProperty(string name)
    {
        if (name == "")
            return;
        if (Service is null)
            Held.Remove(name);
        else
            Service.RemoveUserProperty(name);
    }

    /// <summary>Makes the properties whose names start with the prefix exactly <paramref name="values"/>.</summary>
    public static void ReplaceUserProperties(string prefix, IReadOnlyDictionary<string, string?> values)
    {
        // Each name starts with the empty prefix, so letting it through would replace the whole
        // set of properties.
        if (prefix == "")
            CollectorLog.Warn("ReplaceUserProperties needs a prefix.");
        else if (Service is null)
            Held.ReplaceGroup(prefix, values);
        else
            Service.ReplaceUserProperties(prefix, values);
    }

    public static Dictionary<string, object?> GetUserProperties() => Service?.GetUserProperties() ?? Held.ToPlainValues();

    static void Set(EventParam property)
    {
        if (Service is null)
            Held.Set(property);
        else
            Service.SetUserProperty(property);
    }
}
