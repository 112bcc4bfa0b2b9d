namespace Dominoes.Game.Widgets;

/// <summary>
/// What covers what in the interface layer of a game scene. The table and the laid tiles are behind all of it.
/// </summary>
public static class DrawOrder
{
    public const int Hands = 0;
    public const int Boneyard = 10;
    public const int Social = 14;
    public const int Messages = 16;
    public const int BlackScreen = 17;
    public const int Emoji = 18;
    public const int LitBoard = 19;
    public const int BehindMovingTile = 19;
    public const int MovingTile = 20;
    public const int Pins = 22;
    public const int Slams = 30;
    public const int ScoreGains = 40;

    // Over the table and its slams, but under the end screens, whose titles and figures it must not cover.
    public const int Confetti = 50;
    public const int EndScreens = 400;

    // In the foreground layer, over the speech bubble.
    public const int TutorialHand = 60;

    // In the popup layer.
    public const int RuleCards = 10;
    public const int TutorialSkip = 12;
    public const int TutorialWindows = 14;
    public const int Settings = 20;
    public const int Cover = 900;
}
