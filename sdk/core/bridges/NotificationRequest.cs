namespace Vorn.Core.Bridges;

public sealed record NotificationRequest
{
    public required string Id { get; init; }
    public string? Title { get; init; }
    public string? Body { get; init; }
    public DateTime FireTime { get; init; }
    public int Badge { get; init; }

    /// <summary>The title and body come from the notification service's own configuration.</summary>
    public bool UseConfigCopy { get; init; }
}
