/*
 * Works out the current cycle from the trusted time and the settings alone, so nothing about the
 * calendar is stored except the developer's shift. Lengths that are missing or too small fall back
 * to usable values, which keeps FrequencySeconds above zero for the division.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>When offline tournaments run: every few whole days, from a set hour of the player's local time.</summary>
public static class TournamentCalendar
{
    const string TMT_EPOCH_OFFSET_KEY = "sim-tmt-epoch-offset";
    const int SecondsPerHour = 3600, SecondsPerDay = 86400;

    /// <summary>A developer's shift: the calendar behaves as if it were this many seconds later.</summary>
    public static long EpochOffsetSeconds
    {
        get => long.TryParse(Prefs.GetString(TMT_EPOCH_OFFSET_KEY), out long seconds) ? seconds : 0;
        set => Prefs.SetString(TMT_EPOCH_OFFSET_KEY, $"{value}");
    }

    public static int TournamentActiveHours => Math.Max(1, StaticData.fakeTournamentDurationHours);

    public static long FrequencySeconds
    {
        get
        {
            long hours = StaticData.fakeTournamentFrequencyHours > 0
                ? StaticData.fakeTournamentFrequencyHours
                : TournamentActiveHours;
            // Rounds up to whole days, so that each start falls at the same hour: 24 hours give
            // one day, 25 give two.
            return (hours + 23) / 24 * SecondsPerDay;
        }
    }

    public static DateTime TOURNAMENT_EPOCH_LOCAL =>
        new(2026, 1, 1, Math.Clamp(StaticData.fakeTournamentStartHour, 0, 23), 0, 0);

    public static TournamentCycle ComputeCurrentTournamentCycle()
    {
        long now = TrustedClock.UtcNowUnix();
        long zoneOffset = (long)Time.LocalZone.GetUtcOffset(DateTimeOffset.FromUnixTimeSeconds(now)).TotalSeconds;
        // Turns the local start into Unix time: 10:00 at two hours ahead of UTC becomes 08:00 UTC.
        long firstStart = (long)(TOURNAMENT_EPOCH_LOCAL - DateTime.UnixEpoch).TotalSeconds - EpochOffsetSeconds - zoneOffset;
        // Before the first start the index stays 0 and the window lies ahead, so nothing is
        // running yet.
        int index = (int)(Math.Max(0, now - firstStart) / FrequencySeconds);
        long start = firstStart + index * FrequencySeconds;
        return new TournamentCycle(index, start, start + (long)TournamentActiveHours * SecondsPerHour);
    }
}
