namespace VornSDK.CustomAnalytics;

/// <summary>The events that wait for a batch: new ones, and behind them those that were restored or refused.</summary>
public sealed class EventQueue(int batchSize, EventQueue.FlushDelegate onFlush, Func<bool> canFlush)
{
    public delegate void FlushDelegate(IReadOnlyList<EventEntry> batch);

    readonly List<EventEntry> pending = [], retry = [];
    readonly int largestBatch = Math.Max(1, batchSize);
    readonly List<EventEntry> batch = [];
    bool flushing;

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

    /// <summary>
    /// Starts every batch at once: the events logged since the last flush, then the restored and refused ones. The one
    /// batch list is handed to the handler and then filled anew, so a handler that keeps a batch copies it.
    /// </summary>
    public void Flush()
    {
        if (flushing || !canFlush())
            return;

        pending.AddRange(retry);
        retry.Clear();
        // Events that the handler enqueues or refuses meanwhile wait for the next flush.
        int due = pending.Count;
        flushing = true;
        try
        {
            for (int i = 0; i < due; i++)
            {
                batch.Add(pending[i]);
                if (batch.Count == largestBatch || i == due - 1)
                {
                    onFlush(batch);
                    batch.Clear();
                }
            }
        }
        finally
        {
            flushing = false;
            batch.Clear();
            pending.RemoveRange(0, due);
        }
    }

    public List<EventEntry> Drain()
    {
        List<EventEntry> all = [.. retry, .. pending];
        retry.Clear();
        pending.Clear();
        return all;
    }
}
