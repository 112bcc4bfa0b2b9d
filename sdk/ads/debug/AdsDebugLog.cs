/*
 * Keeps the newest notes in memory, each stamped with the local time, and hands readers a copy, so
 * that later logging does not disturb their enumeration.
 */
namespace VornSDK.Ads;

/// <summary>The latest notes for the "Ads" debug page.</summary>
public static class AdsDebugLog
{
    public const int MaxEntries = 50;

    static readonly Queue<string> Entries = [];

    public static void Log(string message)
    {
        Entries.Enqueue($"[{Time.LocalNow:HH:mm:ss}] {message}");
        // Each call adds one note, so removing one is enough: the 51st pushes out the first.
        if (Entries.Count > MaxEntries)
            Entries.Dequeue();
    }

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<string> GetEntries() => [.. Entries];

    public static void Clear() => Entries.Clear();
}
