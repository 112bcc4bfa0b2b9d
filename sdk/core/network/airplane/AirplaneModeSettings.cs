namespace VornSDK.Core.Network;

/// <summary>When a cached ad excuses the player from being online.</summary>
public sealed record AirplaneModeSettings(bool SkipIfInterstitialReady = true, bool SkipIfRewardedReady = false)
{
    /// <summary>
    /// Registered by the game: builds a root with an <see cref="AirplaneModeController"/> and its window below.
    /// </summary>
    public static Func<Node>? PopupTemplate { get; set; }
}
