namespace Dominoes.Engine.Rendering;

/// <summary>
/// Particles of one style, on a canvas or in the world. It plays whenever its node is shown and forgets its
/// particles when hidden. They live in a pool that is allocated once, when it first emits: most systems of a table
/// (each tile's sparkle and trail) are never shown in a hand, and the table is built anew for every hand.
/// </summary>
public sealed class ParticleSystem(ParticleStyle style) : SpriteSwarm
{
    Particle[]? pool;
    double clock;
    long emitted;

    public int Count { get; private set; }
    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or still showing what it emitted.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    protected override Sprite Sprite => style.Sprite;
    protected override float FullSize => style.Size.Max;

    /// <summary>Starts emitting from the beginning, unless it already is.</summary>
    public void Play()
    {
        if (!IsEmitting)
            (IsEmitting, clock, emitted) = (true, -style.Delay, 0);
    }

    /// <summary>Emits no more; the particles live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        Count = 0;
        Invalidate();
    }

    protected override void OnEnabled() => Play();

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying || Time.Delta == 0)
            return;
        Advance(Time.Delta);
        if (IsEmitting)
            Emit(Time.Delta);
        Invalidate();
    }

    protected override void Arrange(List<Stamp> into, in ScreenPose pose, float scale)
    {
        if (Count == 0 || !Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
            return;
        var worldToDevice = toLocal * pose.ToDevice;
        foreach (ref readonly var particle in pool.AsSpan(0, Count))
        {
            var origin = style.LeftBehind ? Vector3.Transform(particle.Origin, worldToDevice) : pose.ToDevice.Translation;
            into.Add(new(
                origin.XY() + particle.Offset * new Vector2(scale, -scale),
                particle.Size * scale * style.SizeOverLife.Evaluate(particle.Life),
                particle.Angle,
                MathF.Cos(particle.Tumble * particle.Age * MathF.Tau),
                particle.Color.WithAlpha(particle.Color.A * style.AlphaOverLife.Evaluate(particle.Life))));
        }
    }

    // Survivors close ranks in order, so that overlapping particles never swap places.
    void Advance(float seconds)
    {
        int alive = 0;
        foreach (ref var particle in pool.AsSpan(0, Count))
        {
            particle.Advance(style, seconds);
            if (particle.Life < 1)
                pool![alive++] = particle;
        }

        Count = alive;
    }

    void Emit(float seconds)
    {
        clock += seconds;
        if (clock < 0)
            return;
        for (long due = style.Burst + (long)(style.Rate * Math.Min(clock, style.Duration)); emitted < due; emitted++)
        {
            pool ??= new Particle[style.Capacity];
            if (Count < pool.Length)
                pool[Count++] = Particle.Born(style, Node.Position, Rng.Cosmetic);
        }

        IsEmitting = clock < style.Duration;
    }
}
