using System.Globalization;
using VornSDK.Core.SaveSystem;

namespace VornSDK.RemoteConfig;

/// <summary>Answers a read with the override, else the service's value, else the local default, else the caller's.</summary>
internal sealed class ConfigReader(OverrideStore overrides)
{
    const int LongestReportedValue = 60;

    /// <summary>The failures already written, so that a service that stays broken does not fill the log.</summary>
    readonly HashSet<string> reported = [];

    public RemoteConfigSettings? Settings { get; set; }

    /// <summary>Null until the service has started.</summary>
    public IFirebaseRemoteConfig? Service { get; set; }

    public bool GetBool(string key, bool fallback) => Read(key, fallback, value => (value.BooleanValue, null), "bool",
        text => (new ConfigValue(text, default).BooleanValue, null));

    /// <summary>A fetched whole number keeps its low 32 bits, once its range has seen the whole of it.</summary>
    public int GetInt(string key, int fallback) =>
        Read(key, fallback, value => Whole(value.LongValue), "int", text => Whole(int.Parse(text, CultureInfo.InvariantCulture)));

    public float GetFloat(string key, float fallback) =>
        Read(key, fallback, value => Real(value.DoubleValue), "float",
            text => Real(float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)));

    public string GetString(string key, string fallback) =>
        Read(key, fallback, value => (value.Text, null), "string", text => (text, null));

    public string SourceOf(string key) =>
        overrides.TryServe(key, out _) ? "override"
        : Service == null ? "local"
        : Try(() => Service.AllValues.GetValueOrDefault(key), out var value, key) && value != null ? NameOf(value.Source)
        : "missing";

    /// <summary>Every key with the value that the service holds for it and where that came from.</summary>
    public string Report() => string.Join('\n', (Settings?.Parameters ?? []).Select(ReportLine).Prepend("Fetched values:"));

    /// <param name="fromService">Gives the value with the number that its range is checked on, if it is one.</param>
    T Read<T>(string key, T fallback, Func<ConfigValue, (T, double?)> fromService, string typeName,
        Func<string, (T, double?)> parseOverride)
    {
        var local = Settings?.GetParam(key);
        if (local == null && !RemoteConfigModule.CodeOnlyDefaults.ContainsKey(key))
        {
            ConfigLog.Error($"<b>Missing local default</b> for key \"{key}\" — add it to RemoteConfigSettings asset.");
            return fallback;
        }

        if (overrides.TryServe(key, out object? forced))
        {
            if (forced == null && fallback is string)
                return fallback;
            if (Try(() => parseOverride(Json.TextOf(forced)), out var parsed, failedKey: null))
                return Admitted(key, parsed, local, fallback);
            ConfigLog.Error($"Override '{key}': cannot parse \"{ConfigLog.Shown(key, forced)}\" as {typeName} — " +
                $"using default ({fallback})");
            return fallback;
        }

        if (Try(() => Service?.GetValue(key), out var held, key) && held is { Source: not ValueSource.Static } &&
            Try(() => fromService(held), out var served, key))
            return Admitted(key, served, local, fallback);
        return Shipped(local, fallback);
    }

    static (int, double?) Whole(long number) => (unchecked((int)number), number);

    static (float, double?) Real(double number) => ((float)number, number);

    static T Shipped<T>(RemoteConfigParam? local, T fallback) => local?.GetValue() is T localValue ? localValue : fallback;

    /// <summary>
    /// A number outside the range of its key, or a JSON or plain-text value with a number outside the range of its place, gives way to
    /// the shipped value, with one warning for each key.
    /// </summary>
    T Admitted<T>(string key, (T Value, double? Number) read, RemoteConfigParam? local, T fallback)
    {
        if (local == null)
            return read.Value;
        if (read.Number is { } given && !local.Admits(given))
        {
            if (reported.Add($"{key}\nrange"))
                ConfigLog.Warn(FormattableString.Invariant($"'{key}' = {given} is outside {local.min} to {local.max} — ") +
                    $"using the shipped {ConfigLog.Shown(key, local.GetValue())}");
            return Shipped(local, fallback);
        }

        if (read.Value is not string text || local.inside is not { Count: > 0 } ranges
            || (JsonNumbers.FirstOutside(text, ranges) ?? TextNumbers.FirstOutside(local.text, text, ranges)) is not { } outside)
            return read.Value;
        if (reported.Add($"{key}\nrange"))
            ConfigLog.Warn(FormattableString.Invariant(
                $"'{key}' holds {outside.Path} = {outside.Number}, outside {outside.Range.min} to {outside.Range.max} — ") +
                $"using the shipped {ConfigLog.Shown(key, local.GetValue())}");
        return Shipped(local, fallback);
    }

    string ReportLine(RemoteConfigParam parameter)
    {
        var held = Service?.AllValues.GetValueOrDefault(parameter.key);
        string text = ConfigLog.Shown(parameter.key, held?.Text ?? parameter.GetValue());
        if (held != null && text.Length > LongestReportedValue)
            text = text[..(LongestReportedValue - 3)] + "...";

        string color = held?.Source switch
        {
            null => "#FF6B6B",
            ValueSource.Remote => "#5CDB5C",
            ValueSource.Default => "#FFD700",
            _ => "#888",
        };
        return $"  {parameter.key} = {text} [<color={color}>{(held == null ? "missing" : NameOf(held.Source))}</color>]";
    }

    static string NameOf(ValueSource source) => source.ToString().ToLowerInvariant();

    /// <param name="failedKey">The key to name in the warning; null when the caller reports the failure itself.</param>
    bool Try<T>(Func<T> read, out T value, string? failedKey)
    {
        try
        {
            value = read();
            return true;
        }
        catch (Exception e)
        {
            value = default!;
            if (failedKey != null && reported.Add($"{failedKey}\n{e.GetType()}\n{e.Message}"))
                ConfigLog.Warn($"Reading '{failedKey}' from the service failed ({e.GetType().Name}: {e.Message}) — " +
                    "using the local default");
            return false;
        }
    }
}
