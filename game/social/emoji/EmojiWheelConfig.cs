namespace Dominoes.Game.Social;

/// <summary>The shape and pace of the player's emoji wheel.</summary>
public sealed record EmojiWheelConfig
{
    /// <summary>Seconds to open or to close.</summary>
    public float animationDuration { get; init; } = 0.3f;

    public Ease openEase { get; init; } = Ease.OutBack;
    public Ease closeEase { get; init; } = Ease.InBack;

    /// <summary>Degrees that the wheel turns for one page.</summary>
    public float pageSize { get; init; } = 60;

    public float pageAnimationDuration { get; init; } = 0.5f;

    /// <summary>Pages before the wheel comes back to the first.</summary>
    public int maxPages { get; init; } = 5;

    public int emojisPerPage { get; init; } = 6;
}
