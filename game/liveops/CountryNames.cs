namespace Dominoes.Game.Live;

public static class CountryNames
{
    public const string Unknown = "Local";

    static readonly Dictionary<string, string> countries = Resources.Require<Dictionary<string, string>>("CountryNames");

    /// <summary>The name of a two-letter code, in any case; "Local" for an unknown one.</summary>
    public static string GetCountryName(string? countryCode) => string.IsNullOrEmpty(countryCode)
        ? "United States"
        : countries.GetValueOrDefault(countryCode.ToUpperInvariant(), Unknown);
}
