/*
 * Turns the mediation service's ad info into a revenue record whose currency is fixed to USD.
 */
namespace VornSDK.Ads.AppLovin;

public static class AppLovinAdRevenueHelper
{
    /// <summary>
    /// The caller's placement wins, and only null falls back to the ad's own.
    /// </summary>
    public static AdRevenueData ToAdRevenueData(MaxAdInfo adInfo, string format, string? placement) => new()
    {
        AdPlatform = AdsModule.MediationToAdPlatform(MediationType.AppLovin),
        AdjustSource = "applovin_max_sdk",
        AdNetwork = adInfo.NetworkName,
        AdUnit = adInfo.AdUnitIdentifier,
        AdFormat = format,
        Placement = placement ?? adInfo.Placement,
        Revenue = adInfo.Revenue,
        Currency = "USD",
        RevenuePrecision = adInfo.RevenuePrecision,
    };
}
