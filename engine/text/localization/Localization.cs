namespace Dominoes.Engine.Text;

/// <summary>The selected locale and the text tables, each read when it is first needed.</summary>
public static class Localization
{
    public static Signal<Locale> SelectedLocaleChanged { get; } = new();

    /// <summary>Starts as the locale closest to the system's language.</summary>
    public static Locale SelectedLocale
    {
        get => field ??= Locale.Closest(App.Host.Language);
        set
        {
            if (value == SelectedLocale) return;
            field = value;
            SelectedLocaleChanged.Raise(value);
        }
    }

    /// <summary>The texts of an area in one locale, by key; empty when that table does not exist.</summary>
    public static IReadOnlyDictionary<string, string> Table(string area, Locale locale) =>
        Resources.Load<Dictionary<string, string>>($"texts/{area}/{locale.Code}") ?? [];

    /// <summary>A counted text takes the form of its count where the selected table gives one.</summary>
    internal static string Get(string area, string key, long? count)
    {
        if (count is { } n && Table(area, SelectedLocale).TryGetValue(Plural.KeyOf(key, Plural.Of(SelectedLocale, n)), out var form))
            return form;
        return Get(area, key);
    }

    internal static string Get(string area, string key)
    {
        if (Table(area, SelectedLocale).TryGetValue(key, out var text)) return text;
        if (Table(area, Locale.English).TryGetValue(key, out text)) return text;
        Log.Error($"The texts of '{area}' have no key '{key}'.");
        return key;
    }
}
