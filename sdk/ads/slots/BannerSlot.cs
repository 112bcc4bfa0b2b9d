/*
 * Holds the banner and bridges the gap between a request to show it and its creation. CreateBanner
 * finds a provider and a unit, creates the hidden banner, and then honours a waiting request; Show
 * and Hide act on the banner and fire the matching events once it exists.
 */
namespace VornSDK.Ads;

/// <summary>The one banner. A request to show it waits until it has been created.</summary>
internal sealed class BannerSlot(AdContext context)
{
    bool _bannerShowRequested;

    public IBannerAd? Ad { get; private set; }

    public void CreateBanner()
    {
        if (context.Waterfall.GetBannerProvider(context.Config) is not { } provider)
        {
            AdsLog.VerboseWarn("CreateBanner — no banner provider available");
            return;
        }

        if (context.Units.Require(provider.MediationType, AdUnitKeys.Banner, "banner") is not { } unit)
            return;

        AdsLog.Info($"CreateBanner — pre-loading ({provider.MediationType}, unit={unit})");
        Ad = provider.CreateBanner(unit, context.Config.DefaultBannerPosition, context.Config);
        if (!_bannerShowRequested)
            return;

        // Cleared before Show, which asks the strategy again, so a request allowed earlier can
        // still be blocked now.
        _bannerShowRequested = false;
        Show();
    }

    public void Show()
    {
        if (!context.Strategy.CanShowBanner())
        {
            AdsLog.Info("ShowBanner — blocked by strategy");
        }
        else if (Ad == null)
        {
            // Only a request the strategy allows is remembered; a blocked one is dropped and must
            // be made again.
            _bannerShowRequested = true;
            AdsLog.Info("ShowBanner — banner not created yet, deferred until preload");
        }
        else
        {
            AdsLog.Info("ShowBanner");
            Ad.Show();
            VornAdEvents.FireBannerShown();
        }
    }

    public void Hide()
    {
        // Withdraws a waiting request too: Show then Hide before creation leaves the new banner
        // hidden, and no hidden event is fired.
        _bannerShowRequested = false;
        if (Ad == null)
            return;

        Ad.Hide();
        VornAdEvents.FireBannerHidden();
    }

    public void Destroy()
    {
        Ad?.Destroy();
        Ad = null;
    }
}
