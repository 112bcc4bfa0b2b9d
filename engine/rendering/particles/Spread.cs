namespace Dominoes.Engine.Rendering;

/// <summary>A value that each particle draws for itself, evenly between two bounds.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(SeededRng rng) => rng.Range(Min, Max);
}
