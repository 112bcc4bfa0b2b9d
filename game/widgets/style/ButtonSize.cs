namespace Dominoes.Game.Widgets;

/// <summary>The measures of a push button. Its whole height is that of its face plus its lip.</summary>
public sealed record ButtonSize(float Face, float Lip, float Radius, float FontSize, float Padding)
{
    public static readonly ButtonSize Large = new(84, 7, 22, 34, 40);
    public static readonly ButtonSize Regular = new(66, 7, 20, 25, 28);
    public static readonly ButtonSize Small = new(46, 5, 15, 19, 16);

    internal static readonly ButtonSize Menu = new(104, 7, 22, 29, 14);
}
