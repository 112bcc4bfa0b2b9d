namespace Dominoes.Engine.Text;

/// <summary>Finds the largest setting of a text that stays inside a box.</summary>
internal readonly record struct TextFitter(IReadOnlyList<TextSpan> Spans, TextFormat Format, Vector2 Box)
{
    const float Tolerance = 0.5f;
    const float Step = 0.94f;
    const float Floor = 0.6f;

    // A line's box has room above and below its letters, so a text may be this much of its size taller than its own box.
    const float Leading = 0.25f;

    /// <summary>
    /// Shrinks until its smallest letters are <paramref name="minSize"/>, and never further. A text that is still too
    /// long either ends in an ellipsis, or takes more lines, even if it should not wrap, and needs its layout to give it
    /// the room.
    /// </summary>
    public ShapedText Fit(float minSize, bool wrap, bool ellipsis)
    {
        minSize = Math.Min(minSize / SmallestScale, Format.Size);
        if (Largest(Format.Size, minSize, wrap) is { } fitting) return fitting;
        if (!ellipsis)
            return (wrap ? null : Largest(Format.Size, minSize, wrap: true)) ?? Shape(minSize).Within(Box.X + Tolerance);

        var text = Shape(minSize);
        return text.Within(Box.X, wrap ? Math.Max(1, (int)((Box.Y + Tolerance) / text.LineHeight)) : 1);
    }

    ShapedText? Largest(float from, float to, bool wrap)
    {
        for (var size = from; ; size = Math.Max(to, size * Step))
        {
            var text = Shape(size).Within(wrap ? Box.X + Tolerance : float.PositiveInfinity);
            var fits = Holds(text, Box);
            // A word that does not fit even when much smaller, such as an address, may be cut.
            if (fits && (size <= MathF.Max(to, Format.Size * Floor) || !text.SplitsAWord)) return text.Within(Box.X + Tolerance);
            if (size <= to) return null;
        }
    }

    /// <summary>The size of the smallest letters, as a share of the text's size.</summary>
    public float SmallestScale => Math.Min(1, Spans.Where(span => span.Sprite is null && span.Text.Trim().Length > 0)
        .Select(span => span.Scale).DefaultIfEmpty(1).Min());

    public static bool Holds(ShapedText text, Vector2 box) =>
        text.Width <= box.X + Tolerance && text.Height <= box.Y + text.FontSize * Leading;

    ShapedText Shape(float size) => new(Spans, Format with { Size = size });
}
