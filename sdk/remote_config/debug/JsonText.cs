/*
 * Rewrites only the whitespace of JSON-like text, going through it character by character without
 * parsing it. Pack and PrettyPrint both draw on Significant, which drops whitespace outside
 * strings and marks the characters inside them.
 */
using System.Text;

namespace VornSDK.RemoteConfig.Debugging;

/// <summary>
/// Lays JSON out for editing and packs it again. It need not be valid, and what is inside its strings stays whole.
/// </summary>
public static class JsonText
{
    public static bool LooksLikeJson(string text) => text.Trim() is ['{', .., '}'] or ['[', .., ']'];

    public static string Pack(string json) => string.Concat(Significant(json).Select(token => token.Character));

    public static string PrettyPrint(string json)
    {
        var text = new StringBuilder();
        int depth = 0;
        foreach (var (c, quoted) in Significant(json))
        {
            // Quoted characters are replaced by the null character for the choice of arm, so they
            // reach the last one and are copied unchanged. The text {"a":1} comes out as three
            // lines, the middle one indented by two spaces.
            _ = (quoted ? default : c) switch
            {
                '{' or '[' => text.Append(c).Append('\n').Append(' ', 2 * ++depth),
                '}' or ']' => text.Append('\n').Append(' ', 2 * (depth = Math.Max(0, depth - 1))).Append(c),
                ',' => text.Append(",\n").Append(' ', 2 * depth),
                ':' => text.Append(": "),
                _ => text.Append(c),
            };
        }

        return text.ToString();
    }

    static IEnumerable<(char Character, bool Quoted)> Significant(string json)
    {
        bool quoted = false, escaped = false;
        foreach (char c in json)
        {
            // A backslash shields just the next character, so the quote in \" does not end the
            // string but the one after \\ does.
            quoted ^= c == '"' && !escaped;
            escaped = quoted && c == '\\' && !escaped;
            if (quoted || c is not (' ' or '\t' or '\r' or '\n'))
                yield return (c, quoted);
        }
    }
}
