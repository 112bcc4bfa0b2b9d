/*
 * Adds showing and closing to the common full-screen ad for interstitials. The two sealed classes
 * differ only in their supply: one ad unit or a dual track.
 */
namespace VornSDK.Ads.AppLovin;

public abstract class MaxInterstitial : MaxFullScreenAd, IInterstitialAd
{
    private protected MaxInterstitial(AdSupply supply) : base(supply) { }

    public event Action? OnHidden;
    public event Action<string>? OnFailedToDisplay;

    /// <summary>
    /// False means that nothing was shown, and neither OnHidden nor OnFailedToDisplay follows from
    /// the call.
    /// </summary>
    public bool Show(string? placement)
    {
        if (!IsReady)
            return false;

        Supply.Show(placement);
        return true;
    }

    protected override void Hidden() => OnHidden?.Invoke();

    protected override void FailedToDisplay(string error) => OnFailedToDisplay?.Invoke(error);
}

public sealed class AppLovinInterstitial(string adUnitId, string? amazonAdUnit)
    : MaxInterstitial(new SingleUnitSupply(FullScreenFormat.Interstitial, adUnitId, amazonAdUnit));

public sealed class NeftaInterstitialAdapter() : MaxInterstitial(new DualTrackSupply(FullScreenFormat.Interstitial));
