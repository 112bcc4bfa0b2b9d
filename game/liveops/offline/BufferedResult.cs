/*
 * Keeps one result in three Prefs entries: OfflineTournament fills them through Store, and the
 * manager reads them through Pending and empties them with Clear.
 */
namespace Dominoes.Game.Live;

/// <summary>The one stored slot for a finished offline tournament whose result has not been shown yet.</summary>
public sealed record BufferedResult(int Cycle, int Score, string Bots)
{
    const string TMT_PENDING_CYCLE_KEY = "sim-tmt-pending-cycle";
    const string TMT_PENDING_SCORE_KEY = "sim-tmt-pending-score";
    const string TMT_PENDING_BOTS_KEY = "sim-tmt-pending-bots";

    /// <summary>
    /// The cycle key alone marks the slot as full, so a score of 0 in cycle 0 still counts as a
    /// result.
    /// </summary>
    public static BufferedResult? Pending => Prefs.HasKey(TMT_PENDING_CYCLE_KEY)
        ? new(Prefs.GetInt(TMT_PENDING_CYCLE_KEY), Prefs.GetInt(TMT_PENDING_SCORE_KEY), Prefs.GetString(TMT_PENDING_BOTS_KEY))
        : null;

    public static void Clear()
    {
        Prefs.DeleteKey(TMT_PENDING_CYCLE_KEY);
        Prefs.DeleteKey(TMT_PENDING_SCORE_KEY);
        Prefs.DeleteKey(TMT_PENDING_BOTS_KEY);
    }

    public void Store()
    {
        Prefs.SetInt(TMT_PENDING_CYCLE_KEY, Cycle);
        Prefs.SetInt(TMT_PENDING_SCORE_KEY, Score);
        Prefs.SetString(TMT_PENDING_BOTS_KEY, Bots);
    }
}
