namespace Dominoes.Engine.Tweens;

/// <summary>A run of offsets that starts and ends at rest: the shape of a punch or a shake.</summary>
internal sealed class Wobble
{
    readonly Vector3[] offsets;

    Wobble(float duration, int vibrato) => offsets = new Vector3[Math.Max(2, (int)(duration * vibrato)) + 1];

    int Swings => offsets.Length - 1;

    /// <summary>Out to the full punch and back, swinging ever less; elasticity is how far it swings past the rest.</summary>
    public static Wobble Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var wobble = new Wobble(duration, vibrato);
        for (var swing = 1; swing < wobble.Swings; swing++)
            wobble.offsets[swing] = punch * wobble.Fading(swing) * (swing % 2 == 1 ? 1 : -Math.Clamp(elasticity, 0, 1));
        return wobble;
    }

    /// <summary>
    /// From side to side, each swing straying from the opposite direction by up to <paramref name="randomness"/> degrees.
    /// </summary>
    public static Wobble Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var wobble = new Wobble(duration, vibrato);
        var angle = Rng.Cosmetic.Range(0f, 360f);
        for (var swing = 1; swing < wobble.Swings; swing++)
        {
            angle += 180 + Rng.Cosmetic.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            var depth = (swing % 2 == 1 ? 1 : -1) * Rng.Cosmetic.Range(0.6f, 1f);
            wobble.offsets[swing] = strength * new Vector3(cos, sin, depth) * (fadeOut ? wobble.Fading(swing) : 1);
        }
        return wobble;
    }

    public ValueTween<Vector3> Around(Func<Vector3> get, Action<Vector3> set, float duration) =>
        new ValueTween<Vector3>(get, set, default, duration, (rest, _, t) => rest + OffsetAt(t), Vector3.Add)
            .WithEase(Ease.Linear);

    float Fading(int swing) => 1 - (swing - 1f) / Swings;

    Vector3 OffsetAt(float progress)
    {
        var position = Math.Clamp(progress, 0, 1) * Swings;
        var swing = Math.Min((int)position, Swings - 1);
        return Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.OutQuad.Evaluate(position - swing));
    }
}
