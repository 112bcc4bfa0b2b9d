/*
 * Shows rewarded ads when the strategy allows it and hands the outcome to the caller's onClosed.
 * Create wires the handlers that last for the ad's life, while each Show adds a temporary
 * OnDisplayed handler and a Close callback of its own, so that the close report and the reward
 * belong to that one request.
 */
namespace VornSDK.Ads;

internal sealed class RewardedSlot(AdContext context)
    : FullScreenSlot<IRewardedAd>(context, AdFormat.Rewarded, AdUnitKeys.RewardedDefault)
{
    public bool Show(string? placement, Action<bool>? onClosed, bool resetInterCapping) =>
        Context.Strategy.CanShowRewarded()
            && ShowFirstReady(placement, (ad, request) => Show(ad, request, onClosed, resetInterCapping));

    protected override IRewardedAd Create(IMediationProvider provider, string unit)
    {
        var ad = provider.CreateRewarded(unit, Context.Config, Context.Bidding);
        ad.OnLoaded += VornAdEvents.FireRewardedLoaded;
        ad.OnFailedToLoad += VornAdEvents.FireRewardedFailedToLoad;
        ad.OnDisplayed += VornAdEvents.FireRewardedDisplayed;
        ad.OnHidden += rewarded =>
        {
            VornAdEvents.FireRewardedHidden(rewarded);
            Reload(ad);
        };
        ad.OnClicked += () =>
        {
            CurrentRequest?.MarkClicked();
            VornAdEvents.FireRewardedClicked();
        };
        return ad;
    }

    bool Show(IRewardedAd ad, AdLifecycleData request, Action<bool>? onClosed, bool resetInterCapping)
    {
        bool displayed = false;
        // Subscribed before ad.Show, so a display announced during the call is noted. It is
        // removed on refusal or close, otherwise handlers would pile up on an ad that is shown
        // repeatedly.
        ad.OnDisplayed += NoteDisplayed;
        if (ad.Show(request.Placement, Close))
            return true;

        ad.OnDisplayed -= NoteDisplayed;
        return false;

        void NoteDisplayed() => displayed = true;

        void Close(bool rewarded)
        {
            ad.OnDisplayed -= NoteDisplayed;
            if (resetInterCapping)
                Context.Strategy.OnInterstitialDisplayed();

            if (displayed)
                ReportClose(ad, request);
            else
                AdsLog.Verbose("Rewarded never displayed — no ad_closed sent");

            // A newer show may already have stored its own record, which must stay for its clicks.
            if (CurrentRequest == request)
                CurrentRequest = null;
            onClosed?.Invoke(rewarded);
        }
    }
}
