using System.Diagnostics;
using System.Runtime;
using Dominoes.Desktop;

namespace Dominoes.Playtest;

/// <summary>Times frames as a window runs them: the update, then the drawing of what changed.</summary>
public sealed class FrameMeter(Player player)
{
    readonly List<TimedFrame> frames = new(1024);
    long allocated;
    double firstUseMs;
    bool measured;

    /// <summary>
    /// Draws and times every frame that <paramref name="play"/> runs. Several calls add up. Each begins on a heap
    /// collected of what the loading and warming up left, so that a collection they owe does not land in a timed frame.
    /// </summary>
    public void Measure(Action play)
    {
        measured = true;
        // The two young generations, which hold what the loading and warming up left; the old one is left as it stands, as
        // the window's collection after a load leaves it.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        Run(play, counts: true);
    }

    /// <summary>
    /// Draws every frame, so that caches fill as they would in a window. Until the first <see cref="Measure"/> its slowest
    /// frame counts as the scene's first use.
    /// </summary>
    public void WarmUp(Action play) => Run(play, counts: false);

    internal static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return Math.Round(sorted[(int)Math.Ceiling(sorted.Count * share) - 1], 3);
    }

    internal BenchResult Result(string name) => frames.Count == 0
        ? throw new ScenarioException($"The scene '{name}' measured no frame.")
        : new(name, Percentile(frames.Select(f => f.Ms), 0.5), Percentile(frames.Select(f => f.Ms), 0.99),
            Percentile(frames.Select(f => f.OwnMs), 0.5), Percentile(frames.Select(f => f.OwnMs), 0.99),
            (long)Math.Ceiling((double)allocated / frames.Count), frames.Count(f => f.Collections > 0),
            frames.Count(f => f.CompiledMs > 0), Math.Round(firstUseMs, 3));

    /// <summary>The timed frames that took longest, slowest first.</summary>
    internal IEnumerable<TimedFrame> Slowest(int count) => frames.OrderByDescending(frame => frame.Ms).Take(count);

    void Run(Action play, bool counts)
    {
        var plain = player.Frame;
        Renderer.Draw();
        player.Frame = () =>
        {
            var waits = ThreadClock.Waited;
            var processor = ThreadClock.Elapsed;
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            var paused = GC.GetTotalPauseDuration();
            int collections = GC.CollectionCount(0);
            long bytes = GC.GetAllocatedBytesForCurrentThread(), painted = Picture.Painted, start = Stopwatch.GetTimestamp();
            plain();
            long drawing = Stopwatch.GetTimestamp();
            var changed = Renderer.Draw();
            long end = Stopwatch.GetTimestamp();
            // Read before the account below, whose own code is compiled in the first frame timed.
            var compiled = JitInfo.GetCompilationTime(currentThread: true) - compiling;
            long made = GC.GetAllocatedBytesForCurrentThread() - bytes;
            double took = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            if (counts)
            {
                allocated += made;
                long pixels = 0;
                foreach (var rect in changed)
                    pixels += (long)rect.Width * rect.Height;
                double readyMs = ThreadClock.Waited is { } now && waits is { } then ? Math.Max(0, (now - then).ReadyMs) : 0;
                double processedMs = (ThreadClock.Elapsed - processor).TotalMilliseconds;
                frames.Add(new(frames.Count, Stopwatch.GetElapsedTime(start, drawing).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(drawing, end).TotalMilliseconds, Math.Min(readyMs, took),
                    Math.Clamp(took - processedMs - readyMs, 0, took), made, pixels, Picture.Painted - painted,
                    GC.CollectionCount(0) - collections, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds,
                    compiled.TotalMilliseconds));
            }
            else if (!measured)
            {
                firstUseMs = Math.Max(firstUseMs, took);
            }
        };
        play();
        player.Frame = plain;
    }
}

/// <summary>
/// One timed frame: its place among them, its update and drawing, the part of them that the thread stood ready to run
/// while other threads had the processor, the part that it was neither on the processor nor ready (the disk, a lock), the
/// bytes it allocated, how many pixels it gave the window, how many pictures it painted (a tile that turns, a shadow mapped,
/// a tile baked again sharp), and the collections, their pauses and the compiling that fell in it.
/// </summary>
readonly record struct TimedFrame(int Index, double UpdateMs, double DrawingMs, double ReadyMs, double BlockedMs, long Bytes,
    long Pixels, long Painted, int Collections, double PausedMs, double CompiledMs)
{
    public double Ms => UpdateMs + DrawingMs;

    /// <summary>The frame less its time ready to run: what the game's own work took, on whatever processor it had.</summary>
    public double OwnMs => Ms - ReadyMs;
}
