namespace Dominoes.Game.Board;

/// <summary>
/// What covers what in the interface layer of a game scene. The table and the laid tiles are behind all of it.
/// </summary>
public static class DrawOrder
{
    public const int Hands = 0;
    public const int Boneyard = 10;
    public const int Social = 14;
    public const int Messages = 16;
    public const int Emoji = 18;
    public const int MovingTile = 20;
    public const int Pins = 22;
    public const int ScoreGains = 40;
    public const int EndScreens = 400;

    // In the popup layer.
    public const int Settings = 20;
    public const int Cover = 900;
}
