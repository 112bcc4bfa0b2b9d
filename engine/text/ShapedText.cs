using System.Globalization;
using System.Runtime.Loader;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Dominoes.Engine.Text;

/// <summary>A text shaped at one size and broken into lines. Its coordinates run right and down from its top left.</summary>
internal sealed class ShapedText
{
    // Holds the place of an inline picture: a little over one em wide, and never dropped at a line's end as a space would be.
    const string SpriteStandIn = "W";

    const int WordJoiner = 0x2060;

    static readonly TextPaintOptions Smooth = new() { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };

    readonly TextBlock block = new() { FontMapper = new ByFaceName() };
    readonly List<(int Position, TextSpan Span)> sprites = [];
    readonly TextFormat format;

    // Lines of a text with vowel marks are set further apart, so that the marks of one clear the letters of the next.
    readonly float spacing;

    // What was added to the block, and the word joiners in it that now let a line break.
    readonly List<(string Text, Style Style)> pieces = [];
    readonly HashSet<int> opened = [];

    // The empty half of a full-width mark that ends the text, such as "！" or "。", whose ink sits to one side.
    float trailingBlank;

    // A launch that is unloaded later must leave the shaper, which the whole process shares, holding none of its code.
    static ShapedText()
    {
        if (AssemblyLoadContext.GetLoadContext(typeof(ShapedText).Assembly) is not { IsCollectible: true })
            Fonts.KeepInvisibleCharactersFromTheSystem();
    }

    /// <param name="fromTheRight">The direction of a text with no letter to set one, such as an empty field.</param>
    public ShapedText(IEnumerable<TextSpan> spans, TextFormat format, bool fromTheRight = false)
    {
        this.format = format;
        var all = spans as IReadOnlyList<TextSpan> ?? [.. spans];
        spacing = all.Any(span => VowelMarks.In(span.Text)) ? 1 + VowelMarks.Room / Fonts.LineHeight : 1;
        var direction = TextDirection.Auto;
        foreach (var span in all)
        {
            if (direction == TextDirection.Auto) direction = DirectionOf(span.Text);
            Add(span);
        }

        block.BaseDirection = direction != TextDirection.Auto ? direction : fromTheRight ? TextDirection.RTL : TextDirection.LTR;
        block.Alignment = format.Align switch
        {
            TextAlign.Left => TextAlignment.Left,
            TextAlign.Center => TextAlignment.Center,
            TextAlign.Right => TextAlignment.Right,
            _ => TextAlignment.Auto,
        };
    }

    public float FontSize => format.Size;

    /// <summary>How far to move a centred line so that its ink, not a closing full-width mark's empty half, is centred.</summary>
    public float InkShift => block.Alignment == TextAlignment.Center && block.LineCount == 1 ? trailingBlank / 2 : 0;

    public float Width => block.MeasuredWidth;

    /// <summary>The width within which the lines are aligned.</summary>
    public float BoxWidth => block.MaxWidth ?? Width;

    public float WidthWithSpaces => block.FontRuns.Sum(run => run.Width);

    public float Height => block.MeasuredHeight;

    public float LineHeight => format.Size * Fonts.LineHeight * spacing;

    public bool IsRightToLeft => block.BaseDirection == TextDirection.RTL;

    /// <summary>
    /// Whether a line was so narrow that a word had to be cut in two, also where a letter went down with a mark.
    /// </summary>
    public bool SplitsAWord => block.Lines.Skip(1).Any(line => line.Start > 0 && line.Start < block.Length
        && (IsJoined(line.Start) || opened.Contains(line.Start - 1) || (IsInWord(line.Start - 1) && IsInWord(line.Start))));

    /// <summary>Whether lines were dropped and the last that is kept ends in an ellipsis.</summary>
    public bool IsCut => block.Truncated;

    /// <summary>The characters of each line as broken, with the spaces or line feed that end it.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            var lines = new List<string>(block.LineCount);
            foreach (var line in block.Lines)
            {
                var characters = new StringBuilder(line.Length);
                for (int i = line.Start; i < line.End; i++)
                {
                    if (block.CodePoints[i] is not (WordJoiner or 0x200B))
                        characters.Append(char.ConvertFromUtf32(block.CodePoints[i]));
                }

                lines.Add(characters.ToString());
            }

