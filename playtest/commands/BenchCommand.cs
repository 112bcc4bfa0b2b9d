using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace Dominoes.Playtest;

sealed class BenchCommand : Command
{
    const double MedianBudget = 1.5, WorstBudget = 2.5;

    public override string Name => "bench";
    public override string Summary =>
        "Times the busiest scenes at 1080 x 1920 and writes the figures to the --out file as JSON.";
    public override string[] Options => ["--out FILE", "--only SCENE,SCENE", "--slowest FRAMES"];

    public override int Run(CommandLine line)
    {
        string file = Path.GetFullPath(line.Required("--out"));
        var chosen = Discovery.Named<BenchScene>(line.Text("--only"), scene => scene.Name);
        int slowest = line.Number("--slowest", 0);
        double referenceMs = MeasureReference();
        Console.WriteLine($"reference R = {referenceMs:0.00} ms; budget: median {MedianBudget} R, p99 {WorstBudget} R");

        List<BenchResult> scenes = [];
        foreach (var scene in chosen)
        {
            var (result, meter) = Measure(scene);
            double median = result.MedianMs / referenceMs, worst = result.P99Ms / referenceMs;
            Console.WriteLine($"{result.Name,-24} median {median:0.00} R, p99 {worst:0.00} R, {result.BytesPerFrame} B/frame, "
                + $"first use {result.FirstUseMs / referenceMs:0.0} R"
                + (median > MedianBudget || worst > WorstBudget ? "   over budget" : ""));
            scenes.Add(result);
            foreach (var frame in meter.Slowest(slowest))
            {
                Console.WriteLine($"  frame {frame.Index,4}: update {frame.UpdateMs / referenceMs:0.00} R, drawing "
                    + $"{frame.DrawingMs / referenceMs:0.00} R, {frame.Pixels / 1e6:0.00} M pixels to the window"
                    + (frame.Collected ? ", a collection" : ""));
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, JsonSerializer.Serialize(new BenchReport(referenceMs, scenes), BenchJson.Default.BenchReport));
        return 0;
    }

    static (BenchResult, FrameMeter) Measure(BenchScene scene) =>
        Scenario.Play(scene.Options with { CollectsBetweenScenes = true }, player =>
        {
            var meter = new FrameMeter(player);
            scene.Play(player, meter);
            return (meter.Result(scene.Name), meter);
        });

    /// <summary>
    /// The yardstick that makes figures from different computers comparable: one screen-sized image, scaled a little.
    /// </summary>
    static double MeasureReference()
    {
        var info = new SKImageInfo(Screen.Width, Screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.SeaGreen);
        using var image = surface.Snapshot();
        var scaled = SKRect.Create(Screen.Width * 1.07f, Screen.Height * 1.07f);

        List<double> milliseconds = [];
        for (int i = 0; i < 101; i++)
        {
            long start = Stopwatch.GetTimestamp();
            surface.Canvas.DrawImage(image, scaled, new SKSamplingOptions(SKFilterMode.Linear));
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return FrameMeter.Percentile(milliseconds, 0.5);
    }
}
