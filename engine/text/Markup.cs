using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Dominoes.Engine.Text;

/// <summary>
/// The tags of a label with <see cref="Label.RichText"/>: <c>b</c>, <c>color=#RRGGBB</c>, <c>size=60%</c>,
/// <c>alpha=#00</c> and <c>sprite=0</c> (or <c>sprite index=0 color=#RRGGBB</c>). Anything else is drawn as it stands.
/// </summary>
public static partial class Markup
{
    [GeneratedRegex("""
        <(?:(?<name>lt|b|/b|/color|/size|/alpha)
           |(?<name>color)=(?<color>\#[0-9a-fA-F]{3,8}|[a-z]+)
           |(?<name>size)=(?<value>[0-9]{1,3})%
           |(?<name>alpha)=\#(?<value>[0-9a-fA-F]{2})
           |(?<name>sprite)(?:\ index)?=(?<value>[0-9]{1,3})(?:\ color=(?<color>\#[0-9a-fA-F]{3,8}))?)>
        """, RegexOptions.IgnorePatternWhitespace)]
    static partial Regex Tag { get; }

    /// <summary>Makes text from outside safe to put inside mark-up: it will be drawn exactly as it is.</summary>
    public static string Escape(string text) => text.Replace("<", "<lt>");

    /// <summary>The characters that the mark-up shows.</summary>
    public static string Strip(string markup) => string.Concat(Parse(markup).Select(span => span.Text));

    internal static List<TextSpan> Parse(string markup)
    {
        var spans = new List<TextSpan>();
        var colors = new Stack<SKColor?>();
        var scales = new Stack<float>();
        var style = new TextSpan("");
        var position = 0;
        foreach (Match tag in Tag.Matches(markup))
        {
            spans.Add(style with { Text = markup[position..tag.Index] });
            position = tag.Index + tag.Length;
            var value = tag.Groups["value"].Value;
            var color = ParseColor(tag.Groups["color"].Value);
            var name = tag.Groups["name"].Value;
            if (name == "lt") spans.Add(style with { Text = "<" });
            if (name == "sprite") spans.Add(style with { Sprite = Number(value), Color = color });
            if (name == "color") colors.Push(style.Color);
            if (name == "size") scales.Push(style.Scale);
            style = name switch
            {
                "b" or "/b" => style with { Bold = name == "b" },
                "color" => style with { Color = color ?? style.Color },
                "/color" => style with { Color = colors.TryPop(out var outer) ? outer : null },
                "size" => style with { Scale = Math.Max(1, Number(value)) / 100f },
                "/size" => style with { Scale = scales.TryPop(out var outer) ? outer : 1 },
                "alpha" => style with { Alpha = Convert.ToByte(value, 16) },
                "/alpha" => style with { Alpha = 255 },
                _ => style,
            };
        }

        spans.Add(style with { Text = markup[position..] });
        spans.RemoveAll(span => span is { Text: "", Sprite: null });
        return spans;
    }

    static int Number(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);

    static SKColor? ParseColor(string text) => text switch
    {
        "white" => SKColors.White,
        "red" => SKColors.Red,
        "green" => SKColors.Lime,
        "cyan" => SKColors.Cyan,
        "yellow" => SKColors.Yellow,
        ['#', _, _, _, _, _, _, _, _] => ParseColor(text[..7])?.WithAlpha(Convert.ToByte(text[7..], 16)),
        ['#', ..] when SKColor.TryParse(text, out var color) => color,
        _ => null,
    };
}