            return lines;
        }
    }

    /// <summary>The characters of each line in the order they are drawn, from the left, without the invisible ones.</summary>
    public IReadOnlyList<string> DrawnLines =>
    [
        .. from line in block.Lines
        select string.Concat(
            from run in line.Runs.OrderBy(run => run.XCoord)
            from index in run.Direction == TextDirection.RTL
                ? Enumerable.Range(run.Start, run.End - run.Start).Reverse()
                : Enumerable.Range(run.Start, run.End - run.Start)
            where !IsInvisible(block.CodePoints[index])
            select char.ConvertFromUtf32(block.CodePoints[index])),
    ];

    static bool IsInvisible(int codePoint) => codePoint == '\n'
        || Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.Format;

    /// <summary>Breaks the lines at a width. What exceeds <paramref name="maxLines"/> ends in an ellipsis.</summary>
    public ShapedText Within(float width, int? maxLines = null)
    {
        if (opened.Count > 0)
        {
            opened.Clear();
            Rebuild();
        }

        block.MaxWidth = float.IsFinite(width) ? Math.Max(width, 1) : null;
        block.MaxLines = maxLines;

        // A phrase longer than its line is cut where the room ends, which may leave a closing mark to begin the next
        // line or an opening one to end this: such a cut moves a letter or two sooner, where that mends it.
        if (block.MaxWidth is not { } fits || CutAtAMark() is null)
            return this;
        for (float less = format.Size; less <= 2 * format.Size && fits - less > format.Size; less += format.Size)
        {
            block.MaxWidth = fits - less;
            if (CutAtAMark() is null)
                return this;
        }

        // Where every narrower box meets another mark, the letter before each such cut goes down with the mark.
        block.MaxWidth = fits;
        while (CutAtAMark() is { } cut && JoinerBefore(cut) is { } joiner && opened.Add(joiner))
            Rebuild();
        return this;
    }

    // The start of the first line where a phrase is cut just before a closing mark or just after an opening one.
    int? CutAtAMark()
    {
        foreach (int start in block.Lines.Skip(1).Select(line => line.Start))
        {
            if (start > 0 && start < block.Length && IsJoined(start) && block.CodePoints[start - 1] != '\n'
                && (Mark(start) is { } first && JapaneseBreaks.CannotBegin(first)
                    || Mark(start - 1, -1) is { } last && JapaneseBreaks.CannotEnd(last)))
                return start;
        }

        return null;
    }

    // The word joiner in front of the letter that must go down with a mark cut at this place: the letter before the cut,
    // or an earlier one where that letter may not begin a line either, or follows an opening mark.
    int? JoinerBefore(int cut)
    {
        int letter = Before(cut);
        while (letter > 0 && (CannotBegin(letter) || Before(letter) is var previous && previous >= 0 && CannotEnd(previous)))
            letter = Before(letter);
        return letter > 0 && block.CodePoints[letter - 1] == WordJoiner ? letter - 1 : null;

        bool CannotBegin(int at) => block.CodePoints[at] is <= 0xFFFF and var c && JapaneseBreaks.CannotBegin((char)c);
        bool CannotEnd(int at) => block.CodePoints[at] is <= 0xFFFF and var c && JapaneseBreaks.CannotEnd((char)c);
    }

    // The position of the last character before this one that is not a word joiner; -1 when there is none.
    int Before(int position)
    {
        do position--;
        while (position >= 0 && block.CodePoints[position] == WordJoiner);
        return position;
    }

    // Lays the text out again with each opened word joiner turned into a place where a line may break.
    void Rebuild()
    {
        block.Clear();
        int at = 0;
        foreach (var (text, style) in pieces)
        {
            var piece = new StringBuilder(text.Length);
            foreach (var rune in text.EnumerateRunes())
                piece.Append(opened.Contains(at++) ? "\u200B" : rune.ToString());
            block.AddText(piece.ToString(), style);
        }
    }

    // The character at a position, looking past the word joiner that holds it to its neighbour on that side.
    char? Mark(int position, int side = 1)
    {
        int c = block.CodePoints[position];
        if (c == WordJoiner && position + side >= 0 && position + side < block.Length) c = block.CodePoints[position + side];
        return c <= 0xFFFF ? (char)c : null;
    }

    /// <summary>Narrows wrapped text as far as its lines allow, so that no word is left alone on the last.</summary>
    public ShapedText Balanced()
    {
        if (block.LineCount < 2 || block.Truncated || block.MaxWidth is not { } fits || SplitsAWord)
            return this;

        int lines = block.LineCount;
        for (float step = fits / 4; step > format.Size / 2; step /= 2)
        {
            if (Within(fits - step).block.LineCount == lines && !SplitsAWord)
                fits -= step;
        }

        return Within(fits);
    }

    public void Paint(SKCanvas canvas, SKPoint at) => block.Paint(canvas, at, Smooth);

    public IEnumerable<(TextSpan Span, SKRect Box)> Sprites() =>
        from sprite in sprites
        from run in block.FontRuns
        where run.Start <= sprite.Position && sprite.Position < run.End && run.Line is not null
        let middle = run.Line.YCoord + run.Line.BaseLine - run.Style.FontSize * Fonts.CapitalsMiddle
        select (sprite.Span, SKRect.Create(run.XCoord, middle - run.Width / 2, run.Width, run.Width));

    /// <summary>The caret before a UTF-16 index, as a box of no width.</summary>
    public SKRect CaretAt(int index)
    {
        block.Layout();
        var caret = block.GetCaretInfo(new CaretPosition(block.CharacterToCodePointIndex(index)));
        var top = caret.IsNone ? 0 : block.Lines[caret.LineIndex].YCoord;
        return SKRect.Create(caret.CaretXCoord, top, 0, LineHeight);
    }

    /// <summary>The UTF-16 index of the caret nearest to a point.</summary>
    public int IndexAt(SKPoint point)
    {
        if (block.Lines.Count == 0)
            return 0;
        var line = block.Lines.LastOrDefault(line => line.YCoord <= point.Y) ?? block.Lines[0];
        int last = line.NextLine is null && block.CodePoints[line.End - 1] != '\n' ? line.End : line.End - 1;
        return block.CodePointToCharacterIndex(block.CaretIndicies.Where(index => index >= line.Start && index <= last)
            .DefaultIfEmpty(line.Start)
            .MinBy(index => MathF.Abs(block.GetCaretInfo(new CaretPosition(index)).CaretXCoord - point.X)));
    }

    /// <summary>The boxes that cover a range of UTF-16 indices: several where it spans lines or directions.</summary>
    public IEnumerable<SKRect> BoxesOf(int start, int end)
    {
        var (first, last) = (block.CharacterToCodePointIndex(start), block.CharacterToCodePointIndex(end));
        return
            from line in block.Lines
            from run in line.Runs
            where run.Start < last && run.End > first
            let a = run.GetXCoordOfCodePointIndex(Math.Max(first, run.Start))
            let b = run.GetXCoordOfCodePointIndex(Math.Min(last, run.End))
            select new SKRect(Math.Min(a, b), line.YCoord, Math.Max(a, b), line.YCoord + line.Height);
    }

    /// <summary>
    /// The direction of the first letter that lies outside any isolated run. A text that is isolated as a whole, such as a
    /// lone name, takes the direction it would have without that isolation; Auto with no letter.
    /// </summary>
    internal static TextDirection DirectionOf(string text)
    {
        int isolated = 0, shallowest = int.MaxValue;
        var inside = TextDirection.Auto;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value is >= 0x2066 and <= 0x2068) isolated++;
            else if (rune.Value == 0x2069 && isolated > 0) isolated--;
            else if (Rune.IsLetter(rune) && isolated < shallowest)
            {
                (inside, shallowest) = (rune.Value is >= 0x590 and <= 0x8FF ? TextDirection.RTL : TextDirection.LTR, isolated);
                if (isolated == 0) return inside;
            }
        }

        return inside;
    }

    // Chinese breaks between any two characters; Japanese between phrases and Korean between words, which a word joiner
    // holds together.
    bool IsInWord(int position) => block.CodePoints[position] is var c
        && (c < 0x2E80 ? char.IsLetterOrDigit((char)c) : KoreanBreaks.IsHangul(c));

    bool IsJoined(int position) => block.CodePoints[position - 1] == WordJoiner
        || (block.CodePoints[position] == WordJoiner && block.CodePoints[position - 1] != '\n');

    static float BlankAfter(char mark, string face, float size)
    {
        using var font = new SKFont(Fonts.Load(face), size);
        float advance = font.MeasureText(mark.ToString(), out var ink);
        return Math.Max(0, advance - ink.Right);
    }

    static bool IsFullWidthMark(char character) =>
        character is '\u3001' or '\u3002' or '\u300D' or '\u300F' or '\uFF01' or '\uFF09' or '\uFF0C' or '\uFF0E'
            or '\uFF1F';

    void Add(TextSpan span)
    {
        var color = span.Color?.WithAlpha((byte)(span.Color.Value.Alpha * format.Color.Alpha / 255)) ?? format.Color;
        if (span.Sprite is not null) sprites.Add((block.Length, span));
        var text = span.Sprite is null ? span.Text : SpriteStandIn;
        var weight = span.Bold ? FontWeight.Black : format.Weight;
        var ink = color.WithAlpha(span.Sprite is null ? (byte)(color.Alpha * span.Alpha / 255) : (byte)0);
        float size = format.Size * span.Scale;
        foreach (var (run, face) in Fonts.Split(text, weight))
        {
            if (run.TrimEnd() is [.., var last])
                trailingBlank = IsFullWidthMark(last) ? BlankAfter(last, face, size) : 0;

            // A weight that the face lacks is made up by stroking its outlines in the text's colour. The stroke leaves
            // the advances, and so every measure, as they are; over a translucent fill it would show, so it is left out.
            float stroke = ink.Alpha == 255 ? Fonts.Emboldening(face, weight) * size : 0;
            var style = new Style
            {
                FontFamily = face,
                FontWeight = 700,
                FontSize = size,
                LineHeight = spacing,
                TextColor = ink,
                HaloColor = stroke > 0 ? ink : SKColor.Empty,
                HaloWidth = stroke,
            };
            pieces.Add((run, style));
            block.AddText(run, style);
        }
    }

    sealed class ByFaceName : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Fonts.Load(style.FontFamily);
    }
}
