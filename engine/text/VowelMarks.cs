using System.Globalization;
using System.Text;

namespace Dominoes.Engine.Text;

/// <summary>
/// Arabic and Hebrew vowel marks, as in "خصمًا", sit over and under the letters past the line's box, so a text with
/// them needs room above and below each line. Thai marks stay within the line that its face sets.
/// </summary>
internal static class VowelMarks
{
    /// <summary>The extra height of each line of a text with such marks, over its font size.</summary>
    public const float Room = 0.2f;

    public static bool In(string text) => text.EnumerateRunes().Any(rune => rune.Value is >= 0x590 and <= 0x8FF
        && Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark);
}
