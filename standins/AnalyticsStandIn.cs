using System.Text.Json.Nodes;
using VornSDK.Core;

namespace Dominoes.StandIns;

/// <summary>Notes analytics events and crash reports in a local file. Nothing is sent anywhere.</summary>
public sealed class AnalyticsStandIn : IFirebaseAnalytics, ICrashReporter
{
    public Journal Journal { get; } = new("standins/analytics.jsonl");

    /// <summary>Loses everything it is given, as a service that is down would.</summary>
    public bool IsDown { get; set; }

    /// <summary>The parameters of every recorded event of that name, oldest first.</summary>
    public List<JsonObject> Events(string name) => [.. Recorded("event", name).OfType<JsonObject>()];

    public string? UserProperty(string name) => (string?)Recorded("user_property", name).LastOrDefault();

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new OrderedDictionary<string, object?>();
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value;
        Record("event", name, values);
    }

    public void SetUserProperty(string name, string? value) => Record("user_property", name, value);

    public void SetCustomKey(string key, string value) => Record("crash_key", key, value);

    public void LogException(Exception exception) => Record("exception", exception.GetType().Name, exception.ToString());

    void Record(string kind, string name, object? value)
    {
        if (!IsDown)
            Journal.Write(kind, name, value);
    }

    IEnumerable<JsonNode?> Recorded(string kind, string name) => Journal.Entries
        .Where(entry => (string?)entry["kind"] == kind && (string?)entry["name"] == name)
        .Select(entry => entry["value"]);
}
