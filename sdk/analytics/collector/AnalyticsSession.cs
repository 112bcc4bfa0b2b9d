/*
 * Decides whether the stored session goes on or a new one begins, by comparing the last active
 * time in Prefs with the timeout. Initialize settles this at launch, and OnForeground settles it
 * again after a pause whose beginning OnBackground stamped. The service also stamps the time when
 * a batch is accepted. Each new EventEntry reads Current and Index and takes the next event count.
 */
using System.Globalization;

namespace VornSDK.CustomAnalytics;

/// <summary>Groups events into sessions. One ends after a time without activity, or when the clock is set back.</summary>
public static class AnalyticsSession
{
    public const string SessionIdKey = "vorn_analytics_session_id";
    public const string LastActiveKey = "vorn_analytics_last_active";
    public const string SessionIndexKey = "vorn_analytics_session_index";
    public const int DefaultTimeoutMin = 30;

    const string ClockChanged = "Negative elapsed time detected (clock changed) — starting new session.";

    /// <summary>
    /// Holds 30 * 60 = 1800 until Initialize sets the configured timeout.
    /// </summary>
    static int timeoutSeconds = DefaultTimeoutMin * 60;

    public static string? Current { get; private set; }
    public static int Index { get; private set; }
    public static int EventCount { get; private set; }
    public static bool IsInitialized => Current is not null;

    /// <summary>True when the stored session goes on, false when a new one began.</summary>
    public static bool Initialize(int timeoutMinutes)
    {
        (EventCount, timeoutSeconds) = (0, timeoutMinutes * 60);
        // A resumed session gets back its id and index, but its event count begins at 0 again,
        // since the count is not stored.
        bool resumed = TryResume();
        if (!resumed)
            StartNewSession();
        return resumed;
    }

    public static void StartNewSession()
    {
        (Current, EventCount, Index) = (Guid.NewGuid().ToString("N"), 0, Prefs.GetInt(SessionIndexKey) + 1);
        Prefs.SetString(SessionIdKey, Current);
        Prefs.SetInt(SessionIndexKey, Index);
        // The old time belongs to the session before. Until a new one is stamped, a restart finds
        // none and begins another session instead of resuming this one.
        Prefs.DeleteKey(LastActiveKey);
        Prefs.Save();
        CollectorLog.Info($"New session started: {Current} (index: {Index})");
    }

    /// <summary>
    /// Gives the count before raising it, so the first event of a session has 0.
    /// </summary>
    public static int NextEventCount() => EventCount++;

    public static void UpdateLastActive()
    {
        // UTC in the round-trip format and the invariant culture, so the text reads back the same
        // under other regional settings.
        Prefs.SetString(LastActiveKey, Time.UtcNow.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    public static void OnBackground() => UpdateLastActive();

    /// <summary>True when the time away began a new session.</summary>
    public static bool OnForeground()
    {
        // With no readable time there is nothing to measure, so the current session goes on.
        if (ParseInstant(Prefs.GetString(LastActiveKey)) is not { } lastActive)
            return false;

        double elapsed = (Time.UtcNow - lastActive).TotalSeconds;
        // The limit itself is outside: with 30 minutes, 1799 s away keeps the session and 1800 s
        // ends it. TryResume draws the line at the same place.
        if (elapsed >= 0 && elapsed < timeoutSeconds)
        {
            UpdateLastActive();
            return false;
        }

        if (elapsed < 0)
            CollectorLog.Warn(ClockChanged);
        else
            CollectorLog.Info($"Session timeout ({elapsed:F1}s) — starting new session.");
        StartNewSession();
        return true;
    }

    /// <summary>
    /// Text without an offset is taken as UTC, and unreadable text gives null. Prune relies on that
    /// null: comparing it with the cutoff is false, so an entry without a readable time is not
    /// counted as expired.
    /// </summary>
    internal static DateTimeOffset? ParseInstant(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var instant)
            ? instant
            : null;

    static bool TryResume()
    {
        var (id, lastActiveText) = (Prefs.GetString(SessionIdKey), Prefs.GetString(LastActiveKey));
        CollectorLog.Info($"Session init — savedId: {id}, lastActive: {lastActiveText}");
        if (id == "" || lastActiveText == "")
        {
            CollectorLog.Info("No saved session — starting new.");
            return false;
        }

        if (ParseInstant(lastActiveText) is not { } lastActive)
        {
            CollectorLog.Warn($"Failed to parse lastActive: {lastActiveText} — starting new session.");
            return false;
        }

        double elapsed = (Time.UtcNow - lastActive).TotalSeconds;
        CollectorLog.Info($"utcNow: {Time.UtcNow.UtcDateTime:O}, lastActive: {lastActive.UtcDateTime:O}, elapsed: {elapsed:F1}s");
        // Needs its own test, because a negative time is below the timeout and would otherwise
        // resume the session.
        if (elapsed < 0)
        {
            CollectorLog.Warn(ClockChanged);
            return false;
        }

        if (elapsed >= timeoutSeconds)
        {
            CollectorLog.Info($"Session expired ({elapsed:F1}s > {timeoutSeconds}s) — starting new.");
            return false;
        }

        (Current, Index) = (id, Prefs.GetInt(SessionIndexKey, 1));
        CollectorLog.Info($"Resumed session {Current} (index: {Index}, elapsed: {elapsed:F1}s).");
        return true;
    }
}
