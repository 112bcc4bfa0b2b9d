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

    /// <summary>Queued behind every earlier write, so that the frame never waits for a rewrite of the backlog.</summary>
    public void Append(EventEntry entry)
    {
        string line = (mayEndMidLine ? "\n" : "") + entry.JsonPayload + "\n";
        DataFolder.AppendText(FilePath, line, Queued("Failed to persist event"));
    }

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

    public void Rewrite(List<EventEntry> entries)
    {
        string[] lines = [.. entries.Select(entry => entry.JsonPayload)];
        Write(_ => Lines(lines), "Failed to rewrite persisted events");
    }

    /// <summary>
    /// Takes the sent entries out of the file as the writes queued before leave it, so that the events appended since
    /// the batch left are kept, and the frame neither reads nor waits for the disk.
    /// </summary>
    public void RemoveSent(IEnumerable<EventEntry> sentEntries)
    {
        var sent = sentEntries.Select(entry => entry.EventId).ToHashSet();
        Write(text => Lines(Parse((text ?? "").Split('\n'))
            .Where(entry => !entry.IsDamaged && !sent.Contains(entry.EventId))
            .Select(entry => entry.JsonPayload)), "Failed to remove sent events");
    }

    public void Delete() => Write(_ => null, "Failed to delete persistence file");

    static List<EventEntry> Parse(string[] lines) =>
        [.. lines.Where(line => !string.IsNullOrWhiteSpace(line)).Select(EventEntry.FromJson)];

    /// <summary>The file's text for these lines; null, so no file, when there are none.</summary>
    static string? Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n")) is { Length: > 0 } text
        ? text
        : null;

    void Write(Func<string?, string?> change, string failure) =>
        DataFolder.ChangeText(FilePath, change, Queued(failure));

    /// <summary>
    /// A write that succeeds ends the file on a whole line. One that fails may not have (a cut append), so the next
    /// append starts on a line of its own; the blank line that this can leave is skipped.
    /// </summary>
    Action<Exception?> Queued(string failure)
    {
        var warn = CollectorLog.WarnsOn(failure);
        mayEndMidLine = false;
        return error =>
        {
            warn(error);
            mayEndMidLine |= error != null;
        };
    }
}
