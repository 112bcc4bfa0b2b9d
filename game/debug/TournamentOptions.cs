/*
 * Moves the simulated tournament by changing one shared number of seconds,
 * TournamentCalendar.EpochOffsetSeconds. The buttons and the hours property all write it through
 * Offset, whose setter stores the value and then makes the simulator refresh. When the manager in
 * use is not the simulated one, the offset is still stored but nothing is refreshed.
 */
using Dominoes.Game.Live;

namespace Dominoes.Game.Debug;

/// <summary>The developer options that move the offline tournament through time.</summary>
public sealed class TournamentOptions
{
    const string Category = "Tournament Simulation";
    const int Minute = 60, Hour = 60 * Minute;

    /// <summary>
    /// Reading drops part hours: an offset of 5400 seconds shows as 1. The cast to long comes
    /// before the multiplication, which would overflow an int above 596,523 hours.
    /// </summary>
    [DebugCategory(Category)]
    public int TournamentEpochOffsetHours { get => (int)(Offset / Hour); set => Offset = (long)value * Hour; }

    [DebugCategory(Category)]
    public int MyTournamentScore { get => Simulator?.CurrentSoloTmtScore ?? 0; set => Simulator?.SetSoloTmtScoreCheat(value); }

    /// <summary>
    /// With 3900 seconds left this shows 1h05m; spare seconds are dropped.
    /// </summary>
    [DebugCategory(Category)]
    public string CurrentSimTournamentInfo =>
        Simulator is { } simulator && SecondsUntil(simulator.CurrentTournamentEndUnix) is var left
        ? $"Cycle {simulator.CurrentCycleIndex} • ends in {left / Hour}h{left % Hour / Minute:D2}m"
        : "(simulateur inactif)";

    static LiveOpsManagerSimulated? Simulator => LiveOps.instance as LiveOpsManagerSimulated;

    static long Offset
    {
        get => TournamentCalendar.EpochOffsetSeconds;
        set
        {
            TournamentCalendar.EpochOffsetSeconds = value;
            Simulator?.ForceRefreshTournament();
        }
    }

    [DebugCategory(Category)]
    public void AdvanceToNextCycle()
    {
        // With the next start 7200 seconds away, the offset grows by 7200. A start already past
        // adds 0, yet the setter still refreshes.
        if (Simulator is { } simulator)
            Offset += SecondsUntil(simulator.NextTournamentStartUnix);
    }

    [DebugCategory(Category)] public void AdvanceTournament1h() => Offset += Hour;
    [DebugCategory(Category)] public void AdvanceTournament1m() => Offset += Minute;
    [DebugCategory(Category)] public void ResetTournamentOffset() => Offset = 0;
    [DebugCategory(Category)] public void RefreshTournament() => Simulator?.ForceRefreshTournament();

    static long SecondsUntil(long unixTime) => Math.Max(0, unixTime - TrustedClock.UtcNowUnix());
}
