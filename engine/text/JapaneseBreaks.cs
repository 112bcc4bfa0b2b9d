using System.Text;

namespace Dominoes.Engine.Text;

/// <summary>
/// Japanese has no spaces, and a line that ends inside a word, as in 新し|い, reads badly. A Japanese text may
/// therefore break only where a phrase ends: at U+200B where our own text marks one, and otherwise after
/// punctuation or where kana gives way to a kanji, katakana or digit. Inside a phrase the characters are
/// joined by U+2060, so that only a phrase too long for its line is cut.
/// </summary>
internal static class JapaneseBreaks
{
    const char WordBreak = '\u200B';
    const char WordJoiner = '\u2060';

    public static string Add(string text)
    {
        if (!text.Any(IsKana))
            return text;

        bool marked = text.Contains(WordBreak, StringComparison.Ordinal);
        var joined = new StringBuilder(text.Length * 2);
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0 && Joins(text[i - 1], text[i], marked))
                joined.Append(WordJoiner);
            joined.Append(text[i]);
        }

        return joined.ToString();
    }

    static bool Joins(char before, char after, bool marked)
    {
        // The edge of a mark-up tag is left to the shaper, which may break there as between any two kanji.
        if (char.IsWhiteSpace(before) || char.IsWhiteSpace(after) || before is WordBreak or '>' || after is WordBreak or '<'
            || char.IsSurrogate(before) || char.IsSurrogate(after) || !(IsWide(before) || IsWide(after)))
            return false;
        return marked || CannotBegin(after) || !(IsStop(before) || (IsHiragana(before) && !IsHiragana(after)));
    }

    static bool IsKana(char c) => c is >= '\u3041' and <= '\u30FF';

    static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    // Kana, kanji and the full-width punctuation and forms that go with them.
    static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    // Punctuation that ends a phrase.
    static bool IsStop(char c) => "、。，．！？）」』】〕〉》：；…!?),.:;".Contains(c, StringComparison.Ordinal);

    // What may not begin a line: those stops, the long vowel mark, wave dashes and small kana.
    internal static bool CannotBegin(char c) =>
        IsStop(c) || "ー〜～ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ".Contains(c, StringComparison.Ordinal);

    // What may not end a line: the opening brackets and quotes.
    internal static bool CannotEnd(char c) => "「『（【〔〈《(".Contains(c, StringComparison.Ordinal);
}
