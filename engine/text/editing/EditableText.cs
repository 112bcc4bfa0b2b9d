using SkiaSharp;

namespace Dominoes.Engine.Text;

/// <summary>What a <see cref="TextInput"/> shows: its text, selection and caret, scrolled to keep the caret in view.</summary>
public sealed class EditableText : Graphic
{
    const float CaretWidth = 2;

    Content content = new("");
    ShapedText? shaped;
    SKPoint scroll;

    public float FontSize { get; init; } = 20;

    public FontWeight Weight { get; init; }

    public Color TextColor { get; init; } = Color.White;

    /// <summary>The caret's colour and, translucent, the selection's.</summary>
    public Color Accent { get; init; } = Color.White;

    internal bool ShowsCaret { get; set => SetAndRepaint(ref field, value); }

    internal float LineHeight => FontSize * Fonts.LineHeight;

    internal bool IsRightToLeft => Shaped().IsRightToLeft;

    protected override float Bleed => FontSize * 0.3f;

    internal void Show(Content next)
    {
        if (next.Text != content.Text)
            shaped = null;
        SetAndRepaint(ref content, next);
    }

    /// <summary>The caret position nearest to a point on the screen.</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        var local = RectNode.FromScreen(screenPoint);
        return Shaped().IndexAt(new SKPoint(local.X - RectNode.Rect.X, RectNode.Rect.Top - local.Y) - Origin());
    }

    /// <summary>The caret position one line above (-1) or below (1) the present one.</summary>
    internal int IndexOnLine(int direction)
    {
        var caret = Shaped().CaretAt(content.Caret);
        return Shaped().IndexAt(new(caret.Left, caret.MidY + direction * LineHeight));
    }

    protected override void OnRectChanged() => shaped = null;

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var text = Shaped();
        canvas.ClipRect(SKRect.Inflate(SKRect.Create(size), CaretWidth, content.MultiLine ? 0 : Bleed));
        canvas.Translate(Origin());
        foreach (var box in text.BoxesOf(Math.Min(content.Anchor, content.Caret), Math.Max(content.Anchor, content.Caret)))
        {
            var mark = content.IsComposing ? box with { Top = box.Bottom - CaretWidth } : box;
            canvas.RoundRect(mark, 3, Paints.Fill(content.IsComposing ? Accent : Accent.WithAlpha(0.4f)));
        }

        text.Paint(canvas, default);
        if (ShowsCaret)
            canvas.RoundRect(SKRect.Inflate(text.CaretAt(content.Caret), CaretWidth / 2, 0), 1, Paints.Fill(Accent));
    }

    // The closing line break gives an empty last line a place for the caret. A field with no letters yet, empty or
    // holding only digits, runs the way its screen reads, so that an Arabic field's caret waits at the right.
    ShapedText Shaped() => shaped ??= content.MultiLine
        ? new ShapedText([new(content.Text + "\n")], new(FontSize, Weight, TextColor, TextAlign.Natural), RectNode.RightToLeft)
            .Within(RectNode.Width)
        : new ShapedText([new(content.Text)], new(FontSize, Weight, TextColor, TextAlign.Left), RectNode.RightToLeft);

    /// <summary>Where the text's top left lies in the rectangle.</summary>
    SKPoint Origin()
    {
        var (text, view) = (Shaped(), RectNode.Size);
        var caret = text.CaretAt(content.Caret);
        if (content.MultiLine)
        {
            scroll.Y = Follow(scroll.Y, caret.Top, caret.Bottom, text.Height, view.Y);
            return new(0, -scroll.Y);
        }

        float width = text.WidthWithSpaces;
        scroll.X = Follow(scroll.X, caret.Left, caret.Right, width, view.X);
        return new(text.IsRightToLeft && width < view.X ? view.X - width : -scroll.X, (view.Y - LineHeight) / 2);

        static float Follow(float offset, float start, float end, float length, float room) =>
            MathF.Min(MathF.Max(MathF.Min(offset, MathF.Max(0, length - room)), end - room), start);
    }

    /// <summary>While composing, the range from anchor to caret is what the input method has not yet confirmed.</summary>
    internal readonly record struct Content(
        string Text, int Anchor = 0, int Caret = 0, bool IsComposing = false, bool MultiLine = false);
}
