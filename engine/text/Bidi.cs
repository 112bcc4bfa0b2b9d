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

    // A plus or minus that begins a number, not a hyphen between two, as in "5-6".
    [GeneratedRegex(@"(?<![\p{L}\p{N}])[+\-\u2212]\d+(?:[.,:]\d+)*%?")]
    static partial Regex SignedNumber { get; }

    [GeneratedRegex(@"[\u0590-\u08FF\uFB1D-\uFDFF\uFE70-\uFEFF]")]
    static partial Regex RightToLeftLetter { get; }

    /// <summary>
    /// Sets a text from outside, such as a player's name, apart from what surrounds it: it takes its own direction, and
    /// nothing in it can reorder the text around it, nor decide the direction of a sentence that it begins.
    /// </summary>
    public static string Isolate(string text) => FirstStrongIsolate + text + PopIsolate;

    public static string IsolateSignedNumbers(string text) =>
        text.Length < 2 || !RightToLeftLetter.IsMatch(text)
            ? text
            : SignedNumber.Replace(text, number => LeftToRightIsolate + number.Value + PopIsolate);
}
