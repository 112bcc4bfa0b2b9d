namespace Dominoes.Game.Widgets;

/// <summary>The colours that are the same in every <see cref="Theme"/>.</summary>
public static class Palette
{
    /// <summary>Rewards, progress and the player's own side.</summary>
    public static readonly Color Gold = Color.Rgb(0xffd25a);

    /// <summary>The opposing side and warnings.</summary>
    public static readonly Color Coral = Color.Rgb(0xff8a70);

    /// <summary>Badges.</summary>
    public static readonly Color Alert = Color.Rgb(0xe8604c);

    /// <summary>Success.</summary>
    public static readonly Color Mint = Color.Rgb(0x6fe0a8);

    public static readonly Color Ivory = Color.Rgb(0xfffdf4);
    public static readonly Color IvoryShade = Color.Rgb(0xefe4c8);

    /// <summary>Text on gold and ivory.</summary>
    public static readonly Color Ink = Color.Rgb(0x33260c);

    /// <summary>Secondary text on the table.</summary>
    public static readonly Color Muted = Color.White.WithAlpha(0.75f);

    /// <summary>The edge of pills and cards, and dividers.</summary>
    public static readonly Color Hairline = Color.White.WithAlpha(0.1f);

    public static readonly Color Shadow = Color.Rgb(0x060d0c, 0.42f);
}
