namespace Vorn.Core.Bridges;

/// <summary>One failed load or display. Only a failed display knows its network and placement.</summary>
public sealed record AdFailureData
{
    public string? AdType { get; init; }
    public string? Stage { get; init; }
    public int ErrorCode { get; init; }
    public string? ErrorMessage { get; init; }
    public string? AdUnitId { get; init; }
    public string? AdPlatform { get; init; }
    public string? AdNetwork { get; init; }
    public string? Placement { get; init; }
}
