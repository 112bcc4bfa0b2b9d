/*
 * Loads and shows full-screen ads across the waterfall's providers, leaving the format's events
 * and showing rules to subclasses. Load creates and stores an ad for each provider that has a
 * unit; a subclass's Show then calls ShowFirstReady, which walks the providers in waterfall order
 * and reports a request for each ad it tries. The subclass wires up its ads in Create and uses
 * ReportClose and Reload once an ad has closed. CurrentRequest links the two halves: it is set
 * just before showing, and click handlers read it.
 */
namespace VornSDK.Ads;

/// <summary>The ads of one full-screen format, one for each provider, and the records that their requests leave.</summary>
internal abstract class FullScreenSlot<TAd>(AdContext context, AdFormat format, string unitKey) where TAd : class, IFullScreenAd
{
    const string NetworkNotProvided = "not_provided";

    readonly Dictionary<MediationType, TAd> ads = [];
    readonly string adType = format.ToString().ToLowerInvariant();

    public IReadOnlyDictionary<MediationType, TAd> Ads => ads;
    public bool IsReady => ads.Values.Any(ad => ad.IsReady);

    protected AdContext Context => context;

    /// <summary>The record of the ad being shown, on which its clicks are counted.</summary>
    protected AdLifecycleData? CurrentRequest { get; set; }

    public void Load()
    {
        foreach (var provider in context.Waterfall.Providers)
        {
            var type = provider.MediationType;
            if (context.Units.Require(type, unitKey, adType) is not { } unit)
                continue;

            try
            {
                // Stored before loading, so an ad whose Load throws stays in the map for
                // ReloadThoseNotReady; if Create throws, nothing is stored and the loop goes on to
                // the next provider.
                var ad = ads[type] = Create(provider, unit);
                ad.Load();
                AdsLog.Verbose($"Loading {adType} from {type} ({unit})");
            }
            catch (Exception e)
            {
                AdsLog.Error($"{format} setup failed for {type}: {e.Message}");
            }
        }
    }

    public void ReloadThoseNotReady()
    {
        foreach (var ad in ads.Values.Where(ad => !ad.IsReady))
        {
            AdsLog.Info($"Reloading {adType}");
            ad.Load();
        }
    }

    public void Destroy()
    {
        foreach (var ad in ads.Values)
            ad.Destroy();
        ads.Clear();
    }

    /// <summary>Makes the provider's ad and listens to it.</summary>
    protected abstract TAd Create(IMediationProvider provider, string unit);

    /// <summary>Offers each ready ad to <paramref name="show"/> until one shows, and reports the request.</summary>
    protected bool ShowFirstReady(string? placement, Func<TAd, AdLifecycleData, bool> show)
    {
        bool reported = false;
        foreach (var type in context.Waterfall.Providers.Select(provider => provider.MediationType))
        {
            if (ads.GetValueOrDefault(type) is not { IsReady: true } ad)
                continue;

            string? unit = ad.ReadyAdUnitId ?? context.Units.GetEffectiveAdUnit(type, unitKey);
            // CurrentRequest is set before show runs, so a click raised from then on finds its
            // record. When the first ad refuses to show and a second is tried, two requests are
            // reported.
            var request = CurrentRequest =
                new AdLifecycleData(adType, placement, true, unit, AdsModule.MediationToAdPlatform(type));
            VornAdsBridge.SendAdRequested(request);
            reported = true;
            if (show(ad, request))
                return true;
        }

        // Sent only when no provider had a ready ad, so that the attempt is still reported, with
        // HasAdReady false and no unit.
        if (!reported)
            VornAdsBridge.SendAdRequested(new AdLifecycleData(adType, placement, false));
        AdsLog.VerboseWarn($"No {adType} ready across waterfall");
        return false;
    }

    protected static void ReportClose(TAd ad, AdLifecycleData request)
    {
        request.AdNetwork = string.IsNullOrEmpty(ad.LastNetworkName) ? NetworkNotProvided : ad.LastNetworkName;
        if (!string.IsNullOrEmpty(ad.LastShownAdUnitId))
            request.AdUnitId = ad.LastShownAdUnitId;
        // The record is completed before it is sent, because listeners such as AdReports read the
        // unit, network and duration from it.
        request.MarkClosed();
        VornAdsBridge.SendAdClosed(request);
    }

    protected void Reload(TAd ad)
    {
        try
        {
            ad.Load();
        }
        catch (Exception e)
        {
            AdsLog.Warn($"{format} reload failed: {e.Message}");
        }
    }
}
