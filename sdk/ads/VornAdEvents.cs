/*
 * Gives the game one signal for each ad event and tells the lifecycle bridge of the same event. An
 * internal Fire method hands the signal and the matching bridge method to Raise, which raises the
 * signal first and calls the bridge second. Events with an error text or a reward flag go through
 * the generic Raise, so both sides get the same payload. The end of the first-session delay is the
 * exception, as it lives on the bridge alone.
 */
namespace VornSDK.Ads;

/// <summary>What happens to ads, for the game. Each event is passed on to the lifecycle bridge afterwards.</summary>
public static class VornAdEvents
{
    public static Signal OnBannerShown { get; } = new();
    public static Signal OnBannerHidden { get; } = new();
    public static Signal OnInterstitialLoaded { get; } = new();
    public static Signal<string> OnInterstitialFailedToLoad { get; } = new();
    public static Signal OnInterstitialDisplayed { get; } = new();
    public static Signal OnInterstitialHidden { get; } = new();
    public static Signal<string> OnInterstitialFailedToDisplay { get; } = new();
    public static Signal OnInterstitialClicked { get; } = new();
    public static Signal OnRewardedLoaded { get; } = new();
    public static Signal<string> OnRewardedFailedToLoad { get; } = new();
    public static Signal OnRewardedDisplayed { get; } = new();
    /// <summary>
    /// Carries the flag given to FireRewardedHidden, so closes with and without a reward arrive
    /// through this one signal.
    /// </summary>
    public static Signal<bool> OnRewardedHidden { get; } = new();
    public static Signal OnRewardedClicked { get; } = new();

    /// <summary>
    /// Hands out the bridge's own action, since this class keeps no signal for it.
    /// </summary>
    public static VornAction OnFirstSessionDelayEnded => VornAdLifecycleBridge.OnFirstSessionDelayEnded;

    internal static void FireBannerShown() => Raise(OnBannerShown, VornAdLifecycleBridge.SendBannerShown);
    internal static void FireBannerHidden() => Raise(OnBannerHidden, VornAdLifecycleBridge.SendBannerHidden);
    internal static void FireInterstitialLoaded() => Raise(OnInterstitialLoaded, VornAdLifecycleBridge.SendInterstitialLoaded);
    internal static void FireInterstitialFailedToLoad(string error) =>
        Raise(OnInterstitialFailedToLoad, VornAdLifecycleBridge.SendInterstitialFailedToLoad, error);
    internal static void FireInterstitialDisplayed() =>
        Raise(OnInterstitialDisplayed, VornAdLifecycleBridge.SendInterstitialDisplayed);
    internal static void FireInterstitialHidden() => Raise(OnInterstitialHidden, VornAdLifecycleBridge.SendInterstitialHidden);
    internal static void FireInterstitialFailedToDisplay(string error) =>
        Raise(OnInterstitialFailedToDisplay, VornAdLifecycleBridge.SendInterstitialFailedToDisplay, error);
    internal static void FireInterstitialClicked() =>
        Raise(OnInterstitialClicked, VornAdLifecycleBridge.SendInterstitialClicked);
    internal static void FireRewardedLoaded() => Raise(OnRewardedLoaded, VornAdLifecycleBridge.SendRewardedLoaded);
    internal static void FireRewardedFailedToLoad(string error) =>
        Raise(OnRewardedFailedToLoad, VornAdLifecycleBridge.SendRewardedFailedToLoad, error);
    internal static void FireRewardedDisplayed() => Raise(OnRewardedDisplayed, VornAdLifecycleBridge.SendRewardedDisplayed);
    internal static void FireRewardedHidden(bool rewarded) =>
        Raise(OnRewardedHidden, VornAdLifecycleBridge.SendRewardedHidden, rewarded);
    internal static void FireRewardedClicked() => Raise(OnRewardedClicked, VornAdLifecycleBridge.SendRewardedClicked);
    /// <summary>
    /// Goes straight to the bridge without Raise, because there is no signal here to raise first.
    /// </summary>
    internal static void FireFirstSessionDelayEnded() => VornAdLifecycleBridge.SendFirstSessionDelayEnded();

    /// <summary>
    /// Swapping the two calls would change the order for every event without a payload.
    /// </summary>
    static void Raise(Signal signal, Action bridge)
    {
        signal.Raise();
        bridge();
    }

    /// <summary>
    /// FireInterstitialFailedToLoad("no fill"), for example, raises the signal with "no fill" and
    /// then calls SendInterstitialFailedToLoad("no fill").
    /// </summary>
    static void Raise<T>(Signal<T> signal, Action<T> bridge, T payload)
    {
        signal.Raise(payload);
        bridge(payload);
    }
}
