using static Dominoes.Game.Widgets.EffectParts;

namespace Dominoes.Game.Widgets;

/// <summary>
/// Effects around tiles, in world units, where a tile is 2 by 4. Each is a new node that plays once it is on the stage,
/// grows with its scale, and removes itself when done unless it says otherwise.
/// </summary>
public static class BoardEffects
{
    // The styles of the effects that every tile of every hand makes, or every tile laid: the same each time.
    static ParticleStyle[]? landingDust, preSlamSparkle, trail;

    /// <summary>The puff from under a tile that is laid.</summary>
    public static Node LandingDust() => Once(new Node("Landing dust"), landingDust ??= [Dust(26, 1.15f)]);

    const float SunburstSize = 14;

    /// <summary>The sunburst behind a winning tile while it spins.</summary>
    public static Node WinningSlam() => Once(new Node("Winning slam"),
        Rays(Gold, SunburstSize, 3) with { SizeOverLife = KeyCurve.Flat((0, 0.3f), (0.1f, 1), (0.4f, 0.9f), (0.7f, 1)) },
        Sparks(16, 7) with { Rate = 20, Duration = 2 });

    /// <summary>
    /// Bakes the sunburst's rays on a worker, for one shown at this many screen points a unit: as large as they are, they
    /// take longer to paint than a frame has, and they appear in the frame that starts the slam's headline.
    /// </summary>
    public static void BakeWinningSlamAhead(float pointsPerUnit) =>
        SpriteSwarm.BakeAhead(FxArt.Rays, SunburstSize, pointsPerUnit, Gold);

    /// <summary>The shock wave of a winning tile that hits the table.</summary>
    public static Node WinningImpact() => Once(new Node("Winning impact"),
        Dust(20, 1.7f),
        Ring(Gold, 14, 0.55f),
        Ring(Cream.WithAlpha(0.7f), 9, 0.5f) with { Delay = 0.1f },
        Sparks(18, 6),
        Sparks(10, 6) with { Sprite = FxArt.Star, Colors = [Gold], Size = (0.5f, 0.9f), Spin = (-160, 160) });

    /// <summary>The red shock, smoke and embers of an opponent's last tile.</summary>
    public static Node LosingSlam() => Once(new Node("Losing slam"),
        Flash(Coral.WithAlpha(0.8f), 11, 0.9f),
        Dust(16, 1.6f) with { Colors = [Color.Rgb(0x2B1C26, 0.55f)] },
        Ring(Coral, 13, 0.6f),
        Sparks(22, 5.5f) with { Colors = [Coral, Color.Rgb(0xFFA060)], Gravity = 5 });

    /// <summary>The halo of the tile that becomes the spinner.</summary>
    public static Node SpinnerReveal() => Once(new Node("Spinner reveal"),
        Flash(Gold.WithAlpha(0.85f), 9, 0.9f),
        Rays(Cream.WithAlpha(0.7f), 10, 0.9f),
        Ring(Gold, 9, 0.55f),
        Sparks(14, 4.5f));

    /// <summary>The glitter of a last tile that is about to be played. It stays, and runs while it is shown.</summary>
    public static Node PreSlamSparkle() => Kept(new Node("Pre-slam sparkle"), preSlamSparkle ??=
    [
        Flash(Gold.WithAlpha(0.6f), 9, 1.2f) with { Rate = 1.6f, Duration = Endless },
        Twinkles(30, new(4.4f, 6.2f), 1.4f),
    ]);

    /// <summary>The wake of a moving tile. It stays, and runs while it is shown.</summary>
    public static Node Trail() => Kept(new Node("Trail"), trail ??=
    [
        new ParticleStyle
        {
            Sprite = FxArt.Glow,
            Colors = [Gold.WithAlpha(0.4f)],
            Size = 4.4f,
            Lifetime = 0.45f,
            Rate = 40,
            Duration = Endless,
            LeftBehind = true,
        },
        Twinkles(28, new(2.4f), 0.9f) with { LeftBehind = true },
    ]);

    static ParticleStyle Dust(int count, float force) => new()
    {
        Sprite = FxArt.Puff,
        Colors = [Cream.WithAlpha(0.4f)],
        Burst = count,
        Lifetime = (0.4f, 0.65f),
        Radius = (1.3f, 1.8f),
        Speed = (3 * force, 6 * force),
        Drag = 5,
        Size = (1.3f * force, 2 * force),
        SizeOverLife = Expand,
    };
}
