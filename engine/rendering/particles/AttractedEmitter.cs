namespace Dominoes.Engine.Rendering;

/// <summary>
/// Throws pictures out of one place on the screen and pulls them into another, reporting each arrival.
/// The two places may be on any canvas or in the world; the emitter's own node only decides the size and the draw order.
/// </summary>
public sealed class AttractedEmitter(Sprite sprite) : SpriteSwarm
{
    /// <summary>A place on the screen, the push it left with in the emitter's units, and when.</summary>
    readonly record struct Flight(Vector2 From, Vector2 Push, float BornAt, bool IsShown);

    // Of a larger crowd only a sample is drawn, though every arrival is reported.
    const int MostShown = 40;

    readonly Queue<Flight> flights = new(MostShown);
    float clock, startedAt;
    int total, emitted;
    bool anyArrived;

    public Signal Started { get; } = new();
    public Signal FirstParticleFinished { get; } = new();
    public Signal AnyParticleFinished { get; } = new();

    /// <summary>Nothing is left to arrive. A run of no particles raises it too, so that nobody waits for ever.</summary>
    public Signal LastParticleFinished { get; } = new();

    /// <summary>The run is over, having finished or been cleared.</summary>
    public Signal Stopped { get; } = new();

    /// <summary>How many particles one run emits, evenly over <see cref="Duration"/>.</summary>
    public float RateOverLifetime { get; set; } = 10;

    public float Duration { get; init; } = 0.7f;

    /// <summary>The seconds that each particle takes to arrive.</summary>
    public float Lifetime { get; init; } = 0.8f;

    public float Size { get; init; } = 40;

    /// <summary>How hard particles are thrown out before the pull wins.</summary>
    public Spread Push { get; init; } = (120, 330);

    /// <summary>Where particles are born; null for the emitter's own node.</summary>
    public Node? EmitterConstraint { get; set; }

    /// <summary>Where they go; null lets them fall back where they came from.</summary>
    public Node? Attractor { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    protected override Sprite Sprite => sprite;
    protected override float FullSize => Size;

    /// <summary>Resumes a paused run, or starts one. What an unfinished run still owed is added to the new one.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }

        total += Math.Max(0, (int)MathF.Round(RateOverLifetime)) - emitted;
        (emitted, startedAt, anyArrived, IsPlaying) = (0, clock, false, true);
        Started.Raise();
    }

    public void Pause() => IsPaused = IsPlaying;

    /// <summary>Emits no more. Particles on their way still arrive, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        (total, IsPaused) = (emitted, false);
        if (!clear)
            return;
        Clear();
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Stopped.Raise();
    }

    /// <summary>Removes the particles on their way, without reporting them.</summary>
    public void Clear()
    {
        flights.Clear();
        Invalidate();
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying || IsPaused)
            return;
        clock += Time.Delta;
        Invalidate();
        Emit();
        while (!IsDestroyed && flights.TryPeek(out var flight) && clock - flight.BornAt >= Lifetime)
            Arrive();
        if (IsDestroyed || !IsPlaying || emitted < total || flights.Count > 0)
            return;

        (IsPlaying, clock) = (false, 0);
        LastParticleFinished.Raise();
        Stopped.Raise();
    }

    protected override void Arrange(List<Stamp> into, in ScreenPose pose, float scale)
    {
        if (flights.Count == 0)
            return;
        Vector2? target = Attractor.IsAlive ? Node.FromScreen(CenterOf(Attractor)) : null;
        foreach (var flight in flights)
        {
            if (!flight.IsShown)
                continue;
            float t = Maths.Clamp01((clock - flight.BornAt) / Lifetime);
            var from = Node.FromScreen(flight.From);
            var thrown = from + flight.Push * t * (1 - t) * (2 - t);
            var place = Vector2.Lerp(thrown, target ?? from, t * t * t);
            float size = Size * scale * Ease.OutBack.Evaluate(Maths.Clamp01(t * 5)) * (1 - 0.25f * t * t);
            float flip = 0.65f + 0.35f * MathF.Cos(t * 2 * MathF.Tau);
            into.Add(new(Vector2.Transform(place, pose.ToDevice), size, flight.Push.X * 0.2f * (1 - t), flip, Color.White));
        }
    }

    static Vector2 CenterOf(Node node) => node is RectNode rect ? rect.ScreenRect.Center : node.ScreenPosition;

    void Emit()
    {
        int due = (int)Math.Ceiling(total * (double)Maths.Clamp01((clock - startedAt) / Duration));
        if (emitted >= due)
            return;
        var from = CenterOf(EmitterConstraint.IfAlive ?? Node);
        for (int every = total / MostShown + 1; emitted < due; emitted++)
        {
            var (sin, cos) = MathF.SinCos(Rng.Cosmetic.Range(0, MathF.Tau));
            flights.Enqueue(new(from, new Vector2(cos, sin) * Push.Draw(Rng.Cosmetic), clock, emitted % every == 0));
        }
    }

    void Arrive()
    {
        flights.Dequeue();
        if (!anyArrived)
        {
            anyArrived = true;
            FirstParticleFinished.Raise();
        }

        AnyParticleFinished.Raise();
    }
}
