namespace Dominoes.Game.Widgets;

/// <summary>The measures of a screen, in canvas units.</summary>
public static class Metrics
{
    public const float Width = 600;
    public const float Height = Width * Screen.Height / Screen.Width;
    public const float Margin = 48;
    public const float ContentWidth = Width - 2 * Margin;
    public const float SmallestText = 15;
}
