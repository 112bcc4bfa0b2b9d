namespace VornSDK.CustomAnalytics;

/// <summary>The events that wait for a batch: new ones, and behind them those that were restored or refused.</summary>
public sealed class EventQueue(int batchSize, EventQueue.FlushDelegate onFlush, Func<bool> canFlush)
{
    public delegate void FlushDelegate(IReadOnlyList<EventEntry> batch);

    readonly List<EventEntry> pending = [], retry = [];

    public int PendingCount => pending.Count;
    public int RetryCount => retry.Count;
    public int Count => PendingCount + RetryCount;

    public void Enqueue(EventEntry entry)
    {
        pending.Add(entry);
        if (pending.Count >= batchSize)
            Flush();
    }

    public void Restore(IEnumerable<EventEntry> entries) => retry.AddRange(entries);

    public void Requeue(IEnumerable<EventEntry> batch) => retry.AddRange(batch);

    /// <summary>Starts every batch at once.</summary>
    public void Flush()
    {
        if (!canFlush())
            return;

        EventEntry[] due = [.. pending, .. retry];
        Drain();
        foreach (var batch in due.Chunk(Math.Max(1, batchSize)))
            onFlush(batch);
    }

    public List<EventEntry> Drain()
    {
        List<EventEntry> all = [.. retry, .. pending];
        retry.Clear();
        pending.Clear();
        return all;
    }
}
