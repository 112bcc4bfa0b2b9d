using System.Buffers;
using System.Globalization;
using System.Text;

namespace Dominoes.Game.Live;

/// <summary>
/// What a text that other players will see may hold: nothing that reorders the text around it, breaks its line or
/// shows nothing at all. The server holds names, messages and descriptions to the same rule; the two are kept alike.
/// </summary>
public static class ShownText
{
    public const string NothingVisible = "it has no visible character";

    /// <summary>Hangul fillers and the blank Braille pattern: letters and symbols that are drawn as nothing.</summary>
    static readonly int[] Blanks = [0x115F, 0x1160, 0x2800, 0x3164, 0xFFA0];

    /// <returns>Why the text may not be shown to others, or null when it may.</returns>
    public static string? Fault(string text)
    {
        bool visible = false;
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length) != OperationStatus.Done)
                return "it is not valid Unicode";
            i += length;
            var category = Rune.GetUnicodeCategory(rune);
            if (category == UnicodeCategory.Control)
                return "it holds a control character";
            if (rune.Value is >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069)
                return "it holds a character that changes the direction of text";
            if (category is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                return "it holds a line break";
            visible |= IsInked(category) && !Blanks.Contains(rune.Value);
        }
        return visible ? null : NothingVisible;
    }

    /// <summary>
    /// What the player is told of a text they typed for others to see, as the server would refuse it: null when it may be
    /// sent, <paramref name="nothingVisible"/> when it shows nothing, and <paramref name="refused"/> for any other fault.
    /// </summary>
    public static LocalizedString? Refusal(string text, LocalizedString nothingVisible, LocalizedString refused) =>
        Fault(text) switch
        {
            null => null,
            NothingVisible => nothingVisible,
            _ => refused,
        };

    static bool IsInked(UnicodeCategory category) => category is
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
        or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter
        or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber
        or UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
        or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
        or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation
        or UnicodeCategory.MathSymbol or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol
        or UnicodeCategory.OtherSymbol;
}
