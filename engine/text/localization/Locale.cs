namespace Dominoes.Engine.Text;

/// <summary>A language the game is translated into. The code names its text tables.</summary>
public sealed record Locale(string Code, string Name, bool IsRightToLeft = false)
{
    public static readonly Locale English = new("en", "English");

    public static readonly IReadOnlyList<Locale> All =
    [
        English, new("ar", "Arabic", true), new("bg", "Bulgarian"), new("zh-hant", "Chinese (Traditional)"),
        new("zh-hans", "Chinese (Simplified)"), new("cs", "Czech"), new("fr", "French"), new("de", "German"),
        new("el", "Greek"), new("he", "Hebrew", true), new("hu", "Hungarian"), new("id", "Indonesian"), new("it", "Italian"),
        new("ja", "Japanese"), new("ko", "Korean"), new("pl", "Polish"), new("pt", "Portuguese"), new("ro", "Romanian"),
        new("ru", "Russian"), new("hr", "Serbo-Croatian"), new("es", "Spanish"), new("th", "Thai"), new("tr", "Turkish"),
        new("vi", "Vietnamese"),
    ];

    /// <summary>The code as a language tag is written, with its script in title case: "zh-Hans". The code itself stays
    /// in lower case, as it is stored.</summary>
    public string Tag => Code.Split('-') is [var language, { Length: 4 } script]
        ? $"{language}-{char.ToUpperInvariant(script[0])}{script[1..]}"
        : Code;

    /// <summary>The locale for a system language such as "pt-BR" or "zh_CN.UTF-8"; English when there is none.</summary>
    public static Locale Closest(string languageTag)
    {
        var parts = languageTag.ToLowerInvariant().Split('-', '_', '.', '@');
        var simplified = parts.Contains("hans") || (!parts.Contains("hant") && (parts.Contains("cn") || parts.Contains("sg")));
        var code = parts[0] switch
        {
            "zh" => simplified ? "zh-hans" : "zh-hant",
            "iw" => "he",
            "in" => "id",
            "sh" or "sr" or "bs" => "hr",
            var language => language,
        };
        return All.FirstOrDefault(locale => locale.Code == code) ?? English;
    }
}
