/*
 * Runs a chain of checks before calling the registered Initializer: device tier, wanted formats,
 * app id, then the delegate itself. The first check that fails logs its reason and returns
 * NotStarted. Otherwise the result carries the outcome and the time taken.
 */
namespace VornSDK.Ads;

/// <summary>Starts the network behind the dual-track floor, when a format wants the floor and has a unit for it.</summary>
internal static class NeftaStart
{
    public static Func<string, bool, AdsConfig, bool>? Initializer { get; set; }
    public static Func<string?>? NuidGetter { get; set; }

    public static SubComponentInfo NotStarted => new("Nefta", false);

    public static SubComponentInfo InitNeftaIfNeeded(AdContext context, MediationType mediation)
    {
        if (AdUnitResolver.IsNeftaBarred)
            return Skip(AdsLog.Info, "Low-RAM tier — Nefta init skipped (DisableNeftaOnLowRam)");
        // One format is enough, but it needs both its bidding switch and an effective unit; a
        // switch on interstitial with a unit only for rewarded does not count.
        if (!Wants(AdFormat.Interstitial, AdUnitKeys.InterstitialNeftaB) && !Wants(AdFormat.Rewarded, AdUnitKeys.RewardedNeftaB))
            return Skip(AdsLog.Verbose, "Nefta not needed (no dynamic bidding enabled or no dynamic ad units)");

        var config = context.Config;
        // The AppLovin-specific id is preferred and the general one is the fallback.
        if ((config.GetAppConfig(AppKeys.NeftaAppIdAppLovin) ?? config.GetAppConfig(AppKeys.NeftaAppId)) is not { } appId)
            return Skip(AdsLog.Warn, "Nefta App ID not set (NEFTA_APP_ID_APPLOVIN or NEFTA_APP_ID) — dynamic bidding disabled");
        if (Initializer == null)
            return Skip(AdsLog.Warn, "NeftaInitializer not found — Nefta SDK not installed?");

        var watch = RealStopwatch.StartNew();
        try
        {
            // The initializer may decline by returning false; the duration is still recorded.
            bool started = Initializer(appId, config.VerboseLogging, config);
            return NotStarted with { IsInitialized = started, DurationMs = watch.ElapsedMs };
        }
        catch (Exception e)
        {
            // The exception stops here, so AdsModule goes on to start its provider without Nefta.
            AdsLog.Error($"Nefta init failed: {e.Message}");
            return NotStarted with { DurationMs = watch.ElapsedMs };
        }

        bool Wants(AdFormat format, string key) =>
            context.Bidding.IsEnabled(format) && context.Units.GetEffectiveAdUnit(mediation, key) != null;
    }

    static SubComponentInfo Skip(Action<string> log, string reason)
    {
        log(reason);
        return NotStarted;
    }
}
