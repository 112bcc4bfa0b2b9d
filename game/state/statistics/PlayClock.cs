using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.State;

/// <summary>
/// The time played in a hand, less the intervals spent outside the game: under an ad or in the background.
/// Several parties may report the same interval; it is booked once, by the first to close it.
/// </summary>
public static class PlayClock
{
    public static bool IsOutsideOfGame { get; internal set; }

    public static float HandSeconds =>
        Time.RealSinceStartup - timeSinceStartupPlay - timeSpentOutsideOfGame + timeSpentInRoundUntilNow;

    /// <summary>Opens an interval outside the game, unless one is open.</summary>
    public static void LeaveGame()
    {
        if (IsOutsideOfGame)
            return;
        IsOutsideOfGame = true;
        timeWhenStartOutsideOfGame = Time.RealSinceStartup;
    }

    /// <summary>Books the open interval; does nothing when none is open.</summary>
    public static void ReturnToGame()
    {
        if (IsOutsideOfGame)
            timeSpentOutsideOfGame += Time.RealSinceStartup - timeWhenStartOutsideOfGame;
        DiscardInterval();
    }

    internal static void DiscardInterval()
    {
        IsOutsideOfGame = false;
        timeWhenStartOutsideOfGame = 0;
    }

    internal static void StartHand()
    {
        timeSinceStartupPlay = Time.RealSinceStartup;
        timeSpentOutsideOfGame = timeSpentInRoundUntilNow = 0;

        // A hand can begin under the ad that followed the last one; only the rest of that ad is taken from it.
        timeWhenStartOutsideOfGame = IsOutsideOfGame ? Time.RealSinceStartup : 0;
    }
}
