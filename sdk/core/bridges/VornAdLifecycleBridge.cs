/*
 * Relays ad events from the code that shows ads to listeners that know only this class. Each Send
 * method raises its matching event synchronously on the caller's thread, and does nothing when
 * nobody listens. An exception from one handler reaches the sender and keeps the remaining
 * handlers from running.
 */
namespace Vorn.Core.Bridges;

/// <summary>The steps of each ad's life, for modules that must not depend on the ads code.</summary>
public static class VornAdLifecycleBridge
{
    /// <summary>Fires at most once, and only during the very first launch.</summary>
    public static readonly VornAction OnFirstSessionDelayEnded = new();

    /// <summary>
    /// These events are static, so a subscriber stays referenced until it unsubscribes. One that
    /// subscribes late does not get earlier calls.
    /// </summary>
    public static event Action? OnBannerShown;
    public static event Action? OnBannerHidden;
    public static event Action? OnInterstitialLoaded;
    public static event Action<string>? OnInterstitialFailedToLoad;
    public static event Action? OnInterstitialDisplayed;
    public static event Action? OnInterstitialHidden;
    public static event Action<string>? OnInterstitialFailedToDisplay;
    public static event Action? OnInterstitialClicked;
    public static event Action? OnRewardedLoaded;
    public static event Action<string>? OnRewardedFailedToLoad;
    public static event Action? OnRewardedDisplayed;
    /// <summary>
    /// Carries the rewarded flag given to SendRewardedHidden, so one event covers closing with and
    /// without a reward.
    /// </summary>
    public static event Action<bool>? OnRewardedHidden;
    public static event Action? OnRewardedClicked;

    public static void SendBannerShown() => OnBannerShown?.Invoke();
    public static void SendBannerHidden() => OnBannerHidden?.Invoke();
    public static void SendInterstitialLoaded() => OnInterstitialLoaded?.Invoke();
    public static void SendInterstitialFailedToLoad(string error) => OnInterstitialFailedToLoad?.Invoke(error);
    public static void SendInterstitialDisplayed() => OnInterstitialDisplayed?.Invoke();
    public static void SendInterstitialHidden() => OnInterstitialHidden?.Invoke();
    public static void SendInterstitialFailedToDisplay(string error) => OnInterstitialFailedToDisplay?.Invoke(error);
    public static void SendInterstitialClicked() => OnInterstitialClicked?.Invoke();
    public static void SendRewardedLoaded() => OnRewardedLoaded?.Invoke();
    public static void SendRewardedFailedToLoad(string error) => OnRewardedFailedToLoad?.Invoke(error);
    public static void SendRewardedDisplayed() => OnRewardedDisplayed?.Invoke();
    public static void SendRewardedHidden(bool rewarded) => OnRewardedHidden?.Invoke(rewarded);
    public static void SendRewardedClicked() => OnRewardedClicked?.Invoke();

    /// <summary>
    /// The check makes repeated calls harmless, but invoking the action directly would bypass it.
    /// Nothing here tests for the first launch, so the caller must keep that rule.
    /// </summary>
    public static void SendFirstSessionDelayEnded()
    {
        if (!OnFirstSessionDelayEnded.HasFired)
            OnFirstSessionDelayEnded.Invoke();
    }
}
