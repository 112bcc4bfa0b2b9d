/*
 * Follows the ad SDK's events while enabled and passes them to PlayClock: a displayed ad leaves
 * the game, a hidden one returns to it, and an interstitial that fails to display discards the
 * interval. OnEnabled and OnDisabled must name the same handlers. One missing from OnDisabled
 * would keep driving the clock after this object is disabled.
 */
using VornSDK.Ads;

namespace Dominoes.Game.State;

/// <summary>Keeps the time that full-screen ads take out of the play time. One serves every scene.</summary>
public sealed class AdsEventManager : Singleton<AdsEventManager>
{
    public bool IsOutsideOfGame { get => PlayClock.IsOutsideOfGame; set => PlayClock.IsOutsideOfGame = value; }

    protected override void OnEnabled()
    {
        VornAdEvents.OnRewardedDisplayed.Subscribe(PlayClock.LeaveGame);
        VornAdEvents.OnInterstitialDisplayed.Subscribe(PlayClock.LeaveGame);
        VornAdEvents.OnRewardedHidden.Subscribe(OnRewardedHidden);
        VornAdEvents.OnInterstitialHidden.Subscribe(PlayClock.ReturnToGame);
        VornAdEvents.OnInterstitialFailedToDisplay.Subscribe(OnFailedToDisplay);
    }

    protected override void OnDisabled()
    {
        VornAdEvents.OnRewardedDisplayed.Unsubscribe(PlayClock.LeaveGame);
        VornAdEvents.OnInterstitialDisplayed.Unsubscribe(PlayClock.LeaveGame);
        VornAdEvents.OnRewardedHidden.Unsubscribe(OnRewardedHidden);
        VornAdEvents.OnInterstitialHidden.Unsubscribe(PlayClock.ReturnToGame);
        VornAdEvents.OnInterstitialFailedToDisplay.Unsubscribe(OnFailedToDisplay);
    }

    /// <summary>
    /// Drops the event's flag, because the clock restarts whether or not the reward was earned.
    /// </summary>
    static void OnRewardedHidden(bool rewarded) => PlayClock.ReturnToGame();

    static void OnFailedToDisplay(string error) => PlayClock.DiscardInterval();
}
