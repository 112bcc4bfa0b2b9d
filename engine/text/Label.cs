using SkiaSharp;
using Topten.RichTextKit;

namespace Dominoes.Engine.Text;

/// <summary>
/// Text in a rectangle, in any script and direction. It is never clipped: it shrinks and wraps until it fits.
/// It is drawn literally unless <see cref="RichText"/> is set.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    const float ShadowDrop = 0.07f;
    const int LoneWordLength = 12;

    string text = "";
    LocalizedString? localized;
    Locale? locale;
    List<TextSpan>? spans;
    float? naturalWidth;
    (float Width, float Height)? measured;
    (Vector2 Box, TextFormat Format, ShapedText Text)? fitted, alone;
    float groupSize;

    /// <summary>Setting it ends the binding to <see cref="Localized"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            localized = null;
            Set(ref text, value);
        }
    }

    /// <summary>The text to show, now and again whenever the locale changes.</summary>
    public LocalizedString? Localized
    {
        get => localized;
        set
        {
            localized = value;
            Localize();
        }
    }

    /// <summary>Reads <see cref="Markup"/> in the text.</summary>
    public bool RichText
    {
        get;
        set
        {
            Set(ref field, value);
            Localize();
        }
    }

    /// <summary>The size of the text when it has room.</summary>
    public float FontSize { get; set => Set(ref field, value); } = 20;

    /// <summary>How far a text shrinks before it takes an extra line or an <see cref="Ellipsis"/>.</summary>
    public float MinFontSize { get; set => Set(ref field, value); } = 15;

    public FontWeight Weight { get; set => Set(ref field, value); }

    public TextAlign Align { get; set => Set(ref field, value); } = TextAlign.Center;

    /// <summary>Where the lines sit in spare height: 0 at the bottom, 1 at the top.</summary>
    public float VerticalAlign { get; set => SetAndRepaint(ref field, value); } = 0.5f;

    /// <summary>Whether a long text takes more lines before it shrinks.</summary>
    public bool Wrap { get; set => Set(ref field, value); } = true;

    /// <summary>For text of any length from outside, such as names: cuts it short rather than let it get tiny.</summary>
    public bool Ellipsis { get; set => Set(ref field, value); }

    /// <summary>
    /// For a text from outside, such as a name: it is drawn as one isolated run, so that nothing in it can reorder
    /// what the label draws with it, such as an ellipsis or a picture.
    /// </summary>
    public bool Isolated { get; set => Set(ref field, value); }

    /// <summary>A hard copy just below the letters.</summary>
    public Color Shadow { get; set => SetAndRepaint(ref field, value); }

    /// <summary>The pictures that the <c>sprite</c> tag numbers.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set => SetAndRepaint(ref field, value); } = [];

    /// <summary>The set it is drawn with at one size, the smallest that each of them fits at.</summary>
    public TextSizeGroup? SizeGroup
    {
        get;
        set
        {
            field?.Remove(this);
            value?.Add(this);
            Set(ref field, value);
        }
    }

    /// <summary>The characters that the player sees, without mark-up.</summary>
    public string VisibleText => RichText ? Markup.Strip(text) : text;

    /// <summary>The font size at which the text fits the present rectangle.</summary>
    public float FittedFontSize => Fitted().FontSize;

    /// <summary>The size of the smallest letters at <see cref="FittedFontSize"/>, such as those of a smaller span.</summary>
    public float SmallestFittedFontSize => FittedFontSize * new TextFitter(Spans, Format, default).SmallestScale;

    /// <summary>
    /// Whether the text needs more room than its rectangle has, even at <see cref="MinFontSize"/>: its layout must
    /// give it another line or a shorter text.
    /// </summary>
    public bool Overflows => !TextFitter.Holds(Fitted(), RectNode.Size);

    /// <summary>Whether a line had to end inside a word, as in a box narrower than the word at its smallest size.</summary>
    public bool BreaksAWord => Fitted().SplitsAWord;

    /// <summary>Whether the text was cut short with an ellipsis, as only an <see cref="Ellipsis"/> label is.</summary>
    public bool IsCut => Fitted().IsCut;

    /// <summary>The lines as drawn, each with the spaces or line feed that end it.</summary>
    public IReadOnlyList<string> Lines => Fitted().Lines;

    /// <summary>The characters of each line from the left, in the order that the reading direction lays them out.</summary>
    public IReadOnlyList<string> DrawnLines => Fitted().DrawnLines;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => naturalWidth ??= MathF.Ceiling(TextMeasures.NaturalWidth(Spans, Format));

    /// <summary>The height that the text needs at the present width.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = RectNode.Width;
            if (measured?.Width != width)
                measured = (width, MathF.Max(TextMeasures.FittedHeight(Spans, Format, width, MinFontSize, new(Wrap, Ellipsis)),
                    FontSize * Fonts.LineHeight + MarkRoom));
            return measured.Value.Height;
        }
    }

    // A text is at least one line high, with the room that its vowel marks need.
    float MarkRoom => VowelMarks.In(VisibleText) ? FontSize * VowelMarks.Room : 0;

    // Accents, Thai marks and Arabic tails reach beyond their line.
    protected override float Bleed => FontSize * 0.4f;

    protected override bool IsBlank => text.Length == 0;

    // Colours in mark-up must not be multiplied by the label's own, so such a text is painted in its final colours.
    protected override bool IsTinted => !RichText;

    List<TextSpan> Spans => spans ??= RichText ? Markup.Parse(Breakable(Shaped)) : [new(Breakable(Shaped))];

    string Shaped => Isolated && text.Length > 0 ? Bidi.Isolate(text) : text;

    TextFormat Format => new(FontSize, Weight, IsTinted ? Color.White : Color.WithAlpha(1), DrawnAlign);

    /// <summary>
    /// The alignment it is drawn with: texts kept to one side keep to the other where they read from the right. A
    /// paragraph reads as its own first letter does, such as an English team description on an Arabic screen or an
    /// Arabic one on an English screen; any other text, such as a name, reads as its screen does.
    /// </summary>
    public TextAlign DrawnAlign => Align is TextAlign.Left or TextAlign.Right && ReadsFromTheRight
        ? (Align == TextAlign.Left ? TextAlign.Right : TextAlign.Left)
        : Align;

    bool ReadsFromTheRight => (Wrap && !Isolated ? ShapedText.DirectionOf(VisibleText) : TextDirection.Auto) switch
    {
        TextDirection.RTL => true,
        TextDirection.LTR => false,
        _ => Node.RightToLeft,
    };

    static string Breakable(string text) =>
        KoreanBreaks.Add(JapaneseBreaks.Add(ThaiBreaks.Add(Bidi.IsolateSignedNumbers(text))));

    public LayoutSize Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight, -1);

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Localization.SelectedLocaleChanged, _ => Localize());
        if (locale != Localization.SelectedLocale)
            Localize();
    }

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var shaped = Fitted();
        canvas.Translate((size.Width - shaped.BoxWidth) * SideShare(shaped) + shaped.InkShift,
            (size.Height - shaped.Height) * (1 - VerticalAlign));
        if (Shadow.A > 0)
        {
            using var silhouette = SKColorFilter.CreateBlendMode(Shadow, SKBlendMode.SrcIn);
            Filtered(canvas, silhouette, () => shaped.Paint(canvas, new(0, shaped.FontSize * ShadowDrop)));
        }

        shaped.Paint(canvas, default);
        foreach (var (span, box) in shaped.Sprites())
        {
            if (Sprites.ElementAtOrDefault(span.Sprite!.Value) is not { } sprite)
                continue;
            using var tint = SKColorFilter.CreateBlendMode(span.Color ?? SKColors.White, SKBlendMode.Modulate);
            Filtered(canvas, tint, () => sprite.Paint(canvas, box.AspectFit(new(sprite.Size.X, sprite.Size.Y))));
        }
    }

    // A box narrowed by balancing keeps to the side that its lines are aligned to.
    float SideShare(ShapedText shaped) => DrawnAlign switch
    {
        TextAlign.Left => 0,
        TextAlign.Right => 1,
        TextAlign.Natural => shaped.IsRightToLeft ? 1 : 0,
        _ => 0.5f,
    };

    static void Filtered(SKCanvas canvas, SKColorFilter? filter, Action draw)
    {
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>The size it fits at without its <see cref="SizeGroup"/>.</summary>
    internal float FittedAloneSize => FittedAt(ref alone, Format).FontSize;

    ShapedText Fitted() => FittedAt(ref fitted, GroupFormat);

    TextFormat GroupFormat => SizeGroup?.Smallest is { } smallest && smallest < FontSize ? Format with { Size = smallest } : Format;

    ShapedText FittedAt(ref (Vector2 Box, TextFormat Format, ShapedText Text)? cache, TextFormat format)
    {
        if (cache is var (box, kept, text) && box == RectNode.Size && kept == format)
            return text;
        var shaped = new TextFitter(Spans, format, RectNode.Size).Fit(MinFontSize, Wrap, Ellipsis);
        cache = (RectNode.Size, format, Align == TextAlign.Center || EndsOnALoneWord(shaped) ? shaped.Balanced() : shaped);
        return cache.Value.Text;
    }

    // A text kept to one side is balanced only to keep a short word from standing alone on its last line.
    static bool EndsOnALoneWord(ShapedText text) =>
        text.Lines is [_, .., var last] && last.Trim() is { Length: > 0 and <= LoneWordLength } word && !word.Contains(' ');

    // A member of a group repaints when another member's text or box changes the size they share.
    protected internal override void Prepare(in ScreenPose pose)
    {
        if (SizeGroup is not null)
            SetAndRepaint(ref groupSize, GroupFormat.Size);
        base.Prepare(pose);
    }

    void Localize()
    {
        if (localized is null)
            return;
        locale = Localization.SelectedLocale;
        Set(ref text, RichText ? localized.MarkupValue : localized.Value);
    }

    void Set<T>(ref T field, T value)
    {
        if (!SetAndRepaint(ref field, value))
            return;
        (spans, naturalWidth, measured, fitted, alone) = (null, null, null, null, null);
        Layout.MarkDirty(AttachedNode);
    }
}
