using System.Diagnostics;

namespace Dominoes.Playtest;

/// <summary>Times frames as a window runs them: the update, then the drawing of what changed.</summary>
public sealed class FrameMeter(Player player)
{
    readonly List<double> milliseconds = [];
    readonly List<TimedFrame> frames = [];
    long allocated;
    double firstUseMs;
    bool measured;

    /// <summary>Draws and times every frame that <paramref name="play"/> runs. Several calls add up.</summary>
    public void Measure(Action play)
    {
        measured = true;
        Run(play, counts: true);
    }

    /// <summary>
    /// Draws every frame, so that caches fill as they would in a window. Until the first <see cref="Measure"/> its slowest
    /// frame counts as the scene's first use.
    /// </summary>
    public void WarmUp(Action play) => Run(play, counts: false);

    internal static double Percentile(List<double> values, double share) =>
        Math.Round(values.Order().ElementAt((int)Math.Ceiling(values.Count * share) - 1), 3);

    internal BenchResult Result(string name) => milliseconds.Count == 0
        ? throw new ScenarioException($"The scene '{name}' measured no frame.")
        : new(name, Percentile(milliseconds, 0.5), Percentile(milliseconds, 0.99),
            (long)Math.Ceiling((double)allocated / milliseconds.Count), Math.Round(firstUseMs, 3));

    /// <summary>The timed frames that took longest, slowest first.</summary>
    internal IEnumerable<TimedFrame> Slowest(int count) => frames.OrderByDescending(frame => frame.UpdateMs + frame.DrawingMs).Take(count);

    void Run(Action play, bool counts)
    {
        var plain = player.Frame;
        Renderer.Draw();
        player.Frame = () =>
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
            int collections = GC.CollectionCount(0);
            plain();
            long drawing = Stopwatch.GetTimestamp();
            var changed = Renderer.Draw();
            double took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (counts)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                milliseconds.Add(took);
                long pixels = 0;
                foreach (var rect in changed)
                    pixels += (long)rect.Width * rect.Height;
                frames.Add(new(frames.Count, Stopwatch.GetElapsedTime(start, drawing).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(drawing).TotalMilliseconds, pixels, GC.CollectionCount(0) > collections));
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

/// <summary>One timed frame: its place among them, its update and drawing, and how many pixels it gave the window.</summary>
readonly record struct TimedFrame(int Index, double UpdateMs, double DrawingMs, long Pixels, bool Collected);
