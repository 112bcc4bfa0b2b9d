namespace Dominoes.Engine.Text;

/// <summary>The forms a counted word takes in a language, named as the common locale data names them.</summary>
public enum PluralCategory { Zero, One, Two, Few, Many, Other }

/// <summary>Which form a whole number takes in each of our languages.</summary>
public static class Plural
{
    /// <summary>The forms that a language tells apart; a table may give a counted text one variant for each.</summary>
    public static IReadOnlyList<PluralCategory> CategoriesOf(Locale locale) => locale.Code switch
    {
        "ar" => [PluralCategory.Zero, PluralCategory.One, PluralCategory.Two, PluralCategory.Few, PluralCategory.Many, PluralCategory.Other],
        "he" => [PluralCategory.One, PluralCategory.Two, PluralCategory.Other],
        "ru" or "pl" => [PluralCategory.One, PluralCategory.Few, PluralCategory.Many],
        "cs" or "hr" or "ro" => [PluralCategory.One, PluralCategory.Few, PluralCategory.Other],
        "ja" or "ko" or "zh-hans" or "zh-hant" or "th" or "vi" or "id" => [PluralCategory.Other],
        _ => [PluralCategory.One, PluralCategory.Other],
    };

    public static PluralCategory Of(Locale locale, long count)
    {
        long n = Math.Abs(count), last = n % 10, lastTwo = n % 100;
        bool twoToFour = last is >= 2 and <= 4 && lastTwo is < 12 or > 14;
        return locale.Code switch
        {
            "ar" => n switch
            {
                0 => PluralCategory.Zero,
                1 => PluralCategory.One,
                2 => PluralCategory.Two,
                _ when lastTwo is >= 3 and <= 10 => PluralCategory.Few,
                _ when lastTwo >= 11 => PluralCategory.Many,
                _ => PluralCategory.Other,
            },
            "he" => n switch { 1 => PluralCategory.One, 2 => PluralCategory.Two, _ => PluralCategory.Other },
            "ru" => last == 1 && lastTwo != 11 ? PluralCategory.One : twoToFour ? PluralCategory.Few : PluralCategory.Many,
            "pl" => n == 1 ? PluralCategory.One : twoToFour ? PluralCategory.Few : PluralCategory.Many,
            "hr" => last == 1 && lastTwo != 11 ? PluralCategory.One : twoToFour ? PluralCategory.Few : PluralCategory.Other,
            "cs" => n == 1 ? PluralCategory.One : n is >= 2 and <= 4 ? PluralCategory.Few : PluralCategory.Other,
            "ro" => n == 1 ? PluralCategory.One : n == 0 || lastTwo is >= 1 and <= 19 ? PluralCategory.Few : PluralCategory.Other,
            "fr" or "pt" => n <= 1 ? PluralCategory.One : PluralCategory.Other,
            _ when CategoriesOf(locale) is [PluralCategory.Other] => PluralCategory.Other,
            _ => n == 1 ? PluralCategory.One : PluralCategory.Other,
        };
    }

    /// <summary>The key under which a table gives the form of a counted text: "opponent_scores#few".</summary>
    public static string KeyOf(string key, PluralCategory category) => $"{key}#{category.ToString().ToLowerInvariant()}";
}
