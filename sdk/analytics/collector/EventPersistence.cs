namespace VornSDK.CustomAnalytics;

/// <summary>
/// The backlog: one envelope to a line, written when the event is logged and removed when the collector has it.
/// </summary>
public sealed class EventPersistence
{
    public const string FileName = "vorn_analytics_pending.jsonl";
    public const string FilePath = "VornSDK/" + FileName;

    /// <summary>A kill or a full disk can leave half a line, and an event appended to that would be lost with it.</summary>
    bool mayEndMidLine;

    /// <summary>The oldest entries go first, whether by age or by count.</summary>
    public static (List<EventEntry> Kept, int Expired, int Overflow) Prune(
        List<EventEntry> entries, int maxAgeHours, int maxCount, DateTimeOffset utcNow)
    {
        var cutoff = utcNow.AddHours(-maxAgeHours);
        var fresh = entries.FindAll(entry => !(AnalyticsSession.ParseInstant(entry.ClientTime) < cutoff));
        int overflow = maxCount > 0 ? Math.Max(0, fresh.Count - maxCount) : 0;
        return (fresh[overflow..], entries.Count - fresh.Count, overflow);
    }

    public void Append(EventEntry entry) => mayEndMidLine = !CollectorLog.TryDisk("Failed to persist event",
        () => DataFolder.AppendText(FilePath, (mayEndMidLine ? "\n" : "") + entry.JsonPayload + "\n"));

    /// <summary>The stored entries, oldest first. Damaged lines are dropped: one of them would fail its batch for ever.</summary>
    public List<EventEntry> Load()
    {
        string? text = null;
        if (!CollectorLog.TryDisk("Failed to load persisted events", () => text = DataFolder.ReadText(FilePath)))
            Delete();
        if (text is null)
            return [];

        mayEndMidLine = text is not ("" or [.., '\n']);
        var entries = Parse(text.Split('\n'));
        if (entries.RemoveAll(entry => entry.IsDamaged) is > 0 and var damaged)
        {
            CollectorLog.Warn($"Dropped {damaged} damaged line(s) of the event backlog.");
            Rewrite(entries);
        }

        CollectorLog.Info($"Loaded {entries.Count} persisted events.");
        return entries;
    }

    public void Rewrite(List<EventEntry> entries) =>
        CollectorLog.TryDisk("Failed to rewrite persisted events", () => Write(entries));

    public void RemoveSent(IEnumerable<EventEntry> sentEntries) => CollectorLog.TryDisk("Failed to remove sent events", () =>
    {
        var sent = sentEntries.Select(entry => entry.EventId).ToHashSet();
        Write(Parse(DataFolder.ReadLines(FilePath)).FindAll(entry => !entry.IsDamaged && !sent.Contains(entry.EventId)));
    });

    public void Delete() => CollectorLog.TryDisk("Failed to delete persistence file", () => Write([]));

    static List<EventEntry> Parse(string[] lines) =>
        [.. lines.Where(line => !string.IsNullOrWhiteSpace(line)).Select(EventEntry.FromJson)];

    void Write(List<EventEntry> entries)
    {
        if (entries.Count == 0)
            DataFolder.Delete(FilePath);
        else
            DataFolder.WriteLines(FilePath, entries.Select(entry => entry.JsonPayload));
        mayEndMidLine = false;
    }
}
