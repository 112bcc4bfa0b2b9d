/*
 * Puts the settings and the state of interstitial pacing on the developer page. Most properties
 * read and write the static fields of StaticData directly, so an edit takes effect without a
 * separate apply step and without a range check. The status texts are worked out anew at each read
 * and change nothing. The methods feed made-up sessions to SessionTimeManager, ask for a new
 * evaluation, or force a number of rounds.
 */
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Debug;

/// <summary>The developer options for the two ways of pacing interstitials: by level, and by the length of sessions.</summary>
public sealed class CappingOptions
{
    const string Dynamic = "Debug Capping", Yoyo = "Yoyo Capping";
    const float Minute = 60;

    [DebugCategory(Dynamic)]
    public string DynamicCappingPerLevel { get => dynamicCappingPerLevel; set => dynamicCappingPerLevel = value; }
    [DebugCategory(Dynamic)]
    public bool DynamicCappingEnabled { get => dynamicCappingEnabled; set => dynamicCappingEnabled = value; }
    [DebugCategory(Yoyo)] public bool YoyoCappingEnabled { get => yoyoCappingEnabled; set => yoyoCappingEnabled = value; }
    [DebugCategory(Yoyo)] public int YoyoCappingThreshold { get => yoyoCappingThreshold; set => yoyoCappingThreshold = value; }
    [DebugCategory(Yoyo)] public int YoyoCappingChillValue { get => yoyoCappingChillValue; set => yoyoCappingChillValue = value; }
    [DebugCategory(Yoyo)] public int YoyoCappingHarshValue { get => yoyoCappingHarshValue; set => yoyoCappingHarshValue = value; }
    [DebugCategory(Yoyo)] public int YoyoCappingValue => yoyoCappingValue;
    [DebugCategory(Yoyo)] public int YoyoRoundCounter => roundCounter;

    [DebugCategory(Yoyo)]
    public string YoyoStatusMode => $"{YoyoCappingModeName} ({yoyoCappingValue} rounds), round {roundCounter}/{yoyoCappingValue}";

    /// <summary>
    /// Sessions are kept in seconds and shown in minutes: 90 and 300 give "1.5 · 5.0 min".
    /// </summary>
    [DebugCategory(Yoyo)]
    public string YoyoStatusHistory => GetSessionHistorySeconds() is { Length: > 0 } sessions
        ? string.Join(" · ", sessions.Select(seconds => $"{seconds / Minute:0.0}")) + " min"
        : "empty";

    [DebugCategory(Yoyo)]
    public string YoyoStatusAverages
    {
        get
        {
            // Without enough recorded sessions there are no averages to compare.
            if (!TryGetSessionAveragesSeconds(out float previous, out float recent))
                return "needs 4 sessions";
            float change = (recent - previous) / Minute;
            // The threshold is in minutes. With a threshold of 2, averages of 300 and 480 seconds
            // differ by +3.0 and read HARSH, -3.0 reads CHILL, and +1.5 is no change. A difference
            // equal to the threshold already counts, so a threshold of 0 turns equal averages into
            // HARSH.
            string verdict = MathF.Abs(change) < yoyoCappingThreshold ? "no change" : change >= 0 ? "HARSH" : "CHILL";
            return $"{previous / Minute:0.0} -> {recent / Minute:0.0} min ({change:+0.0;-0.0}) -> {verdict}";
        }
    }

    [DebugCategory(Yoyo)]
    public string YoyoStatusCurrentSession =>
        $"{SessionTimeManager.Instance.CurrentSessionSeconds / Minute:0.00} min (not recorded yet)";

    [DebugCategory(Yoyo)]
    public string YoyoStatusConfig => $"{(IsYoyoCappingActive ? "active" : "inactive")} · delay {timeBetweenSession} min";
    [DebugCategory(Yoyo)] public float YoyoSessionToAddMinutes { get; set; } = 5;

    /// <summary>
    /// Entered in minutes but passed on in seconds: the preset 5 becomes 300.
    /// </summary>
    [DebugCategory(Yoyo)] public void YoyoAddSession() => SessionTimeManager.SimulateSessions(YoyoSessionToAddMinutes * Minute);
    /// <summary>
    /// Four sessions, as many as YoyoStatusAverages asks for, growing from 1 to 10 minutes; the
    /// next method sends the same lengths in reverse.
    /// </summary>
    [DebugCategory(Yoyo)] public void YoyoSimulateLongerSessions() => SessionTimeManager.SimulateSessions(60, 120, 180, 600);
    [DebugCategory(Yoyo)] public void YoyoSimulateShorterSessions() => SessionTimeManager.SimulateSessions(600, 180, 120, 60);
    [DebugCategory(Yoyo)] public void YoyoResetHistory() => ResetSessionHistory();
    [DebugCategory(Yoyo)] public void YoyoEndCurrentSessionNow() => SessionTimeManager.Instance.EndCurrentSessionNow();
    [DebugCategory(Yoyo)] public void YoyoEvaluateNow() => UpdateYoyoCappingMode("debug_panel");
    [DebugCategory(Yoyo)] public void ForceYoyoCappingHarsh() => Force("HARSH", yoyoCappingHarshValue);
    [DebugCategory(Yoyo)] public void ForceYoyoCappingChill() => Force("CHILL", yoyoCappingChillValue);

    /// <summary>
    /// Overwrites the number of rounds alone. The round counter, the session history and the chill
    /// and harsh settings keep their values.
    /// </summary>
    static void Force(string mode, int rounds)
    {
        yoyoCappingValue = rounds;
        Log.Debug($"[YoyoCapping] Forced {mode} ({yoyoCappingValue} rounds).");
    }
}
