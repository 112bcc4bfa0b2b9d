using System.Text.RegularExpressions;

namespace VornSDK.Core.Debugging;

/// <summary>The latest lines of the log, each with the tag that it starts with.</summary>
sealed partial class ConsoleLog
{
    /// <param name="Body">The message without its tag.</param>
    public sealed record Entry(LogEntry Line, string? Tag, string Body)
    {
        /// <summary>Exceptions count as errors.</summary>
        public LogLevel Level => Line.Level == LogLevel.Exception ? LogLevel.Error : Line.Level;
    }

    const int Capacity = 500;

    static readonly Color[] TagPalette =
    [
        new(0.31f, 0.76f, 0.97f), new(1, 0.65f, 0.15f), new(1, 0.42f, 0.21f), new(0.67f, 0.28f, 0.74f),
        new(0.4f, 0.87f, 0.47f), new(1, 0.76f, 0.03f), new(0.94f, 0.33f, 0.55f), new(0.26f, 0.8f, 0.77f),
        new(0.74f, 0.57f, 1), new(0.96f, 0.49f, 0.37f), new(0.55f, 0.76f, 0.29f), new(0, 0.65f, 0.93f),
    ];

    readonly Queue<Entry> entries = [];
    readonly Dictionary<string, int> tagColorIndex = [];
    readonly Lock guard = new();

    [GeneratedRegex(@"^(?:<color=#[0-9A-Fa-f]+>)?\[([^\]]+)\](?:</color>)?")]
    private static partial Regex TagRegex { get; }

    /// <summary>Oldest first.</summary>
    public Entry[] Entries
    {
        get
        {
            lock (guard)
                return [.. entries];
        }
    }

    /// <summary>Safe from any thread, as the log is.</summary>
    public void Add(LogEntry line)
    {
        var prefix = TagRegex.Match(line.Message);
        lock (guard)
        {
            entries.Enqueue(new(line, prefix.Success ? prefix.Groups[1].Value : null, line.Message[prefix.Length..].TrimStart()));
            if (entries.Count > Capacity)
                entries.Dequeue();
        }
    }

    public void Clear()
    {
        lock (guard)
            entries.Clear();
    }

    /// <summary>A tag keeps its colour for good, also through a clearing.</summary>
    public Color ColorOf(string tag)
    {
        tagColorIndex.TryAdd(tag, tagColorIndex.Count);
        return TagPalette[tagColorIndex[tag] % TagPalette.Length];
    }
}
