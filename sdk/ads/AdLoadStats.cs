/*
 * Times ad loads per format and keeps running totals beside a short history. MarkLoadStart puts a
 * stopwatch in a static table; RecordLoaded and RecordNoFill both go through Record, which takes
 * that stopwatch out and adds its elapsed time to the format's FormatStats. The stats objects are
 * created when first asked for and stay in the table until ResetAll.
 */
namespace VornSDK.Ads;

/// <summary>How long ad loads take, for the debug page. A result counts only after a start mark of its format.</summary>
public static class AdLoadStats
{
    public enum AdFormat { Interstitial, Rewarded, Banner }

    public enum LoadResult { Loaded, NoFill }

    /// <param name="Detail">The network that served the ad, or the error.</param>
    public readonly record struct Entry(DateTime Timestamp, LoadResult Result, long DurationMs, string? Detail);

    /// <summary>A duration of -1 means that there has been no such result yet.</summary>
    public sealed class FormatStats
    {
        readonly List<Entry> history = [];

        public int LoadedCount { get; private set; }
        public int NoFillCount { get; private set; }
        public long TotalLoadedMs { get; private set; }
        public long LastLoadedMs { get; private set; } = -1;
        public long LastNoFillMs { get; private set; } = -1;
        /// <summary>
        /// Starts at the largest value so that the first load replaces it; until then it reads
        /// long.MaxValue, not -1.
        /// </summary>
        public long MinLoadedMs { get; private set; } = long.MaxValue;
        public long MaxLoadedMs { get; private set; }
        public long AverageLoadedMs => LoadedCount > 0 ? TotalLoadedMs / LoadedCount : -1;

        /// <summary>The latest results, oldest first.</summary>
        public IReadOnlyList<Entry> History => history;

        internal void Add(Entry entry)
        {
            // Dropping the oldest before adding holds the list to HistoryMax: with 20 kept, one
            // leaves and one enters.
            if (history.Count == HistoryMax)
                history.RemoveAt(0);
            history.Add(entry);

            // Returns early, so a no-fill stays out of the load count, average, minimum and
            // maximum.
            if (entry.Result == LoadResult.NoFill)
            {
                NoFillCount++;
                LastNoFillMs = entry.DurationMs;
                return;
            }

            LoadedCount++;
            TotalLoadedMs += LastLoadedMs = entry.DurationMs;
            MinLoadedMs = Math.Min(MinLoadedMs, entry.DurationMs);
            MaxLoadedMs = Math.Max(MaxLoadedMs, entry.DurationMs);
        }
    }

    public const int HistoryMax = 20;

    static readonly Dictionary<AdFormat, FormatStats> _stats = [];
    static readonly Dictionary<AdFormat, RealStopwatch> loading = [];

    public static FormatStats Get(AdFormat format) => _stats.GetValueOrDefault(format) ?? (_stats[format] = new FormatStats());

    /// <summary>
    /// A second start before any result replaces the stopwatch, so the time runs from the latest
    /// start.
    /// </summary>
    public static void MarkLoadStart(AdFormat format) => loading[format] = RealStopwatch.StartNew();
    public static void RecordLoaded(AdFormat format, string? network) => Record(format, LoadResult.Loaded, network);
    public static void RecordNoFill(AdFormat format, string? errorMessage) => Record(format, LoadResult.NoFill, errorMessage);

    public static void ResetAll()
    {
        _stats.Clear();
        loading.Clear();
    }

    static void Record(AdFormat format, LoadResult result, string? detail)
    {
        // Taking the mark out lets one start yield one result; a second result without a new start
        // is dropped.
        if (loading.Remove(format, out var watch))
            Get(format).Add(new Entry(Time.LocalNow.DateTime, result, watch.ElapsedMs, detail));
    }
}
