/*
 * Builds the analytics record of a failed ad, where a display failure is a load failure with its
 * stage replaced and its network and placement added.
 */
namespace VornSDK.Ads.AppLovin;

public static class AppLovinAdFailureHelper
{
    /// <summary>
    /// Without an error the code is 0 and the message null.
    /// </summary>
    public static AdFailureData LoadFailure(string adType, string adUnitId, MaxErrorInfo? error) => new()
    {
        AdType = adType,
        Stage = "load",
        ErrorCode = error?.Code ?? 0,
        ErrorMessage = error?.Message,
        AdUnitId = adUnitId,
        AdPlatform = AdsModule.MediationToAdPlatform(MediationType.AppLovin),
    };

    public static AdFailureData DisplayFailure(
        string adType, string adUnitId, MaxErrorInfo? error, MaxAdInfo? adInfo, string? placement) =>
        LoadFailure(adType, adUnitId, error) with { Stage = "display", AdNetwork = adInfo?.NetworkName, Placement = placement };
}
