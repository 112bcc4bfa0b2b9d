namespace Dominoes.Playtest;

/// <summary>
/// Frame times of one scene: as the wall clock saw them, and less the time that the thread stood ready to run while
/// other threads had the processor (<c>Own</c>); how many timed frames held a collection and how many compiled code.
/// <paramref name="FirstUseMs"/> is its slowest frame before it was warm.
/// </summary>
public sealed record BenchResult(string Name, double MedianMs, double P99Ms, double OwnMedianMs, double OwnP99Ms,
    long BytesPerFrame, int FramesCollected, int FramesCompiling, double FirstUseMs);

/// <summary>
/// What <c>bench</c> writes: the yardstick, the least and most of its measures between the scenes, and each scene's
/// figures.
/// </summary>
public sealed record BenchReport(double ReferenceMs, double ReferenceLeastMs, double ReferenceMostMs, List<BenchResult> Scenes);
