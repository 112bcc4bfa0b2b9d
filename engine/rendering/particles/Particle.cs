/*
 * Keeps one particle's state as a plain value: Born draws it at random from a style, then
 * ParticleSystem advances it in place and drops it once Life reaches 1.
 */
namespace Dominoes.Engine.Rendering;

internal struct Particle
{
    /// <summary>Where the emitter stood in the world at birth.</summary>
    public Vector3 Origin;
    public Vector2 Offset, Velocity;
    public float Age, Lifetime, Size, Angle, Spin, Tumble;
    public Color Color;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Life => Age / Lifetime;

    public static Particle Born(ParticleStyle style, Vector3 origin, SeededRng rng)
    {
        // One heading serves both the starting offset and the velocity, so a particle flies on
        // along the line it was set out on.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(style.Direction.Draw(rng)));
        var heading = new Vector2(cos, sin);
        return new()
        {
            Origin = origin,
            Offset = style.Area * new Vector2(rng.Range(-0.5f, 0.5f), rng.Range(-0.5f, 0.5f)) + heading * style.Radius.Draw(rng),
            Velocity = heading * style.Speed.Draw(rng),
            Lifetime = style.Lifetime.Draw(rng),
            Size = style.Size.Draw(rng),
            Angle = style.Angle.Draw(rng),
            Spin = style.Spin.Draw(rng),
            Tumble = style.Tumble.Draw(rng),
            Color = rng.Pick(style.Colors),
        };
    }

    public void Advance(ParticleStyle style, float seconds)
    {
        Age += seconds;
        Velocity.Y -= style.Gravity * seconds;
        // The exponential stays above zero, so drag cannot reverse the motion however long the
        // frame.
        var slowed = Velocity * MathF.Exp(-style.Drag * seconds);
        // Moves by the mean speed: slowing from 10 to 6 over 0.1 s covers 0.8.
        Offset += (Velocity + slowed) / 2 * seconds;
        Velocity = slowed;
        Angle += Spin * seconds;
    }
}
