namespace Dominoes.Game.State;

/// <summary>
/// The game's numbered texts, from <c>assets/texts/game/</c>. They are given in reading order in every script:
/// labels shape and reorder right-to-left text when they draw it.
/// </summary>
public sealed class Language : Singleton<Language>
{
    const string Area = "game";

    IReadOnlyDictionary<int, string> dictionary = new Dictionary<int, string>();

    public Language() => SetLocale(Localization.SelectedLocale);

    public static Language instance => Instance;

    public bool isRTL { get; private set; }

    public static (IReadOnlyDictionary<int, string> Texts, bool IsRTL) LoadLanguage(SystemLanguage language)
    {
        var locale = LanguageCodes.LocaleOf(language);
        var translated = Localization.Table(Area, locale);
        var texts = Localization.Table(Area, Locale.English).ToDictionary(
            english => (int)Enum.Parse<TextKey>(english.Key),
            english => translated.GetValueOrDefault(english.Key, english.Value));
        return (texts, locale.IsRightToLeft);
    }

    public string Get(TextKey key, string? replace = null, string? by = null) => Get((int)key, replace, by);

    /// <summary>The text with <paramref name="replace"/> replaced when both are given; empty for an unknown key.</summary>
    public string Get(int key, string? replace = null, string? by = null)
    {
        string text = dictionary.GetValueOrDefault(key, "");
        return string.IsNullOrEmpty(replace) || by == null ? text : text.Replace(replace, by, StringComparison.Ordinal);
    }

    /// <summary>Texts already on screen keep their wording until their owner reads them again.</summary>
    public void SetLocale(Locale locale) => (dictionary, isRTL) = LoadLanguage(LanguageCodes.GetSystemLanguage(locale.Code));

    /// <summary>The one place that follows a change of language while the game runs, such as the debug panel's.</summary>
    protected override void OnAdopted() => Listen(Localization.SelectedLocaleChanged, OnLocaleChanged);

    void OnLocaleChanged(Locale locale) => SetLocale(locale);
}
