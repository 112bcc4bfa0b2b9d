/*
 * Chooses between two numbers of hands by comparing the recent average session length with the
 * previous one, both from SessionHistory. InterstitialGate calls UpdateMode and then reads Hands,
 * which has to happen in that order for the new trend to count. Too little history or a small
 * change leaves the saved number alone.
 */
using static Dominoes.Game.State.SessionHistory;

namespace Dominoes.Game.State;

/// <summary>
/// How many hands pass between interstitials: harsh while the player's sessions grow, chill while they shrink.
/// </summary>
internal static class YoyoCapping
{
    const string Pref = "yoyoCappingValue";

    /// <summary>
    /// The number itself is saved, not the mode. If the configured values change, the old number
    /// stays in force, and ModeName may show UNKNOWN, until a clear trend overwrites it.
    /// </summary>
    public static int Hands { get => Prefs.GetInt(Pref, Harsh); set => Prefs.SetInt(Pref, value); }

    public static string ModeName =>
        Harsh == Chill ? $"HARSH/CHILL (same value {Hands})"
        : Hands == Harsh ? "HARSH"
        : Hands == Chill ? "CHILL"
        : $"UNKNOWN (saved {Hands}, harsh {Harsh}, chill {Chill})";

    static int Harsh => StaticData.yoyoCappingHarshValue;
    static int Chill => StaticData.yoyoCappingChillValue;
    static string Keeping => $"keeping {ModeName} mode ({Hands} rounds).";

    public static void UpdateMode(string placement)
    {
        if (!CanCompare)
        {
            Say(placement, "not enough session history yet " +
                $"({OldestFirst().Length}/{k_LastSessionDurationHistorySize} sessions) -> {Keeping}");
            return;
        }

        float recent = RecentAverage(log: true), previous = PreviousAverage(log: true), change = recent - previous;
        int threshold = StaticData.yoyoCappingThreshold;
        Say(placement, $"recent sessions average {Minutes(recent)}, previous sessions average {Minutes(previous)} " +
            $"-> diff {Minutes(change)} (threshold {threshold}min).");
        // Averages are in seconds and the threshold in minutes. From 420 s to 600 s the change is
        // 180 s, or 3 minutes, which passes a threshold of 2 and selects harsh.
        if (Math.Abs(change / 60) < threshold)
        {
            Say(placement, $"trend stable ({Minutes(change)}, threshold {threshold}min) -> {Keeping}");
            return;
        }

        (Hands, string trend, string mode) = change >= 0 ? (Harsh, "longer", "HARSH") : (Chill, "shorter", "CHILL");
        Say(placement, $"sessions trending {trend} ({Minutes(change)}) -> {mode} mode ({Hands} rounds).");
    }

    public static void Say(string placement, string message) => Log.Debug($"[YoyoCapping] '{placement}': {message}");
}
