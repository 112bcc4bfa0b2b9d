/*
 * Adds up foreground time across pauses and closes a session on quit, on request or after a long
 * absence. Leaving stores the time so far as pending; coming back either resumes and forgets it,
 * or commits it and starts anew. Every ending runs through CommitPending, which moves the pending
 * value into the history, and adoption commits whatever an earlier launch left behind.
 */
using static Dominoes.Game.State.SessionHistory;

namespace Dominoes.Game.State;

/// <summary>
/// Measures the time spent in the foreground and hands each finished session to the history.
/// A session in the background waits in the preferences, so it still counts if the process is killed there.
/// </summary>
public sealed class SessionTimeManager : Singleton<SessionTimeManager>
{
    const string k_PendingDurationPref = "pendingSessionDuration";
    const string k_PendingPausedAtPref = "pendingSessionPausedAtUtcTicks";

    /// <summary>
    /// Start of the current foreground stretch; earlier stretches are already in the accumulated
    /// seconds.
    /// </summary>
    float _foregroundStartRealtime;
    float _accumulatedSeconds;
    bool _isPaused;

    public float CurrentSessionSeconds =>
        _accumulatedSeconds + (_isPaused ? 0 : Time.RealSinceStartup - _foregroundStartRealtime);

    static string Averages => $"Recent sessions average: {Minutes(StaticData.recentSessionsAverageSeconds)}, " +
        $"previous sessions average: {Minutes(StaticData.previousSessionsAverageSeconds)}";

    public static void SimulateSessions(params IReadOnlyList<float> durations)
    {
        Say($"Simulating {durations.Count} fake sessions...");
        foreach (float seconds in durations)
            StaticData.RecordSessionDuration(seconds);
        Prefs.Save();
        Say($"Simulation done -> recent average: {Minutes(StaticData.recentSessionsAverageSeconds)}, " +
            $"previous average: {Minutes(StaticData.previousSessionsAverageSeconds)}");
    }

    public void EndCurrentSessionNow() => EndSession("ended from debug panel");

    protected override void OnAdopted()
    {
        // Must precede the new session, so that the leftover is recorded as a session of its own.
        CommitPending("previous launch ended while backgrounded");
        StartSession();
        Say($"New session started. {Averages}");
    }

    protected override void OnRejected() => Say("Instance already exists, destroying duplicate.");

    protected override void OnPause(bool paused)
    {
        // Acts on real changes only: a repeated pause would otherwise restamp the time of leaving.
        if (paused && !_isPaused)
            Leave();
        else if (!paused && _isPaused)
            ComeBack();
    }

    protected override void OnQuit()
    {
        Say("Application closing -> saving.");
        EndSession("application quit");
    }

    void Leave()
    {
        // Taken before the pause flag is set, since CurrentSessionSeconds drops the running
        // stretch once paused. With 40 s accumulated and 20 s running, 60 is stored.
        _accumulatedSeconds = CurrentSessionSeconds;
        _isPaused = true;
        Prefs.SetFloat(k_PendingDurationPref, _accumulatedSeconds);
        Prefs.SetString(k_PendingPausedAtPref, Time.UtcNow.Ticks.ToString());
        // Flushed now, because the process may be killed in the background.
        Prefs.Save();
        Say($"Player is leaving the app (backgrounded) -> pending session {Minutes(_accumulatedSeconds)}.");
    }

    void ComeBack()
    {
        // An unreadable time of leaving counts as an endless absence, which closes the session.
        float away = long.TryParse(Prefs.GetString(k_PendingPausedAtPref), out long pausedAt)
            ? (float)((Time.UtcNow.Ticks - (double)pausedAt) / TimeSpan.TicksPerSecond)
            : float.PositiveInfinity;

        // The timeout is in minutes, the absence in seconds.
        if (away >= StaticData.timeBetweenSession * 60)
        {
            CommitPending($"back after {Minutes(away)} (timeout {StaticData.timeBetweenSession}min)");
            StartSession();
            return;
        }

        // Left in place, the pending value would be recorded at the next launch although this
        // session goes on.
        ForgetPending();
        _isPaused = false;
        _foregroundStartRealtime = Time.RealSinceStartup;
        Say($"Back after {Minutes(away)} -> same session continues ({Minutes(_accumulatedSeconds)} so far).");
    }

    void StartSession()
    {
        _accumulatedSeconds = 0;
        _foregroundStartRealtime = Time.RealSinceStartup;
        _isPaused = false;
    }

    void EndSession(string reason)
    {
        // A paused session already has its length stored by Leave.
        if (!_isPaused)
            Prefs.SetFloat(k_PendingDurationPref, CurrentSessionSeconds);
        CommitPending(reason);
        StartSession();
    }

    static void CommitPending(string reason)
    {
        if (!Prefs.HasKey(k_PendingDurationPref))
            return;

        float seconds = Prefs.GetFloat(k_PendingDurationPref);
        // With the key gone, a second commit finds nothing, so a session is recorded once.
        ForgetPending();
        StaticData.RecordSessionDuration(seconds);
        Prefs.Save();
        Say($"Session closed ({reason}): {Minutes(seconds)}. {Averages}");
    }

    static void ForgetPending()
    {
        Prefs.DeleteKey(k_PendingDurationPref);
        Prefs.DeleteKey(k_PendingPausedAtPref);
    }

    static void Say(string message) => Log.Debug($"[SessionTimeManager] {message}");
}
