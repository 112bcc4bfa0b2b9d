namespace Dominoes.Playtest;

public sealed record BenchResult(string Name, double MedianMs, double P99Ms, long BytesPerFrame);
