using VornSDK.Ads;
using VornSDK.Ads.AppLovin;
using VornSDK.Core;

namespace Dominoes.StandIns;

/// <summary>
/// Interstitial or rewarded ads. A show uses its unit up, and ends in exactly one of hidden and display-failed.
/// </summary>
public sealed class FullScreenAdsStandIn(bool isRewarded) : AdFormatStandIn, IMaxFullScreenAds
{
    static readonly MaxErrorInfo DisplayError = new(-4205, "Failed to display");

    public bool FailsToDisplay { get; set; }

    /// <summary>The placement of every show that was asked for.</summary>
    public List<string?> Placements { get; } = [];

    public bool IsReady(string adUnitId) => Loaded.Contains(adUnitId);

    public void Show(string adUnitId, string? placement)
    {
        Placements.Add(placement);
        bool wasReady = Loaded.Remove(adUnitId);
        Wait.NextFrame.Then(() =>
        {
            if (wasReady && !FailsToDisplay && AdCard.Current == null && OutsideServices.Get<IAdViews>() is { } views)
                AdCard.Open(views, isRewarded, happened => Notify(happened, adUnitId, placement));
            else
                Notify(MaxAdEvent.DisplayFailed, adUnitId, placement, DisplayError);
        });
    }
}
