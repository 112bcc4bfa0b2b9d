using VornSDK.Ads;

namespace Dominoes.Game.State;

public static class AdsUtils
{
    /// <summary>
    /// Calls back once the ad closes, or at once with <c>false</c> when none could be shown. Whether the ad restarts the
    /// interstitials' capping is asked of the remote configuration anew each time.
    /// </summary>
    public static void ShowRewarded(string placement, Action<bool> onClosed)
    {
        var resetCapping = VornServices.GetRemoteConfigUnsafe()?.GetBool("reset_cap_after_rv") != true;
        if (VornServices.GetAdsUnsafe()?.ShowRewarded(placement, onClosed, resetCapping) != true)
            onClosed(false);
    }

    /// <summary>Ends at once when no ad is shown, else once the ad has closed or failed to display.</summary>
    public static async Task ShowInterstitialAndWaitForComplete(string placement)
    {
        if (!StaticData.ShowInterstitial(placement))
            return;

        bool closed = false;
        void OnHidden() => closed = true;
        void OnFailed(string error) => closed = true;

        VornAdEvents.OnInterstitialHidden.Subscribe(OnHidden);
        VornAdEvents.OnInterstitialFailedToDisplay.Subscribe(OnFailed);
        await Wait.Until(() => closed);
        VornAdEvents.OnInterstitialHidden.Unsubscribe(OnHidden);
        VornAdEvents.OnInterstitialFailedToDisplay.Unsubscribe(OnFailed);
    }
}
