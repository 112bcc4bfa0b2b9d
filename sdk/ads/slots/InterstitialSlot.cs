/*
 * Shows interstitials under two brakes: the strategy's capping, which a caller may bypass, and a
 * flag that keeps a second one from opening over the first, which it may not. Show sets the flag
 * once an ad accepts; OnHidden and OnFailedToDisplay clear it and reload the ad. Create connects
 * each provider's ad to these handlers and to the public events.
 */
namespace VornSDK.Ads;

internal sealed class InterstitialSlot(AdContext context)
    : FullScreenSlot<IInterstitialAd>(context, AdFormat.Interstitial, AdUnitKeys.InterstitialDefault)
{
    /// <summary>An ad that never reports its close keeps the others back for this long.</summary>
    const float InterstitialShowingTimeoutS = 180;

    /// <summary>
    /// The reading of Time.RealSinceStartup, in seconds, at the last successful Show; null while no
    /// interstitial counts as showing.
    /// </summary>
    float? _interstitialShowingSince;

    public bool Show(string? placement, bool bypassCapping)
    {
        if (!PassesStrategy(bypassCapping) || IsOneOnScreen())
            return false;

        bool shown =
            ShowFirstReady(string.IsNullOrEmpty(placement) ? "unknown" : placement, (ad, request) => ad.Show(request.Placement));
        if (shown)
            _interstitialShowingSince = Time.RealSinceStartup;
        return shown;
    }

    protected override IInterstitialAd Create(IMediationProvider provider, string unit)
    {
        var ad = provider.CreateInterstitial(unit, Context.Config, Context.Bidding);
        ad.OnLoaded += VornAdEvents.FireInterstitialLoaded;
        ad.OnFailedToLoad += VornAdEvents.FireInterstitialFailedToLoad;
        ad.OnDisplayed += VornAdEvents.FireInterstitialDisplayed;
        ad.OnHidden += () => OnHidden(ad);
        ad.OnFailedToDisplay += error => OnFailedToDisplay(ad, error);
        ad.OnClicked += () =>
        {
            CurrentRequest?.MarkClicked();
            VornAdEvents.FireInterstitialClicked();
        };
        return ad;
    }

    bool PassesStrategy(bool bypassCapping)
    {
        if (bypassCapping)
            AdsLog.Verbose("Interstitial capping bypassed");
        if (bypassCapping || Context.Strategy.CanShowInterstitial())
            return true;

        AdsLog.Verbose("Interstitial blocked by strategy");
        return false;
    }

    bool IsOneOnScreen()
    {
        if (_interstitialShowingSince is not { } since)
            return false;
        // After a show at 100 s, a call at 279 s is refused, while one at 280 s clears the flag
        // and goes ahead.
        if (Time.RealSinceStartup - since < InterstitialShowingTimeoutS)
        {
            AdsLog.Verbose("Interstitial blocked — one is already on screen");
            return true;
        }

        AdsLog.Warn(
            $"Interstitial flagged as showing for over {InterstitialShowingTimeoutS:F0}s with no close — clearing the flag");
        _interstitialShowingSince = null;
        return false;
    }

    void OnHidden(IInterstitialAd ad)
    {
        _interstitialShowingSince = null;
        // The strategy is told at the close of the ad, not at its display; an ad that fails to
        // display is not counted.
        Context.Strategy.OnInterstitialDisplayed();
        if (CurrentRequest is { } request)
            ReportClose(ad, request);
        CurrentRequest = null;
        VornAdEvents.FireInterstitialHidden();
        Reload(ad);
    }

    void OnFailedToDisplay(IInterstitialAd ad, string error)
    {
        _interstitialShowingSince = null;
        VornAdEvents.FireInterstitialFailedToDisplay(error);
        Reload(ad);
    }
}
