namespace Vorn.Core.Bridges;

/// <summary>One paid impression.</summary>
public sealed record AdRevenueData
{
    public string? AdPlatform { get; init; }

    /// <summary>The name under which the attribution service knows this source of revenue.</summary>
    public string? AdjustSource { get; init; }

    public string? AdNetwork { get; init; }
    public string? AdUnit { get; init; }
    public string? AdFormat { get; init; }
    public string? Placement { get; init; }
    public double Revenue { get; init; }
    public string? Currency { get; init; }
    public string? RevenuePrecision { get; init; }
}
