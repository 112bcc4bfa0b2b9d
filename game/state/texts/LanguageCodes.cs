/*
 * Translates both ways between locale codes and SystemLanguage through one table, Codes. Device
 * cuts the host's language name at the first "_", "." or "@", so "fr_FR.UTF-8" is looked up as
 * "fr". If that gives plain Chinese, it asks for the closest locale to the full name and takes the
 * language from that locale's code.
 */
using static Dominoes.Game.State.SystemLanguage;

namespace Dominoes.Game.State;

/// <summary>Maps locale codes to languages, and languages to the locale whose tables serve them.</summary>
public static class LanguageCodes
{
    /// <summary>
    /// Order matters where a language has several codes, because LocaleOf takes the first: Hebrew
    /// gives "he", not "iw", and Norwegian gives "nb".
    /// </summary>
    static readonly (string Code, SystemLanguage Language)[] Codes =
    [
        ("af", Afrikaans), ("ar", Arabic), ("eu", Basque), ("be", Belarusian), ("bg", Bulgarian), ("ca", Catalan),
        ("zh", Chinese), ("zh-hans", ChineseSimplified), ("zh-hant", ChineseTraditional), ("cs", Czech), ("da", Danish),
        ("nl", Dutch), ("en", English), ("et", Estonian), ("fo", Faroese), ("fi", Finnish), ("fr", French), ("de", German),
        ("el", Greek), ("he", Hebrew), ("iw", Hebrew), ("hu", Hungarian), ("is", Icelandic), ("id", Indonesian),
        ("in", Indonesian), ("it", Italian), ("ja", Japanese), ("ko", Korean), ("lv", Latvian), ("lt", Lithuanian),
        ("nb", Norwegian), ("nn", Norwegian), ("no", Norwegian), ("pl", Polish), ("pt", Portuguese), ("ro", Romanian),
        ("ru", Russian), ("sh", SerboCroatian), ("sr", SerboCroatian), ("bs", SerboCroatian), ("hr", SerboCroatian),
        ("sk", Slovak), ("sl", Slovenian), ("es", Spanish), ("sv", Swedish), ("th", Thai), ("tr", Turkish),
        ("uk", Ukrainian), ("vi", Vietnamese), ("hi", Hindi),
    ];

    /// <summary>The system's language. A desktop names Chinese by region, "zh_CN", and leaves the script to us.</summary>
    public static SystemLanguage Device =>
        GetSystemLanguage(App.Host.Language.Split('_', '.', '@')[0]) is var language and not Chinese
            ? language
            : GetSystemLanguage(Locale.Closest(App.Host.Language).Code);

    /// <summary>
    /// Only the part before the first dash is looked up, so "pt-BR" gives Portuguese, and the
    /// script of a Chinese code has to be tested separately. That lookup is case-sensitive and
    /// expects lower case. An unlisted code finds the default entry, whose language is Unknown, the
    /// enum's first member.
    /// </summary>
    public static SystemLanguage GetSystemLanguage(string code) => code.Split('-')[0] switch
    {
        "zh" when code.Contains("hans", StringComparison.OrdinalIgnoreCase) => ChineseSimplified,
        "zh" when code.Contains("hant", StringComparison.OrdinalIgnoreCase) => ChineseTraditional,
        var language => Array.Find(Codes, entry => entry.Code == language).Language,
    };

    /// <summary>English for a language that has no translation.</summary>
    public static Locale LocaleOf(SystemLanguage language) =>
        Locale.Closest(Array.Find(Codes, entry => entry.Language == language).Code ?? "");
}
