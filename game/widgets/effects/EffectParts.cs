/*
 * Builds the particle styles that BoardEffects and ScreenEffects combine, and attaches them to
 * nodes. The style methods return plain records, which callers vary using "with" before passing
 * them to Once or Kept. Both end in the private Kept, which gives the node its components; only
 * Once asks for the node to be destroyed when the effect is done.
 */
namespace Dominoes.Game.Widgets;

/// <summary>The colours, curves and particle styles that the effects are put together from.</summary>
static class EffectParts
{
    /// <summary>
    /// As a Duration, it keeps a style emitting without an end of its own, so it suits effects
    /// passed to Kept rather than Once.
    /// </summary>
    public const float Endless = float.PositiveInfinity;

    public static readonly Color Gold = Color.Rgb(0xFFD25A), Cream = Color.Rgb(0xFFF3C4), Coral = Color.Rgb(0xFF6A55);

    /// <summary>
    /// Curve keys pair a fraction of the particle's life with a value. Swell peaks a quarter of the
    /// way through, so a flash of 0.9 seconds is brightest at about 0.23.
    /// </summary>
    public static readonly KeyCurve Swell = KeyCurve.Flat((0, 0), (0.25f, 1), (1, 0));
    public static readonly KeyCurve Linger = KeyCurve.Flat((0, 1), (0.7f, 1), (1, 0));
    /// <summary>
    /// Starts at a fifth of full size with a steep slope, so most of the growth comes early.
    /// </summary>
    public static readonly KeyCurve Expand = new(new CurveKey(0, 0.2f, 2.2f, 2.2f), new CurveKey(1, 1));

    /// <summary>An effect that plays once and removes itself.</summary>
    public static T Once<T>(T node, params ParticleStyle[] styles) where T : Node =>
        Kept(node, styles, new() { DestroysWhenDone = true });

    /// <summary>An effect that stays, and plays again whenever it is shown.</summary>
    public static T Kept<T>(T node, params ParticleStyle[] styles) where T : Node => Kept(node, styles, new());

    public static ParticleStyle Flash(Color color, float size, float seconds) => new()
    {
        Sprite = FxArt.Glow,
        Colors = [color],
        Burst = 1,
        Size = size,
        Lifetime = seconds,
        AlphaOverLife = Swell,
    };

    /// <summary>
    /// Takes the single burst from Flash but replaces its alpha curve: the rays stay opaque from
    /// 12% to 70% of their life, where Swell would already be fading.
    /// </summary>
    public static ParticleStyle Rays(Color color, float size, float seconds) => Flash(color, size, seconds) with
    {
        Sprite = FxArt.Rays,
        SizeOverLife = KeyCurve.Flat((0, 0.3f), (0.2f, 0.95f), (0.5f, 0.8f), (1, 1)),
        AlphaOverLife = KeyCurve.Flat((0, 0), (0.12f, 1), (0.7f, 1), (1, 0)),
    };

    public static ParticleStyle Ring(Color color, float size, float seconds) => new()
    {
        Sprite = FxArt.Ring,
        Colors = [color],
        Burst = 1,
        Size = size,
        Lifetime = seconds,
        SizeOverLife = Expand,
    };

    /// <summary>Sparkles that fly out to about <paramref name="reach"/> and die there.</summary>
    public static ParticleStyle Sparks(int count, float reach) => new()
    {
        Sprite = FxArt.Sparkle,
        Colors = [Gold, Cream, Color.White],
        Burst = count,
        Lifetime = (0.5f, 1),
        Radius = reach / 5,
        Speed = (reach * 1.2f, reach * 3.6f),
        Drag = 4,
        Size = (reach / 9, reach / 4),
        SizeOverLife = Swell,
        AlphaOverLife = Linger,
    };

    /// <summary>Sparkles that keep coming and going all over an area.</summary>
    public static ParticleStyle Twinkles(float rate, Vector2 area, float size) => new()
    {
        Sprite = FxArt.Sparkle,
        Colors = [Gold, Cream, Color.White],
        Rate = rate,
        Duration = Endless,
        Area = area,
        Lifetime = (0.5f, 0.9f),
        Speed = (0, size),
        Size = (size / 2, size),
        SizeOverLife = Swell,
        AlphaOverLife = Linger,
    };

    /// <summary>
    /// Makes one new ParticleSystem per style, with a single ParticleEffect after them. The styles
    /// themselves may be shared between nodes, as BoardEffects does with its cached arrays.
    /// </summary>
    static T Kept<T>(T node, ParticleStyle[] styles, ParticleEffect effect) where T : Node =>
        node.With([.. styles.Select(style => new ParticleSystem(style)), effect]);
}
