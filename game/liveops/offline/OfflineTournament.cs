/*
 * Keeps the player's group, score and last seen cycle in Prefs, while Cycle and Rank live in
 * memory and are filled by RefreshTournamentCycle. That method must run before the rest is used.
 * When a joined cycle is over, it copies the score and rivals to a free result slot, clears the
 * membership, and then loads or remakes the rivals and ranks the player.
 */
using Dominoes.Game.Live.Simulation;

namespace Dominoes.Game.Live;

/// <summary>The player's stored part in the current cycle, and its hand-over to the result slot when it is over.</summary>
sealed class OfflineTournament(Rivals rivals)
{
    const string TMT_CYCLE_KEY = "sim-tmt-cycle";
    const string TMT_GROUPID_KEY = "sim-tmt-groupid";
    const string TMT_SCORE_KEY = "sim-tmt-score";
    const string GroupId = "sim-group-1";

    public Rivals Rivals => rivals;
    /// <summary>
    /// Until the first refresh this is the default window from 0 to 0, which contains no moment, so
    /// IsRunning is false.
    /// </summary>
    public TournamentCycle Cycle { get; private set; }

    /// <summary>Empty until the player has joined.</summary>
    public string Rank { get; set; } = "";

    public bool IsRunning => Cycle.Contains(TrustedClock.UtcNowUnix());
    public bool HasJoined => Prefs.GetString(TMT_GROUPID_KEY).Length > 0;

    public int Score
    {
        get => Prefs.GetInt(TMT_SCORE_KEY);
        set => Prefs.SetInt(TMT_SCORE_KEY, value);
    }

    /// <summary>The calendar has moved on, or a result is ready to be buffered.</summary>
    public bool IsStale => TournamentCalendar.ComputeCurrentTournamentCycle() != Cycle
        || (!IsRunning && HasJoined && BufferedResult.Pending is null);

    public void RefreshTournamentCycle()
    {
        Cycle = TournamentCalendar.ComputeCurrentTournamentCycle();
        // On a first run, -1 differs from every index, so the cycle is stored and a field is made.
        int stored = Prefs.GetInt(TMT_CYCLE_KEY, -1);
        if (stored != Cycle.Index)
        {
            if (HasJoined && BufferedResult.Pending is { Cycle: var held })
                Log.Debug($"[LiveOpsSim] Skipped buffering cycle={stored} (pending slot already filled with cycle={held}).");
            else if (HasJoined && stored >= 0)
                Buffer(stored, "");
            Prefs.SetInt(TMT_CYCLE_KEY, Cycle.Index);
            Leave();
        }
        else if (TrustedClock.UtcNowUnix() >= Cycle.EndUnix && HasJoined && BufferedResult.Pending is null)
        {
            // Between the end of the window and the next start the index is unchanged, so the
            // result is taken here. Leave then clears the group, which keeps later refreshes from
            // buffering it again.
            Buffer(Cycle.Index, " (gap)");
            Leave();
        }

        // Has to follow the buffering, which copies the stored list that a new field overwrites. A
        // new cycle skips the load and always gets a new field.
        if (stored != Cycle.Index || !rivals.LoadBotsFromPrefs())
            rivals.RegenerateAndPersistBots(Cycle.Index, LiveOpsPrefabs.flagsCount);
        RecomputeRank();
    }

    /// <summary>Brings the rivals' scores up to the present, then the player's rank.</summary>
    public void RecomputeRank()
    {
        rivals.SyncBotsScore(Cycle.GetCycleProgress(TrustedClock.UtcNowUnix()));
        Rank = !HasJoined ? "" : rivals.RankOf(Score) is { } rank ? $"{rank}" : "?";
    }

    public void JoinSoloTournamentInternal()
    {
        if (HasJoined)
            return;
        Prefs.SetString(TMT_GROUPID_KEY, GroupId);
        TournamentStats.Joined(Cycle.Id, teamTmt: false, TrustedClock.UtcNowUnix(), Cycle.EndUnix);
    }

    void Buffer(int cycle, string note)
    {
        new BufferedResult(cycle, Score, Rivals.Stored).Store();
        Log.Debug($"[LiveOpsSim] Buffered finished tournament{note}: cycle={cycle}, score={Score}");
    }

    void Leave()
    {
        Prefs.SetString(TMT_GROUPID_KEY, "");
        Score = 0;
    }
}
