namespace Dominoes.Engine;

/// <summary>The one random sequence that the whole game draws from. The host seeds it.</summary>
public static class Rng
{
    public static SeededRng Shared { get; } = new(0);

    /// <summary>For what is only seen, such as shakes and particles, so that looks never change a deal.</summary>
    public static SeededRng Cosmetic { get; } = new(1);

    /// <inheritdoc cref="SeededRng.State"/>
    public static ulong State
    {
        get => Shared.State;
        set => Shared.State = value;
    }

    /// <summary>Draws a number in [0, 1).</summary>
    public static float Value => Shared.NextFloat();

    public static void Seed(long seed) => State = (ulong)seed;

    /// <inheritdoc cref="SeededRng.Range(int, int)"/>
    public static int Range(int min, int max) => Shared.Range(min, max);

    public static float Range(float min, float max) => Shared.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Shared.Pick(items);
}
