using System.Globalization;

namespace VornSDK.RemoteConfig;

/// <summary>Finds a number inside a plain-text value, by the named form of its text, that lies outside its range.</summary>
internal static class TextNumbers
{
    /// <summary>"30; 5/45": items split by ';', each seconds alone or a hand count and seconds split by '/'.</summary>
    public const string CappingTable = "capping table";

    /// <summary>"2,tok2,30,tok30": levels and tokens in turn, split by commas.</summary>
    public const string LevelPairs = "level pairs";

    /// <summary>
    /// The first number outside the range of its place ("level" or "seconds"), as the readers of the form take it; null
    /// when all are inside, for a text that is JSON, which is looked at as JSON, and for a piece that is no number.
    /// </summary>
    public static (string Path, double Number, NumberRange Range)? FirstOutside(string? form, string text, IReadOnlyList<NumberRange> ranges)
    {
        if (form == null || text.TrimStart() is ['{' or '[', ..])
            return null;
        foreach (var (place, piece) in Numbers(form, text))
        {
            if (!double.TryParse(piece.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double number))
                continue;
            if (ranges.FirstOrDefault(range => range.Matches([place])) is { } range && !range.Admits(number))
                return (place, number, range);
        }
        return null;
    }

    static IEnumerable<(string Place, string Piece)> Numbers(string form, string text) => form switch
    {
        CappingTable => text.Split(';').Select(item => item.Trim().Split('/')).SelectMany(item => item.Length switch
        {
            1 => [("seconds", item[0])],
            2 => new[] { ("level", item[0]), ("seconds", item[1]) },
            _ => [],
        }),
        LevelPairs => text.Split(',', StringSplitOptions.RemoveEmptyEntries).Chunk(2).Where(pair => pair.Length == 2)
            .Select(pair => ("level", pair[0])),
        _ => throw new InvalidDataException($"No plain-text form is called '{form}'."),
    };
}
