using VornSDK.Ads;
using VornSDK.Ads.AppLovin;
using VornSDK.Core;

namespace Dominoes.StandIns;

/// <summary>
/// Interstitial or rewarded ads. A show uses its unit up, and ends in exactly one of hidden and display-failed, unless
/// its close is lost.
/// </summary>
public sealed class FullScreenAdsStandIn(bool isRewarded) : AdFormatStandIn, IMaxFullScreenAds
{
    static readonly MaxErrorInfo DisplayError = new(-4205, "Failed to display");

    public bool FailsToDisplay { get; set; }

    /// <summary>The closes of the ads shown meanwhile never reach the game, as when a network's report goes missing.</summary>
    public bool LosesClose { get; set; }

    /// <summary>The placement of every show that was asked for.</summary>
    public List<string?> Placements { get; } = [];

    public bool IsReady(string adUnitId) => Loaded.Contains(adUnitId);

    public void Show(string adUnitId, string? placement)
    {
        Placements.Add(placement);
        bool wasReady = Loaded.Remove(adUnitId);
        Wait.NextFrame.Then(() =>
        {
            bool losesClose = LosesClose;
            if (wasReady && !FailsToDisplay && AdCard.Current == null && OutsideServices.Get<IAdViews>() is { } views)
                AdCard.Open(views, isRewarded, happened =>
                {
                    if (!(losesClose && happened == MaxAdEvent.Hidden))
                        Notify(happened, adUnitId, placement);
                });
            else
                Notify(MaxAdEvent.DisplayFailed, adUnitId, placement, DisplayError);
        });
    }
}
