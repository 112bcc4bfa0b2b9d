namespace Dominoes.Game.Widgets;

/// <summary>White lights and specks, to be tinted.</summary>
public static class FxArt
{
    public static Sprite Glow => Art.Picture("fx/glow");
    public static Sprite Rays => Art.Picture("fx/rays");
    public static Sprite Ring => Art.Picture("fx/ring");
    public static Sprite Sparkle => Art.Picture("fx/sparkle");
    public static Sprite Star => Art.Picture("fx/star");
    public static Sprite Puff => Art.Picture("fx/puff");
    public static Sprite Confetti => Art.Picture("fx/confetti");
    public static Sprite Streamer => Art.Picture("fx/streamer");

    /// <summary>Clear in the middle and solid in the corners, in the screen's proportions.</summary>
    public static Sprite Vignette => Art.Picture("fx/vignette");

    /// <summary>A slanted glint, 1 by 2, to sweep across a masked shape.</summary>
    public static Sprite Shine => Art.Picture("fx/shine");
}
