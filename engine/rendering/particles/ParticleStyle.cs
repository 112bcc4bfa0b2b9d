namespace Dominoes.Engine.Rendering;

/// <summary>
/// How one kind of particle is born, moves and looks. Particles face the screen, Y up, however their node is turned.
/// Lengths are in the node's own units, times in seconds and angles in degrees anticlockwise from the right.
/// </summary>
public sealed record ParticleStyle
{
    // Shared, since every style starts from them and some styles are made with each tile of every hand.
    static readonly KeyCurve Steady = KeyCurve.Linear(0, 1, 1, 1), FadingOut = KeyCurve.Linear(0, 1, 1, 0);

    /// <summary>A square picture.</summary>
    public required Sprite Sprite { get; init; }

    /// <summary>Each particle is tinted with one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public float Delay { get; init; }

    /// <summary>How many are born together at the start.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second for <see cref="Duration"/>, which may be infinite.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }
    public Spread Lifetime { get; init; } = 1;

    /// <summary>The rectangle around the node in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle starts.</summary>
    public Spread Radius { get; init; }

    public Spread Direction { get; init; } = (0, 360);
    public Spread Speed { get; init; }

    /// <summary>Acceleration down the screen.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air takes speed away, per second.</summary>
    public float Drag { get; init; }

    public Spread Size { get; init; } = 1;

    /// <summary>A turned picture costs several times an upright one, so turn only small particles.</summary>
    public Spread Angle { get; init; }

    public Spread Spin { get; init; }

    /// <summary>Turns per second about the particle's own width, as falling paper makes.</summary>
    public Spread Tumble { get; init; }

    /// <summary>Factors over a life that runs from 0 to 1.</summary>
    public KeyCurve SizeOverLife { get; init; } = Steady;

    /// <inheritdoc cref="SizeOverLife"/>
    public KeyCurve AlphaOverLife { get; init; } = FadingOut;

    /// <summary>Particles stay where they were born instead of following the node.</summary>
    public bool LeftBehind { get; init; }

    /// <summary>The most that are ever alive together, which sizes the pool.</summary>
    internal int Capacity => Burst + (int)MathF.Ceiling(Rate * MathF.Min(Duration, Lifetime.Max)) + 1;
}
