/*
 * Shows one banner unit through the mediation service. The constructor asks for a header bid, and
 * the view is created when that bid ends, whether or not it brought an answer. A Show that comes
 * earlier is only remembered and is carried out by CreateView. From then on the service's
 * notifications feed the load statistics, the failure reports and the revenue reports.
 */
namespace VornSDK.Ads.AppLovin;

/// <summary>The service's banner view, created once its header bid has ended.</summary>
public sealed class AppLovinBanner : IBannerAd
{
    readonly IMaxBanners banners = AppLovinProvider.Max.Banners;
    readonly string _adUnitId;
    bool _created, _showWhenReady, destroyed;

    public AppLovinBanner(string adUnitId, string? amazonAdUnit, BannerPosition position, AdsConfig config)
    {
        // Stored before the bid is asked for, because a bid that cannot be sent completes at once
        // and CreateView then runs inside this constructor.
        _adUnitId = adUnitId;
        AmazonApsHelper.LoadBannerBid(amazonAdUnit, adUnitId, () => CreateView(position, config.BannerBackgroundColor));
    }

    public bool IsShowing { get; private set; }
    /// <summary>
    /// The layout height is scaled by the screen density: a height of 50 at 320 dpi gives 50 * 320
    /// / 160 = 100 pixels. Before the view exists it is 0.
    /// </summary>
    public float HeightInPixels => _created ? banners.GetLayoutHeight(_adUnitId) * Screen.Dpi / 160 : 0;

    public void Show()
    {
        // Remembers the wish only while there is no view, and CreateView calls Show again once
        // there is one.
        _showWhenReady = !_created;
        if (!_created)
            return;

        banners.Show(_adUnitId);
        IsShowing = true;
    }

    public void Hide()
    {
        // Also withdraws a Show that still waits for the view.
        _showWhenReady = IsShowing = false;
        if (_created)
            banners.Hide(_adUnitId);
    }

    public void SetPosition(BannerPosition position)
    {
        if (_created)
            banners.Move(_adUnitId, Known(position));
    }

    public void Destroy()
    {
        // The bid may still be open, and this flag keeps its answer from creating a view after the
        // end.
        destroyed = true;
        banners.Notified -= OnNotified;
        if (_created)
            banners.Destroy(_adUnitId);
        _created = _showWhenReady = IsShowing = false;
    }

    /// <summary>
    /// A value outside the enum, such as a number cast to it, becomes Bottom.
    /// </summary>
    static BannerPosition Known(BannerPosition position) => Enum.IsDefined(position) ? position : BannerPosition.Bottom;

    /// <summary>The load is marked only here, so the service's refreshes stay out of the statistics.</summary>
    void CreateView(BannerPosition position, Color background)
    {
        if (destroyed)
            return;

        AdLoadStats.MarkLoadStart(AdLoadStats.AdFormat.Banner);
        banners.Create(_adUnitId, Known(position));
        banners.SetBackgroundColor(_adUnitId, background);
        // Must be set before the Show below, which would otherwise only note the wish again.
        _created = true;
        banners.Notified += OnNotified;
        if (_showWhenReady)
            Show();
    }

    static void OnNotified(MaxNotification notification)
    {
        switch (notification)
        {
            case { Event: MaxAdEvent.Loaded }:
                AdLoadStats.RecordLoaded(AdLoadStats.AdFormat.Banner, notification.Ad?.NetworkName);
                break;
            case { Event: MaxAdEvent.LoadFailed }:
                AdLoadStats.RecordNoFill(AdLoadStats.AdFormat.Banner, notification.ErrorMessage);
                VornAdsBridge.SendAdFailed(
                    AppLovinAdFailureHelper.LoadFailure("banner", notification.AdUnitId, notification.Error));
                break;
            // Revenue without ad info is not reported, since the record is built from that info.
            case { Event: MaxAdEvent.RevenuePaid, Ad: { } ad }:
                VornAdsBridge.SendAdRevenuePaid(AppLovinAdRevenueHelper.ToAdRevenueData(ad, "BANNER", null));
                break;
        }
    }
}
