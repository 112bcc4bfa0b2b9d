/*
 * Keeps up to four session lengths in numbered preference slots, with a count and the index of the
 * next slot to write. Record overwrites the oldest once the ring is full, and OldestFirst unrolls
 * the ring into time order for the averages. Both first migrate a three-slot layout, because the
 * stored index means something else there.
 */
namespace Dominoes.Game.State;

/// <summary>The lengths of the latest sessions, in seconds, kept as a ring of slots in the preferences.</summary>
public static class SessionHistory
{
    public const int k_AverageCount = 3;
    public const int k_LastSessionDurationHistorySize = 4;
    public const string k_LastSessionDurationPref = "lastSessionDuration";
    public const string k_LastSessionDurationCountPref = "lastSessionDurationCount";
    public const string k_LastSessionDurationIndexPref = "lastSessionDurationIndex";
    public const string k_LastSessionDurationLayoutPref = "lastSessionDurationLayout";

    const int Size = k_LastSessionDurationHistorySize;
    const int OlderSize = 3;

    /// <summary>
    /// Needs all four values: the previous average covers the first three and the recent one the
    /// last three, so two sessions are shared by both.
    /// </summary>
    internal static bool CanCompare => OldestFirst().Length > k_AverageCount;

    static int Count
    {
        // Clamped on reading, so that a damaged entry cannot lead outside the slots.
        get => Math.Clamp(Prefs.GetInt(k_LastSessionDurationCountPref), 0, Size);
        set => Prefs.SetInt(k_LastSessionDurationCountPref, value);
    }

    static int NextSlot
    {
        get => Math.Clamp(Prefs.GetInt(k_LastSessionDurationIndexPref), 0, Size - 1);
        set => Prefs.SetInt(k_LastSessionDurationIndexPref, value);
    }

    /// <summary>The mean of three values from <paramref name="start"/>; 0 while there are fewer than three.</summary>
    public static float AverageWindow(float[] values, int start, string label, bool log)
    {
        if (values.Length < k_AverageCount)
        {
            if (log)
                Log.Debug(
                    $"[AverageWindow] {label} average unavailable: only {values.Length}/{k_AverageCount} sessions recorded.");
            return 0;
        }

        // The caller must leave three values from the start index onwards, or the range throws.
        float[] window = values[start..(start + k_AverageCount)];
        float mean = window.Average();
        if (log)
            Log.Debug(
                $"[AverageWindow] {label} average = {Minutes(mean)} (sessions: {string.Join(", ", window.Select(Minutes))}).");
        return mean;
    }

    /// <summary>Seconds as the logs write them: "1.50min".</summary>
    internal static string Minutes(float seconds) => $"{seconds / 60:0.00}min";

    internal static void Record(float seconds)
    {
        MigrateSessionDurationHistory();
        Prefs.SetFloat(SlotKey(NextSlot), seconds);
        // After slot 3 the index returns to 0, the oldest slot by then.
        NextSlot = (NextSlot + 1) % Size;
        Count = Math.Min(Count + 1, Size);
        Log.Debug($"[YoyoCapping] Session recorded: {Minutes(seconds)} (history {Count}/{Size}).");
    }

    internal static float[] OldestFirst()
    {
        MigrateSessionDurationHistory();
        return ReadRing(Size);
    }

    internal static float PreviousAverage(bool log) => AverageWindow(OldestFirst(), 0, "previous", log);

    internal static float RecentAverage(bool log)
    {
        float[] values = OldestFirst();
        // With four values the window starts at 1. With fewer than three the start is negative,
        // but AverageWindow returns 0 before slicing.
        return AverageWindow(values, values.Length - k_AverageCount, "recent", log);
    }

    /// <summary>
    /// Gives false and two zeros until the ring is full.
    /// </summary>
    internal static bool TryGetAverages(out float previous, out float recent)
    {
        (previous, recent) = CanCompare ? (PreviousAverage(log: false), RecentAverage(log: false)) : default;
        return CanCompare;
    }

    /// <summary>
    /// Leaves the layout mark in place, since emptied slots hold nothing to migrate.
    /// </summary>
    internal static void Reset()
    {
        Prefs.DeleteKey(k_LastSessionDurationCountPref);
        Prefs.DeleteKey(k_LastSessionDurationIndexPref);
        for (int slot = 0; slot < Size; slot++)
            Prefs.DeleteKey(SlotKey(slot));
        Prefs.Save();
        Log.Debug("[YoyoCapping] Session history reset.");
    }

    /// <summary>Earlier versions kept three slots; their values move to the front of the larger ring.</summary>
    static void MigrateSessionDurationHistory()
    {
        if (Prefs.GetInt(k_LastSessionDurationLayoutPref) == Size)
            return;

        // Read completely before any slot is rewritten, as the loop overwrites its own sources.
        // With three values and next slot 1, slots 1, 2, 0 move to 0, 1, 2.
        float[] values = ReadRing(OlderSize);
        foreach (var (slot, seconds) in values.Index())
            Prefs.SetFloat(SlotKey(slot), seconds);
        // New values go in behind the moved ones: three of them make slot 3 the next.
        NextSlot = Count = values.Length;
        Prefs.SetInt(k_LastSessionDurationLayoutPref, Size);
    }

    static float[] ReadRing(int size)
    {
        // In a full ring the next slot to be overwritten holds the oldest value: size 4 and next
        // slot 1 read 1, 2, 3, 0. Before that, the values start at slot 0.
        int oldest = Count >= size ? NextSlot : 0;
        return [.. Enumerable.Range(oldest, Math.Min(Count, size)).Select(slot => Prefs.GetFloat(SlotKey(slot % size)))];
    }

    static string SlotKey(int slot) => $"{k_LastSessionDurationPref}_{slot}";
}
