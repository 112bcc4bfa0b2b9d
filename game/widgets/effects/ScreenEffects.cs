using static Dominoes.Game.Widgets.EffectParts;

namespace Dominoes.Game.Widgets;

/// <summary>Effects for a canvas 600 units wide. Each is a new node that plays once it is on the stage.</summary>
public static class ScreenEffects
{
    static readonly ParticleStyle Paper = new()
    {
        Sprite = FxArt.Confetti,
        Colors = [Gold, Color.Rgb(0xFF8A70), Color.Rgb(0x7CC7F0), Color.Rgb(0x6FE0A8), Color.Rgb(0xFFFDF4)],
        Size = (12, 19),
        Angle = (0, 360),
        Spin = (-220, 220),
        Tumble = (0.5f, 1.6f),
        AlphaOverLife = Linger,
    };

    /// <summary>A burst up and to the right, for the screen's left edge. It removes itself.</summary>
    public static RectNode LeftConfetti() => Cannon("Left confetti", 60);

    /// <summary>A burst up and to the left, for the screen's right edge. It removes itself.</summary>
    public static RectNode RightConfetti() => Cannon("Right confetti", 120);

    /// <summary>Confetti that falls from the top of its parent for as long as it is shown.</summary>
    public static RectNode ConfettiRain()
    {
        var rain = Paper with
        {
            Rate = 22,
            Duration = Endless,
            Area = new(Canvas.DefaultWidth, 0),
            Lifetime = (2.4f, 3.8f),
            Direction = (230, 310),
            Speed = (40, 240),
            Gravity = 150,
            Drag = 1.1f,
        };
        return Kept(Point("Confetti rain").CenteredAt(Anchor.Top, y: 16),
            rain with { Burst = 30 },
            rain with { Sprite = FxArt.Streamer, Size = (22, 30), Rate = 3 });
    }

    /// <summary>Glitter over an area, for as long as it is shown.</summary>
    public static RectNode Twinkle(float width, float height) => Kept(Point("Twinkle"), Twinkles(9, new(width, height), 30));

    /// <summary>A flash and sparkles for something that is opened or won. It removes itself.</summary>
    public static RectNode RewardBurst() =>
        Once(Point("Reward burst"), Flash(Gold.WithAlpha(0.7f), 300, 0.7f), Ring(Cream, 320, 0.5f), Sparks(22, 170));

    /// <summary>The emitter that flies coins into a counter. It waits to be played.</summary>
    public static RectNode CoinFlight(out AttractedEmitter emitter) =>
        Point("Coin flight").With(new AttractedEmitter(Art.Coin) { Size = 44 }, out emitter);

    static RectNode Cannon(string name, float aim)
    {
        var shot = Paper with
        {
            Burst = 64,
            Lifetime = (1.8f, 3),
            Direction = (aim - 26, aim + 26),
            Speed = (350, 1700),
            Gravity = 560,
            Drag = 2.6f,
        };
        return Once(Point(name), shot, shot with { Sprite = FxArt.Streamer, Size = (24, 32), Burst = 10 });
    }

    static RectNode Point(string name) => new RectNode(name).Sized(0);
}
