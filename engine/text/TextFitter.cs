namespace Dominoes.Engine.Text;

/// <summary>Finds the largest setting of a text that stays inside a box.</summary>
internal readonly record struct TextFitter(IReadOnlyList<TextSpan> Spans, TextFormat Format, Vector2 Box)
{
    const float Tolerance = 0.5f;
    const float Step = 0.94f;
    const float Floor = 0.6f;
    const float SmallestSize = 4;

    // A line's box has room above and below its letters, so a text may be this much of its size taller than its own box.
    const float Leading = 0.25f;

    /// <summary>
    /// Shrinks down to <paramref name="minSize"/>. A text that is still too long either ends in an ellipsis,
    /// or wraps even if it should not and shrinks as far as it must.
    /// </summary>
    public ShapedText Fit(float minSize, bool wrap, bool ellipsis)
    {
        minSize = Math.Min(minSize, Format.Size);
        if (Largest(Format.Size, minSize, wrap) is { } fitting) return fitting;
        if (!ellipsis)
            return Largest(wrap ? minSize : Format.Size, SmallestSize, wrap: true) ?? Shape(SmallestSize).Within(Box.X);

        var text = Shape(minSize);
        return text.Within(Box.X, wrap ? Math.Max(1, (int)((Box.Y + Tolerance) / text.LineHeight)) : 1);
    }

    ShapedText? Largest(float from, float to, bool wrap)
    {
        for (var size = from; ; size = Math.Max(to, size * Step))
        {
            var text = Shape(size).Within(wrap ? Box.X + Tolerance : float.PositiveInfinity);
            var fits = text.Width <= Box.X + Tolerance && text.Height <= Box.Y + size * Leading;
            // A word that does not fit even when much smaller, such as an address, may be cut.
            if (fits && (size <= MathF.Max(to, Format.Size * Floor) || !text.SplitsAWord)) return text.Within(Box.X + Tolerance);
            if (size <= to) return null;
        }
    }

    ShapedText Shape(float size) => new(Spans, Format with { Size = size });
}
