namespace Dominoes.Engine.Text;

/// <summary>
/// The sizes of texts already shaped, kept across scenes: a scene built again, such as the next hand's table, lays out
/// the same names and captions, and need not shape each of them again, often at several sizes, to learn how big they are.
/// </summary>
internal static class TextMeasures
{
    /// <summary>Far more than a scene's texts; past it the cache starts over rather than grow with every chat line.</summary>
    const int Most = 4096;

    static readonly Dictionary<Key, float> Known = [];

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public static float NaturalWidth(IReadOnlyList<TextSpan> spans, TextFormat format) =>
        Get(new(spans, format, float.NaN, 0, default, Localization.SelectedLocale.Code), () => new ShapedText(spans, format).Width);

    /// <summary>The height of the text fitted to a width of unbounded height.</summary>
    public static float FittedHeight(IReadOnlyList<TextSpan> spans, TextFormat format, float width, float minSize, Fitting fitting) =>
        Get(new(spans, format, width, minSize, fitting, Localization.SelectedLocale.Code),
            () => new TextFitter(spans, format, new(width, Screen.Height * 100)).Fit(minSize, fitting.Wrap, fitting.Ellipsis).Height);

    static float Get(Key key, Func<float> measure)
    {
        lock (Known)
        {
            if (Known.TryGetValue(key, out float known))
                return known;
        }

        float measured = measure();
        lock (Known)
        {
            if (Known.Count >= Most)
                Known.Clear();
            Known[key with { Spans = [.. key.Spans] }] = measured;
        }

        return measured;
    }

    public readonly record struct Fitting(bool Wrap, bool Ellipsis);

    // The language is part of the key: the face that draws Han characters, and so their size, follows it.
    readonly record struct Key(IReadOnlyList<TextSpan> Spans, TextFormat Format, float Width, float MinSize, Fitting Fitting, string Locale)
    {
        public bool Equals(Key other) => Format == other.Format && Width.Equals(other.Width) && MinSize == other.MinSize
            && Fitting == other.Fitting && Locale == other.Locale && Spans.SequenceEqual(other.Spans);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            hash.Add(Format);
            hash.Add(Width);
            hash.Add(MinSize);
            hash.Add(Fitting);
            hash.Add(Locale);
            foreach (var span in Spans)
                hash.Add(span);
            return hash.ToHashCode();
        }
    }
}
