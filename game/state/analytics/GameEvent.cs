using System.Collections;
using System.Globalization;

namespace Dominoes.Game.State;

/// <summary>An analytics event, written as a list of its parameters in the order in which they are sent.</summary>
public sealed class GameEvent(string name) : IEnumerable<AnalyticsParameter>
{
    readonly List<AnalyticsParameter> parameters = [];
    readonly List<string> readable = [];

    public void Add(string key, string? value) => Add(new AnalyticsParameter(key, value), value);
    public void Add(string key, long value) => Add(new AnalyticsParameter(key, value), value);
    public void Add(string key, double value) => Add(new AnalyticsParameter(key, value), value);

    /// <summary>A flag travels as "true" or "false", or as 1 or 0.</summary>
    public void Add(string key, bool value, bool asNumber = false) =>
        Add(asNumber ? new AnalyticsParameter(key, value ? 1 : 0) : new(key, value ? "true" : "false"), value);

    public void Send() => OutsideServices.Get<IFirebaseAnalytics>()?.LogEvent(name, parameters);

    /// <summary>The copy for the log: a header, then one line per parameter.</summary>
    public string Describe(string operation) => string.Join('\n', readable.Prepend($"[EventManager] {operation}"));

    public IEnumerator<AnalyticsParameter> GetEnumerator() => parameters.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void Add(AnalyticsParameter parameter, object? shown)
    {
        parameters.Add(parameter);
        readable.Add(string.Create(CultureInfo.InvariantCulture, $"    {parameter.Name}: {shown}"));
    }
}
