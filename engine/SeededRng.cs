namespace Dominoes.Engine;

/// <summary>A SplitMix64 generator: one seed gives the same sequence on every machine and every runtime.</summary>
public sealed class SeededRng(long seed)
{
    /// <summary>Everything the generator remembers. Setting a saved state repeats the sequence from there.</summary>
    public ulong State { get; set; } = (ulong)seed;

    /// <summary>The next number in [0, 1).</summary>
    public float NextFloat() => (Next() >> 40) / (float)(1 << 24);

    /// <inheritdoc cref="NextFloat"/>
    public double NextDouble() => (Next() >> 11) / (double)(1L << 53);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when they are equal.</summary>
    public int Range(int min, int max)
    {
        var span = (long)max - min;
        var step = (long)Math.BigMul(Next(), (ulong)Math.Abs(span), out _);
        return (int)(min + step * Math.Sign(span));
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    ulong Next()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
