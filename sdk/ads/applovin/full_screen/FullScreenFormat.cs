/*
 * Holds one fixed description for each full-screen format and picks the matching service, dual
 * track, track pair and bid method from it. The ads and their supplies share the two instances, so
 * they need no branches of their own for the format.
 */
namespace VornSDK.Ads.AppLovin;

/// <summary>All that tells an interstitial from a rewarded ad while it is loaded and reported.</summary>
internal sealed record FullScreenFormat(AdFormat Format, string AdType, string RevenueFormat, AdLoadStats.AdFormat Stats)
{
    public static readonly FullScreenFormat Interstitial =
        new(AdFormat.Interstitial, "interstitial", "INTER", AdLoadStats.AdFormat.Interstitial);

    public static readonly FullScreenFormat Rewarded =
        new(AdFormat.Rewarded, "rewarded", "REWARDED", AdLoadStats.AdFormat.Rewarded);

    /// <summary>
    /// Worked out at each use, so the static instances can be created before the service is
    /// installed.
    /// </summary>
    public IMaxFullScreenAds Service => IsRewarded ? AppLovinProvider.Max.Rewarded : AppLovinProvider.Max.Interstitials;

    public INeftaDualTrack DualTrack => IsRewarded ? NeftaInitializer.Sdk.Rewarded : NeftaInitializer.Sdk.Interstitial;

    public (string? A, string? B) Tracks => IsRewarded
        ? (NeftaInitializer.RewardedTrackA, NeftaInitializer.RewardedTrackB)
        : (NeftaInitializer.InterstitialTrackA, NeftaInitializer.InterstitialTrackB);

    /// <summary>
    /// The one switch behind the choices here; a format other than Rewarded is handled as an
    /// interstitial.
    /// </summary>
    bool IsRewarded => Format == AdFormat.Rewarded;

    /// <summary>
    /// The single unit is wrapped in a list, as the bid helper accepts several units for one bid.
    /// </summary>
    public void LoadBid(string? amazonAdUnit, string adUnitId, Action onComplete)
    {
        if (IsRewarded)
            AmazonApsHelper.LoadRewardedBid(amazonAdUnit, [adUnitId], onComplete);
        else
            AmazonApsHelper.LoadInterstitialBid(amazonAdUnit, [adUnitId], onComplete);
    }
}
