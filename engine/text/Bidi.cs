using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Dominoes.Engine.Text;

/// <summary>
/// Right-to-left text around numbers. Left alone, the bidirectional algorithm treats the sign of "+30" in an Arabic
/// sentence as part of the sentence and shows "30+"; kept apart as a left-to-right island, it stays in front.
/// </summary>
public static partial class Bidi
{
    const string LeftToRightIsolate = "\u2066";
    const string FirstStrongIsolate = "\u2068";
    const string PopIsolate = "\u2069";
    const char PopIsolateCharacter = '\u2069';

    // A plus or minus that begins a number, not a hyphen between two, as in "5-6".
    [GeneratedRegex(@"(?<![\p{L}\p{N}])[+\-\u2212]\d+(?:[.,:]\d+)*%?")]
    static partial Regex SignedNumber { get; }

    [GeneratedRegex(@"[\u0590-\u08FF\uFB1D-\uFDFF\uFE70-\uFEFF]")]
    static partial Regex RightToLeftLetter { get; }

    /// <summary>
    /// Sets a text from outside, such as a player's name, apart from what surrounds it, on one line: it takes its own
    /// direction, and nothing in it can reorder the text around it, nor decide the direction of a sentence that it
    /// begins. Isolates that pair up inside it, such as a name already set apart in a sentence, are kept.
    /// </summary>
    public static string Isolate(string text) => FirstStrongIsolate + Contained(text) + PopIsolate;

    /// <summary>
    /// The text without what would reach past its isolate: a closing isolate with no opener, which would end the isolate
    /// early, embeddings and overrides, and line or paragraph breaks (drawn as a space). Isolates left open are closed.
    /// </summary>
    static string Contained(string text)
    {
        var kept = new StringBuilder(text.Length + 2);
        int open = 0;
        foreach (char c in text)
        {
            switch (c)
            {
                case >= '\u2066' and <= '\u2068':
                    open++;
                    break;
                case PopIsolateCharacter when open == 0:
                case >= '\u202A' and <= '\u202E':
                    continue;
                case PopIsolateCharacter:
                    open--;
                    break;
            }

            kept.Append(char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator ? ' ' : c);
        }

        return kept.Append(PopIsolateCharacter, open).ToString();
    }

    public static string IsolateSignedNumbers(string text) =>
        text.Length < 2 || !RightToLeftLetter.IsMatch(text)
            ? text
            : SignedNumber.Replace(text, number => LeftToRightIsolate + number.Value + PopIsolate);
}
