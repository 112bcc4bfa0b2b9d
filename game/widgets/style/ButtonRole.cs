namespace Dominoes.Game.Widgets;

/// <summary>The colours of a push button, which say what kind of action it is.</summary>
public sealed record ButtonRole(Color Top, Color Bottom, Color Lip, Color Ink)
{
    /// <summary>The one main action of a screen.</summary>
    public static readonly ButtonRole Primary = new(Color.Rgb(0xffe07a), Color.Rgb(0xf7b52a), Color.Rgb(0xb87608), Palette.Ink);

    public static readonly ButtonRole Secondary = new(Palette.Ivory, Palette.IvoryShade, Color.Rgb(0xb3a27e), Palette.Ink);

    /// <summary>Something to be had for watching an ad.</summary>
    public static readonly ButtonRole AdOffer = new(Color.Rgb(0x62a0ff), Color.Rgb(0x3f74e6), Color.Rgb(0x2a4fb0), Color.White);

    /// <summary>Leaving, deleting, giving up.</summary>
    public static readonly ButtonRole Danger = new(Color.Rgb(0xfb8268), Color.Rgb(0xe2553f), Color.Rgb(0xa5372a), Color.White);

    internal static readonly ButtonRole Disabled =
        new(Color.Rgb(0xb4bab4), Color.Rgb(0x9aa29d), Color.Rgb(0x68716c), Color.Rgb(0x4d5652));
}
