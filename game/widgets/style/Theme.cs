namespace Dominoes.Game.Widgets;

/// <summary>The two colours that the selected background brings. Widgets follow them as they change.</summary>
public static class Theme
{
    const float DeepBrightness = 0.15f;

    public static Color Light { get; private set; } = Color.Rgb(0x1f8a61);

    public static Color Dark { get; private set; } = Color.Rgb(0x05261b);

    /// <summary>The dark colour's hue, at a brightness on which white text always reads.</summary>
    public static Color Deep =>
        Dark.Darker(Maths.Clamp01(1 - DeepBrightness / MathF.Max(Dark.R, MathF.Max(Dark.G, Dark.B))));

    public static Signal Changed { get; } = new();

    public static void Set(Color light, Color dark)
    {
        if ((light, dark) == (Light, Dark))
            return;
        (Light, Dark) = (light, dark);
        Changed.Raise();
    }

    public static Color Of(Tone tone) => tone switch { Tone.Light => Light, Tone.Dark => Dark, _ => Deep };
}
