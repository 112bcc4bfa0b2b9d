/*
 * Holds the endpoints, write keys and limits that the pipeline runs on. Load reads them from a
 * resource, while the two keys come from the host's settings when the object is built and stay out
 * of its JSON. The Active members choose between production and debug on each read, so flipping
 * the debug switch needs no reload. A missing key brings only a warning, but a missing resource
 * gives null, and then Initialize stops.
 */
using System.Text.Json.Serialization;

namespace VornSDK.CustomAnalytics;

/// <summary>The collector's settings. Its host comes from the command line and its keys from the environment.</summary>
public sealed class AnalyticsConfig
{
    public const string ResourcePath = "VornSDK/CustomAnalytics/VornSDKCustomAnalyticsConfig";
    public const string WriteKeySetting = "DOMINOES_WRITE_KEY", DebugWriteKeySetting = "DOMINOES_DEBUG_WRITE_KEY";

    const string EventsPath = "/v1/events", DebugEventsPath = "/v1/debug/events";

    public static string DefaultEndpointUrl => ServerAddress.For(EventsPath);
    public static string DefaultDebugEndpointUrl => ServerAddress.For(DebugEventsPath);

    public string EndpointUrl { get; set; } = DefaultEndpointUrl;

    /// <summary>Left blank, it lies beside <see cref="EndpointUrl"/>.</summary>
    public string DebugEndpointUrl
    {
        // A value that was set wins. Otherwise an EndpointUrl ending in exactly /v1/events keeps
        // its host and gets /v1/debug/events instead. Anything else, even a trailing slash after
        // that path, falls to the default debug address.
        get => !string.IsNullOrWhiteSpace(field) ? field
            : EndpointUrl.EndsWith(EventsPath, StringComparison.Ordinal) ? EndpointUrl[..^EventsPath.Length] + DebugEventsPath
            : DefaultDebugEndpointUrl;
        init;
    }

    /// <summary>
    /// An absent setting becomes "", so HasWriteKey is false and callers need no null check.
    /// </summary>
    [JsonIgnore] public string WriteKey { get; } = App.Host.Setting(WriteKeySetting) ?? "";
    [JsonIgnore] public string DebugWriteKey { get; } = App.Host.Setting(DebugWriteKeySetting) ?? "";

    public int BatchSize { get; set; } = 50;
    public int FlushIntervalSeconds { get; set; } = 30;
    public int MaxRetryAttempts { get; set; } = 3;
    public int RetryDelaySeconds { get; set; } = 5;
    public int SessionTimeoutMinutes { get; set; } = 30;
    public int MaxEventAgeHours { get; set; } = 72;
    public int MaxPersistedEvents { get; set; } = 2000;

    public string AppId => App.Identifier;
    public bool HasWriteKey => !string.IsNullOrWhiteSpace(WriteKey);
    public bool HasDebugWriteKey => !string.IsNullOrWhiteSpace(DebugWriteKey);
    public string ActiveEndpointUrl => Analytics.SendsToDebugCollector ? DebugEndpointUrl : EndpointUrl;
    /// <summary>
    /// Debug mode without a debug key falls back to the production key, which WarnIfNoDebugWriteKey
    /// reports.
    /// </summary>
    public string ActiveWriteKey => Analytics.SendsToDebugCollector && HasDebugWriteKey ? DebugWriteKey : WriteKey;

    public static AnalyticsConfig? Load()
    {
        var config = Resources.Load<AnalyticsConfig>(ResourcePath);
        if (config is null)
        {
            CollectorLog.Error($"Config asset not found at Resources/{ResourcePath}. Open the project in the Editor once, " +
                "or use VornSDK ▸ Troubleshooting ▸ Custom Analytics ▸ Create Config.");
        }
        else if (!config.HasWriteKey)
        {
            // The config is still returned, so the pipeline starts and events are kept in the
            // backlog.
            CollectorLog.Warn(
                "Write key is empty in VornSDKCustomAnalyticsConfig — the collector will refuse every batch (401).");
        }

        return config;
    }

    internal void WarnIfNoDebugWriteKey()
    {
        if (!HasDebugWriteKey)
            CollectorLog.Warn(
                "No debug write key in VornSDKCustomAnalyticsConfig — the production key is sent to the debug collector.");
    }
}
