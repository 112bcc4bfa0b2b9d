namespace Dominoes.Game.Debug;

/// <summary>Switches that developers set from the debug panel and that the match reads.</summary>
public sealed class DebugOptions
{
    /// <summary>The seat that starts every hand; -1 leaves it to the rules.</summary>
    public static int CheatStartingPlayer = -1;

    /// <summary>Every seat passes until the hand ends.</summary>
    public static bool CheatAllPlayersBlocked;

    public static bool CheatLogBlocked = true;

    /// <summary>A fixed thinking time for computer seats outside staged games and the tutorial.</summary>
    public static float? CheatOfflineBotPlayDelaySeconds;

    /// <summary>The next lay plays the last-tile sequence. Each is switched off when used.</summary>
    public static bool CheatNextDominoIsLast, CheatNextOpponentDominoIsLast;

    public static bool CheatOverrideHandSize;
    public static int CheatHandSizeValue = 7;
    public static bool CheatShowScoresOnSelect;

    public static bool CheatAlwaysBoneyard
    {
        get => StaticData.cheatAlwaysBoneyard;
        set => StaticData.cheatAlwaysBoneyard = value;
    }

    /// <summary>A last tile's slam waits for the board to settle, and logs its wait.</summary>
    public static bool CheatSlamWaitsForBoard = true, CheatLogSlamWait = true;
}
