using System.Text.RegularExpressions;

namespace Dominoes.Engine.Text;

/// <summary>
/// Thai has no spaces between words. Our own texts mark them with U+200B; any other text may break
/// wherever a syllable is certain to begin or end.
/// </summary>
internal static partial class ThaiBreaks
{
    const string WordBreak = "\u200B";

    // Before a leading vowel, or between a closing vowel and a consonant.
    [GeneratedRegex(@"(?<=[\u0E01-\u0E3A\u0E45-\u0E4E])(?=[\u0E40-\u0E44])|(?<=[\u0E33\u0E46])(?=[\u0E01-\u0E2E])")]
    static partial Regex SyllableEdge { get; }

    public static string Add(string text) =>
        text.Contains(WordBreak, StringComparison.Ordinal) ? text : SyllableEdge.Replace(text, WordBreak);
}
