/*
 * Owns the three ad slots, which share one AdContext, and decides when their first loads happen.
 * Preload either starts all three at once or, when sequenced loading is active, puts each on a
 * timer. OnReconnected retries only the full-screen formats, and Destroy ends the slots and
 * disarms timers still pending.
 */
namespace VornSDK.Ads;

/// <summary>The three formats, and when each is first loaded.</summary>
internal sealed class AdSlots(AdContext context)
{
    const float ShortestDelay = 0.05f;

    /// <summary>
    /// Timers are not cancelled; each checks this flag when it fires, so a late step cannot create
    /// an ad after Destroy.
    /// </summary>
    bool destroyed;

    public BannerSlot Banner { get; } = new(context);
    public InterstitialSlot Interstitial { get; } = new(context);
    public RewardedSlot Rewarded { get; } = new(context);

    public void Preload()
    {
        if (AdsModule.SequencedLoadingActive())
        {
            SequencedPreload(VornDeviceTier.Config);
            return;
        }

        Banner.CreateBanner();
        Interstitial.Load();
        Rewarded.Load();
    }

    public void OnReconnected()
    {
        AdsLog.Info("Reconnected — reloading ads that aren't ready");
        Interstitial.ReloadThoseNotReady();
        Rewarded.ReloadThoseNotReady();
    }

    public void Destroy()
    {
        destroyed = true;
        Banner.Destroy();
        Interstitial.Destroy();
        Rewarded.Destroy();
    }

    /// <summary>
    /// Spares a weak device by spreading the loads; the interstitial comes shortly before one could first show.
    /// </summary>
    void SequencedPreload(LowRamConfig lowRam)
    {
        var strategy = context.Strategy;
        float banner = lowRam.FirstPreloadDelayS, rewarded = banner + lowRam.PreloadStaggerS;
        // The time before an interstitial may show: the first-session delay, or the capping time
        // if that counts from launch. 0 means there is no such wait.
        float window = strategy.IsFirstSession
            ? strategy.AdDelayFirstSession
            : strategy.CappingStartAtLaunch ? strategy.CappingSeconds : 0;
        // With a window of 60 s, a threshold of 0.8 and 10 s elapsed, the load comes after 0.8 *
        // 60 - 10 = 38 s; a moment already past gives 0. Without a window it follows the rewarded
        // ad by one stagger.
        float interstitial = window > 0
            ? Math.Max(0, Maths.Clamp01(lowRam.InterstitialPreloadThresholdPct) * window - strategy.SessionElapsed)
            : rewarded + lowRam.PreloadStaggerS;

        AdsLog.Info(
            $"Sequenced preload (LOW tier) — banner +{banner:F1}s, rewarded +{rewarded:F1}s, interstitial +{interstitial:F1}s");
        ScheduleAfter(banner, Banner.CreateBanner);
        ScheduleAfter(rewarded, Rewarded.Load);
        ScheduleAfter(interstitial, Interstitial.Load);
    }

    /// <summary>
    /// A delay of 0 is raised to the shortest one, so even an overdue step goes through the timer.
    /// Each step catches its own exception and only logs it.
    /// </summary>
    void ScheduleAfter(float seconds, Action action) => Wait.RealSeconds(Math.Max(seconds, ShortestDelay)).Then(() =>
    {
        try
        {
            if (!destroyed)
                action();
        }
        catch (Exception e)
        {
            AdsLog.Error($"Sequenced preload step failed: {e.Message}");
        }
    });
}
