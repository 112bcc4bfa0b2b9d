namespace Dominoes.Playtest;

/// <summary>Frame times of one scene; <paramref name="FirstUseMs"/> is its slowest frame before it was warm.</summary>
public sealed record BenchResult(string Name, double MedianMs, double P99Ms, long BytesPerFrame, double FirstUseMs);

/// <summary>What <c>bench</c> writes: the yardstick and each scene's figures.</summary>
public sealed record BenchReport(double ReferenceMs, List<BenchResult> Scenes);
