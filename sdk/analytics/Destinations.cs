using System.Globalization;
using VornSDK.CustomAnalytics;
using Collector = VornSDK.CustomAnalytics.Analytics;

namespace VornSDK.Analytics;

/// <summary>
/// The two places that the kit's events and properties go to. A failure of one never keeps them from the other.
/// </summary>
sealed class Destinations(IFirebaseAnalytics firebase, CollectorGate gate)
{
    /// <summary>The longest text that the analytics service takes as a parameter.</summary>
    public const int FirebaseTextLimit = 100;

    public bool IsFirebaseReady { get; set; }

    /// <summary>Cuts a text to the service's limit without splitting a surrogate pair.</summary>
    public static string Cut(string text) => text.Length <= FirebaseTextLimit ? text
        : text[..(char.IsHighSurrogate(text[FirebaseTextLimit - 1]) ? FirebaseTextLimit - 1 : FirebaseTextLimit)];

    public void LogToFirebase(string name, IEnumerable<KeyValuePair<string, object?>> parameters, string? failure = null,
        Action<string>? report = null) =>
        AnalyticsLog.Try(failure ?? $"Firebase LogEvent '{name}' failed",
            () => firebase.LogEvent(name, [.. parameters.Select(p => ToFirebase(p.Key, p.Value))]), report);

    /// <summary>Nothing happens while the gate is closed.</summary>
    public void LogToCollector(string name, IEnumerable<KeyValuePair<string, object?>> parameters, string? failure = null,
        Action<string>? report = null)
    {
        if (gate.IsOpen)
            AnalyticsLog.Try(failure ?? $"Custom LogEvent '{name}' failed",
                () => Collector.LogEvent(name, ToCollector(parameters)), report);
    }

    /// <summary>The collector takes properties whatever the gate says.</summary>
    public void SetUserProperty(string name, string? value)
    {
        AnalyticsLog.Try($"Firebase user property '{name}' failed", () => firebase.SetUserProperty(name, value));
        AnalyticsLog.Try($"Custom user property '{name}' failed", () => Collector.SetUserProperty(name, value));
    }

    /// <summary>Sets a property that the kit finds out by itself.</summary>
    public void SetNativeProperty(string name, string value)
    {
        SetUserProperty(name, value);
        AnalyticsLog.Verbose($"UserProperty {name} = {value}");
    }

    static AnalyticsParameter ToFirebase(string name, object? value) => value switch
    {
        float or double or decimal => new(name, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        bool or sbyte or byte or short or ushort or int or uint or long =>
            new(name, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        ulong bits => new(name, unchecked((long)bits)),
        _ => new(name, TextOf(value)),
    };

    static EventParams ToCollector(IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var list = EventParams.Rent();
        foreach (var (key, value) in parameters)
        {
            if (value is int or float or double)
                list.Add(key, Convert.ToDouble(value, CultureInfo.InvariantCulture));
            else if (value is bool flag)
                list.Add(key, flag);
            else
                list.Add(key, TextOf(value));
        }

        return list;
    }

    static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
