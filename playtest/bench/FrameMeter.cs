using System.Diagnostics;

namespace Dominoes.Playtest;

/// <summary>Times frames as a window runs them: the update, then the drawing of what changed.</summary>
public sealed class FrameMeter(Player player)
{
    readonly List<double> milliseconds = [];
    long allocated;

    /// <summary>Draws and times every frame that <paramref name="play"/> runs. Several calls add up.</summary>
    public void Measure(Action play)
    {
        var plain = player.Frame;
        Renderer.Draw();
        player.Frame = () =>
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
            plain();
            Renderer.Draw();
            var took = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            milliseconds.Add(took.TotalMilliseconds);
        };
        play();
        player.Frame = plain;
    }

    /// <summary>Draws every frame without timing it, so that caches fill as they would in a window.</summary>
    public void WarmUp(Action play) => new FrameMeter(player).Measure(play);

    internal static double Percentile(List<double> values, double share) =>
        Math.Round(values.Order().ElementAt((int)Math.Ceiling(values.Count * share) - 1), 3);

    internal BenchResult Result(string name) => milliseconds.Count == 0
        ? throw new ScenarioException($"The scene '{name}' measured no frame.")
        : new(name, Percentile(milliseconds, 0.5), Percentile(milliseconds, 0.99),
            (long)Math.Ceiling((double)allocated / milliseconds.Count));
}
