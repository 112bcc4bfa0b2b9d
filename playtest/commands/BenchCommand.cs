using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace Dominoes.Playtest;

sealed class BenchCommand : Command
{
    const double MedianBudget = 1.5, WorstBudget = 2.5;

    /// <summary>Draws of the yardstick before each scene and after the last; R is the median of all of them.</summary>
    const int ReferenceDraws = 41;

    public override string Name => "bench";
    public override string Summary =>
        "Times the busiest scenes at 1080 x 1920, writes the figures to the --out file as JSON, and fails if one is over budget.";
    public override string[] Options => ["--out FILE", "--only SCENE,SCENE", "--slowest FRAMES"];

    public override int Run(CommandLine line)
    {
        string file = Path.GetFullPath(line.Required("--out"));
        var chosen = Discovery.Named<BenchScene>(line.Text("--only"), scene => scene.Name);
        int slowest = line.Number("--slowest", 0);

        // A busy machine slows the yardstick too, and by as much as the scenes only if it is drawn while they run: its
        // draws are taken between the scenes, and R is their median, so that no single quiet or busy moment sets it.
        using var reference = new Reference();
        List<double> draws = [], batches = [];
        List<(BenchResult Result, FrameMeter Meter)> measured = [];
        foreach (var scene in chosen)
        {
            batches.Add(reference.Draw(draws));
            measured.Add(Measure(scene));
        }
        batches.Add(reference.Draw(draws));
        double referenceMs = FrameMeter.Percentile(draws, 0.5);
        Console.WriteLine($"reference R = {referenceMs:0.00} ms (between the scenes {batches.Min():0.00} to "
            + $"{batches.Max():0.00}); budget: median {MedianBudget} R, p99 {WorstBudget} R of the wall clock");

        int over = 0;
        foreach (var (result, meter) in measured)
        {
            double median = result.MedianMs / referenceMs, worst = result.P99Ms / referenceMs;
            bool overBudget = median > MedianBudget || worst > WorstBudget;
            over += overBudget ? 1 : 0;
            Console.WriteLine($"{result.Name,-14} median {median:0.00} R, p99 {worst:0.00} R; less the time ready to run "
                + $"{result.OwnMedianMs / referenceMs:0.00} and {result.OwnP99Ms / referenceMs:0.00} R; "
                + $"{result.BytesPerFrame} B/frame, {result.FramesCollected} frames collected, "
                + $"{result.FramesCompiling} compiling, first use {result.FirstUseMs / referenceMs:0.0} R"
                + (overBudget ? "   over budget" : ""));
            foreach (var frame in meter.Slowest(slowest))
            {
                Console.WriteLine($"  frame {frame.Index,4}: {frame.Ms / referenceMs:0.00} R, update "
                    + $"{frame.UpdateMs / referenceMs:0.00}, drawing {frame.DrawingMs / referenceMs:0.00}, ready to run "
                    + $"{frame.ReadyMs / referenceMs:0.00}, blocked {frame.BlockedMs / referenceMs:0.00}; {frame.Bytes} B, "
                    + $"{frame.Pixels / 1e6:0.00} M pixels to the window, {frame.Painted} pictures painted"
                    + (frame.Collections > 0 ? $", {frame.Collections} collections ({frame.PausedMs:0.0} ms paused)" : "")
                    + (frame.CompiledMs > 0 ? $", {frame.CompiledMs:0.0} ms compiling" : ""));
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var report = new BenchReport(referenceMs, batches.Min(), batches.Max(), [.. measured.Select(m => m.Result)]);
        File.WriteAllText(file, JsonSerializer.Serialize(report, BenchJson.Default.BenchReport));
        if (over > 0)
            Console.Error.WriteLine($"{over} of {measured.Count} scenes over budget.");
        return over > 0 ? 1 : 0;
    }

    /// <summary>Plays the scene in a host that collects between scenes and saves on a thread of its own, as the window does.</summary>
    static (BenchResult, FrameMeter) Measure(BenchScene scene) =>
        Scenario.Play(scene.Options with { CollectsBetweenScenes = true, SavesInBackground = true }, player =>
        {
            var meter = new FrameMeter(player);
            scene.Play(player, meter);
            return (meter.Result(scene.Name), meter);
        });

    /// <summary>
    /// The yardstick that makes figures from different computers comparable: one screen-sized image, scaled a little.
    /// </summary>
    sealed class Reference : IDisposable
    {
        readonly SKSurface surface;
        readonly SKImage image;
        readonly SKRect scaled = SKRect.Create(Screen.Width * 1.07f, Screen.Height * 1.07f);

        public Reference()
        {
            var info = new SKImageInfo(Screen.Width, Screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            surface = SKSurface.Create(info);
            surface.Canvas.Clear(SKColors.SeaGreen);
            image = surface.Snapshot();
        }

        /// <summary>Adds a batch of timed draws to <paramref name="draws"/>; returns the batch's median.</summary>
        public double Draw(List<double> draws)
        {
            List<double> batch = [];
            for (int i = 0; i < ReferenceDraws; i++)
            {
                long start = Stopwatch.GetTimestamp();
                surface.Canvas.DrawImage(image, scaled, new SKSamplingOptions(SKFilterMode.Linear));
                batch.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            draws.AddRange(batch);
            return FrameMeter.Percentile(batch, 0.5);
        }

        public void Dispose()
        {
            image.Dispose();
            surface.Dispose();
        }
    }
}
