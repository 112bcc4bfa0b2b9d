/*
 * Turns the game round into a capping time by way of a text table; Apply hands the result to the
 * ads service and reports it as a user property. SecondsAt and LastLevel parse the table anew on
 * each call through Items and LevelOf, so a changed table counts from the next call. IsOver tells
 * InterstitialGate when the table's last level is reached.
 */
using System.Globalization;

namespace Dominoes.Game.State;

/// <summary>
/// Sets the seconds between interstitials from the number of hands finished. The table "30; 5/45; 20/60" reads:
/// 30 s at first, 45 s from five hands on, 60 s from twenty.
/// </summary>
internal static class DynamicCapping
{
    const float FallbackSeconds = 50;

    public static void Apply()
    {
        if (!StaticData.dynamicCappingEnabled)
            return;

        float seconds = SecondsAt(StaticData.dynamicCappingPerLevel, StaticData.GameRound);
        Log.Debug($"[Capping] Applying Dynamic Capping : {seconds} seconds for GameRound {StaticData.GameRound}");
        VornServices.GetAdsUnsafe()?.SetInterstitialCappingSeconds(seconds);
        EventManager.SendUserProperties("capping_time_mode", seconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// With "30; 5/45; 20/60", level 7 gives 45: 30 is kept as the unlevelled value, 5 is reached
    /// and 20 is not. Level 3 reaches no entry and gives 30.
    /// </summary>
    public static float SecondsAt(string table, int level)
    {
        float unlevelled = FallbackSeconds;
        (int Level, float? Seconds) best = (-1, null);
        foreach (string[] item in Items(table))
        {
            if (!float.TryParse(item[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds))
                continue;

            // Level 0 is looked up as 1, so an entry "1/40" already holds before the first hand.
            // The entries may stand in any order, and of two with the same level the first wins.
            if (item.Length == 1)
                unlevelled = seconds;
            else if (LevelOf(item) is { } from && from <= Math.Max(level, 1) && from > best.Level)
                best = (from, seconds);
        }
        return best.Seconds ?? unlevelled;
    }

    /// <summary>-1 for a table without levels.</summary>
    public static int LastLevel(string table) => Items(table).Max(LevelOf) ?? -1;

    public static bool IsOver(bool log)
    {
        if (!StaticData.dynamicCappingEnabled)
            return true;

        int max = LastLevel(StaticData.dynamicCappingPerLevel);
        // A table without levels gives -1 and so is never over.
        bool over = max >= 0 && StaticData.GameRound >= max;
        if (log)
            Log.Debug($"[Capping] gameCount={StaticData.GameRound} vs max={max} -> over={over}.");
        return over;
    }

    static IEnumerable<string[]> Items(string table) => table.Split(';').Select(item => item.Trim().Split('/'));

    static int? LevelOf(string[] item) => item.Length == 2 && int.TryParse(item[0], out int level) ? level : null;
}
