/*
 * Writes events, user settings and exceptions as journal lines and reads them back by kind and
 * name, so that a test can check what the game reported. The setters and loggers meet in Record,
 * which drops the entry while the service is down. Uncaught exceptions take another way in: they
 * come from the log once collection is enabled. The queries go through Recorded, which reads the
 * journal, so they also find entries of earlier runs that are still on record.
 */
using System.Text.Json.Nodes;
using VornSDK.Core;

namespace Dominoes.StandIns;

/// <summary>Notes analytics events and crash reports in a local file. Nothing is sent anywhere.</summary>
public sealed class AnalyticsStandIn : IFirebaseAnalytics, ICrashReporter
{
    public Journal Journal { get; } = new("standins/analytics.jsonl");

    /// <summary>Loses everything it is given, as a service that is down would.</summary>
    public bool IsDown { get; set; }

    public DependencyStatus Dependencies { get; set; }

    /// <summary>The parameters of every recorded event of that name, oldest first.</summary>
    public List<JsonObject> Events(string name) => [.. Recorded("event", name).OfType<JsonObject>()];

    /// <summary>
    /// The latest entry wins; null means either that the property was never recorded or that it was
    /// last set to null.
    /// </summary>
    public string? UserProperty(string name) => (string?)Recorded("user_property", name).LastOrDefault();

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await Wait.NextFrame;
        return Dependencies;
    }

    public async Task<string?> GetAnalyticsInstanceIdAsync()
    {
        await Wait.NextFrame;
        return IsDown ? null : InstallationId.Named("app_instance_id").ToString("N");
    }

    public void SetConsent(IReadOnlyDictionary<ConsentType, bool> granted) => Record("setting", "consent", granted);

    public void SetAnalyticsCollectionEnabled(bool enabled) => Record("setting", "collection", enabled);

    public void SetUserId(string? userId) => Record("setting", "user_id", userId);

    public void EnableCollection(bool reportUncaughtAsFatal) => Log.Written += line =>
    {
        // The entry is posted to the main thread rather than written from within the log's own
        // event.
        if (line.Level == LogLevel.Exception)
            MainThread.Post(() => Record(reportUncaughtAsFatal ? "crash" : "exception", line.Message, line.StackTrace));
    };

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new OrderedDictionary<string, object?>();
        // A repeated parameter name keeps its first position and takes the last value.
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value;
        Record("event", name, values);
    }

    public void SetUserProperty(string name, string? value) => Record("user_property", name, value);

    public void SetCustomKey(string key, string value) => Record("crash_key", key, value);

    public void LogException(Exception exception) => Record("exception", exception.GetType().Name, exception.ToString());

    /// <summary>
    /// T picks the JSON type information in the journal, so a new kind of value needs its declared
    /// type registered, as StandInsJson does for the dictionaries.
    /// </summary>
    void Record<T>(string kind, string name, T value)
    {
        if (!IsDown)
            Journal.Write(kind, name, value);
    }

    IEnumerable<JsonNode?> Recorded(string kind, string name) => Journal.Entries
        .Where(entry => (string?)entry["kind"] == kind && (string?)entry["name"] == name)
        .Select(entry => entry["value"]);
}
