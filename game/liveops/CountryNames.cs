namespace Dominoes.Game.Live;

public static class CountryNames
{
    public const string Unknown = "Local";

    public const string ResourcePath = "CountryNames";

    static readonly Dictionary<string, string> countries = Resources.Require<Dictionary<string, string>>(ResourcePath);

    /// <summary>The name of a two-letter code, in any case; "Local" for an unknown one.</summary>
    public static string GetCountryName(string? countryCode) => string.IsNullOrEmpty(countryCode)
        ? "United States"
        : countries.GetValueOrDefault(countryCode.ToUpperInvariant(), Unknown);

    /// <summary>
    /// The name of the region in a language tag such as "pt-BR", "zh-Hans-CN" or "de_AT.UTF-8"; "Local" for a tag that
    /// names none, such as "ar".
    /// </summary>
    public static string OfLanguageTag(string languageTag)
    {
        var region = languageTag.Split('-', '_', '.', '@').Skip(1)
            .FirstOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetter));
        return region is null ? Unknown : GetCountryName(region);
    }
}
