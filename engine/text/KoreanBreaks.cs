using System.Text;

namespace Dominoes.Engine.Text;

/// <summary>
/// Korean is written with spaces between words and breaks only there, yet the shaper would break it between any two
/// syllables as it does Chinese. The letters of a word are therefore joined by U+2060, so that only a word too long for
/// its line is cut.
/// </summary>
internal static class KoreanBreaks
{
    const char WordJoiner = '\u2060';

    public static string Add(string text)
    {
        if (!text.Any(c => IsHangul(c)))
            return text;

        var joined = new StringBuilder(text.Length * 2);
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0 && Joins(text[i - 1], text[i]))
                joined.Append(WordJoiner);
            joined.Append(text[i]);
        }

        return joined.ToString();
    }

    // The edge of a mark-up tag is left to the shaper.
    static bool Joins(char before, char after) =>
        (IsHangul(before) || IsHangul(after))
        && !char.IsWhiteSpace(before) && !char.IsWhiteSpace(after)
        && before is not ('>' or '\u200B' or WordJoiner) && after is not ('<' or '\u200B' or WordJoiner)
        && !char.IsSurrogate(before) && !char.IsSurrogate(after);

    public static bool IsHangul(int c) =>
        c is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7FF;
}
