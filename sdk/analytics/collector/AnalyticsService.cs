/*
 * Carries an event from the logging call to the collector. LogEvent turns it into an entry,
 * appends that to the backlog on disk and puts it in the queue, which passes batches to the
 * sender. The sender answers through OnAccepted, which takes the batch out of the backlog, or
 * OnRefused, which queues it again and lengthens the wait between flushes. Create is the way in,
 * because InitializeInternal restores the saved state and starts the flush loop.
 */
using System.Collections;

namespace VornSDK.CustomAnalytics;

/// <summary>Turns events into envelopes, keeps them in the backlog, and sends them in batches until they are accepted.</summary>
public sealed class AnalyticsService : Component, IAnalyticsService
{
    /// <summary>
    /// Both are in seconds.
    /// </summary>
    const float LongestBackOff = 3600, SessionStartSafetyDelay = 10;

    readonly AnalyticsConfig config;
    readonly EventQueue queue;
    readonly EventPersistence backlog = new();
    readonly UserPropertyStore properties = new();
    /// <summary>
    /// Refusals since the last accepted batch; zero means the normal flush interval.
    /// </summary>
    int consecutiveFailures;
    /// <summary>
    /// True from the start of a new session until its start event is logged. Whoever calls
    /// LogPendingSessionStart first logs it, and later calls do nothing.
    /// </summary>
    bool sessionStartPending;

    AnalyticsService(AnalyticsConfig settings)
    {
        config = settings;
        var sender = new HttpEventSender(config, OnAccepted, OnRefused);
        // The queue fills its batch list anew for the next batch: the sender keeps a copy.
        queue = new(config.BatchSize, batch => sender.Send([.. batch]), () => AnalyticsDevice.HasId);
    }

    public int QueuedEventCount => queue.Count;

    /// <summary>
    /// FlushLoop reads this once per turn, so a refusal changes the next wait and not the one under
    /// way.
    /// </summary>
    float FlushDelay => consecutiveFailures == 0
        ? config.FlushIntervalSeconds
        : BackOff.Doubling(config.FlushIntervalSeconds, consecutiveFailures, LongestBackOff);

    public static AnalyticsService Create(AnalyticsConfig settings)
    {
        var service = Stage.Keep(new Node("[VornSDK.Analytics]")).Add(new AnalyticsService(settings));
        service.InitializeInternal();
        return service;
    }

    public void LogEvent(string name, EventParams parameters)
    {
        // The entry writes the parameters into its JSON here, so the list can go back to the pool
        // on the next line. Code below that must not read it, as it is empty by then and may be
        // rented again.
        var entry = new EventEntry(name, parameters, properties.Snapshot());
        EventParams.Return(parameters);
        // The append is queued before the entry can leave in a batch, so the removal that follows
        // acceptance finds the line already written.
        backlog.Append(entry);
        queue.Enqueue(entry);
        CollectorLog.Info("Event Sent ▶ " + name);
    }

    public void Flush() => queue.Flush();

    public void LogPendingSessionStart()
    {
        if (!sessionStartPending)
            return;
        sessionStartPending = false;
        LogEvent(InternalEvent.SessionStart, EventParams.Rent());
    }

    public void SetUserProperty(EventParam property) => properties.Set(property);

    public void RemoveUserProperty(string name) => properties.Remove(name);

    public void ReplaceUserProperties(string prefix, IReadOnlyDictionary<string, string?> values) =>
        properties.ReplaceGroup(prefix, values);

    public Dictionary<string, object?> GetUserProperties() => properties.ToPlainValues();

    public void SetUserProperties(EventParams parameters)
    {
        foreach (var property in parameters)
            properties.Set(property);
        EventParams.Return(parameters);
    }

    public void SetUserId(string? userId) => AnalyticsUser.Set(userId);

    public void ClearUserId() => AnalyticsUser.Clear();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            AnalyticsSession.OnBackground();
        }
        else if (AnalyticsSession.OnForeground())
        {
            // After a return from the background the start event is logged at once; at launch it
            // waits for a caller or the safety net.
            sessionStartPending = true;
            LogPendingSessionStart();
        }
    }

    void InitializeInternal()
    {
        CollectorLog.Info("Context: " + Json.Write(AnalyticsContext.Capture()));
        Listen(AnalyticsDevice.Ready, OnDeviceIdKnown);
        if (!AnalyticsDevice.HasId)
            CollectorLog.Info("Holding events until the device id (Adjust ADID) is known.");

        properties.OnChanged += UserPropertyPersistence.Save;
        properties.Load(UserPropertyPersistence.Load());
        if (properties.Count > 0)
            CollectorLog.Info(
                $"Restored {properties.Count} user propert{(properties.Count == 1 ? "y" : "ies")} from a previous session.");

        // Must come before the first event is logged, since entries take their session id, index
        // and count from AnalyticsSession. A resumed session has had its start event requested
        // already, so only a new one leaves it pending.
        sessionStartPending = !AnalyticsSession.Initialize(config.SessionTimeoutMinutes);
        RestoreBacklog();
        StartRoutine(FlushLoop());
        // The loop waits a full interval before its first flush, so this one gives the restored
        // events an earlier chance.
        Flush();
        if (sessionStartPending)
            RealDelay(SessionStartSafetyDelay).Then(CatchForgottenSessionStart);
    }

    void RestoreBacklog()
    {
        // With a cap of 2000 and 2100 stored entries of which 60 are too old, 2040 are fresh, the
        // 40 oldest of those are overflow, and 2000 are kept.
        var (kept, expired, overflow) =
            EventPersistence.Prune(backlog.Load(), config.MaxEventAgeHours, config.MaxPersistedEvents, Time.UtcNow);
        if (expired + overflow > 0)
        {
            backlog.Rewrite(kept);
            string overCap = overflow > 0 ? $" and {overflow} over the {config.MaxPersistedEvents} cap" : "";
            CollectorLog.Info($"Dropped {expired} unsent event(s) older than {config.MaxEventAgeHours}h{overCap}.");
        }

        // These entries go into the queue only; their lines are in the backlog already, and
        // appending them would store them twice.
        queue.Restore(kept);
        if (kept.Count > 0)
            CollectorLog.Info($"Restored {kept.Count} events from persistence.");
    }

    IEnumerator FlushLoop()
    {
        while (true)
        {
            yield return RealDelay(FlushDelay);
            Flush();
        }
    }

    void CatchForgottenSessionStart()
    {
        if (sessionStartPending)
            CollectorLog.Warn("vorn_session_start logged by the safety net — nothing called LogPendingSessionStart.");
        LogPendingSessionStart();
    }

    void OnDeviceIdKnown()
    {
        CollectorLog.Info(
            $"Device id known ({AnalyticsDevice.Id}) — sending {queue.Count} held event{(queue.Count == 1 ? "" : "s")}.");
        Flush();
    }

    void OnAccepted(IReadOnlyList<EventEntry> batch)
    {
        consecutiveFailures = 0;
        // An accepted batch counts as activity, so the session timeout at the next launch can be
        // measured from here as well as from the last pause.
        AnalyticsSession.UpdateLastActive();
        backlog.RemoveSent(batch);
    }

    void OnRefused(IReadOnlyList<EventEntry> batch, string error)
    {
        // Raised before the log line, so that FlushDelay there gives the new wait.
        consecutiveFailures++;
        CollectorLog.Warn($"Send failed (attempt {consecutiveFailures}). Next retry in {FlushDelay:F0}s.");
        // The backlog still holds these lines, so only the queue in memory needs them back.
        queue.Requeue(batch);
    }
}
