/*
 * Starts the Nefta service and prepares its dual tracks. Register hands AdsModule the start
 * routine and a way to read the nuid. Initialize reads four unit ids, starts the service, then
 * sets up each format whose pair is complete; the track properties keep the outcome. The service's
 * ready callback comes back through OnReady, which records the skip flag and may pass the units on
 * to the mediation service.
 */
namespace VornSDK.Ads.AppLovin;

/// <summary>Starts the dual-track network and sets up the tracks of each format that has both of its units.</summary>
public static class NeftaInitializer
{
    public static bool SkipOptimization { get; private set; }
    public static string? InterstitialTrackA { get; private set; }
    public static string? InterstitialTrackB { get; private set; }
    public static string? RewardedTrackA { get; private set; }
    public static string? RewardedTrackB { get; private set; }

    internal static INeftaSdk Sdk =>
        OutsideServices.Get<INeftaSdk>() ?? throw new InvalidOperationException("The Nefta service is not installed.");

    public static void Register() => AdsModule.RegisterNeftaInitializer(Initialize, () => Sdk.Nuid);

    public static bool Initialize(string neftaAppId, bool verbose, AdsConfig config)
    {
        if (string.IsNullOrEmpty(neftaAppId))
        {
            AdsLog.Warn("Nefta App ID is empty");
            return false;
        }

        // The Sdk getter throws when no service is installed, so that case also ends in the catch
        // and is reported as false.
        try
        {
            Sdk.EnableLogging(verbose);
            string? interstitialB = Unit(AdUnitKeys.InterstitialNeftaB), interstitialA = Unit(AdUnitKeys.InterstitialNeftaA);
            string? rewardedB = Unit(AdUnitKeys.RewardedNeftaB), rewardedA = Unit(AdUnitKeys.RewardedNeftaA);
            // The callback captures the local ids, not the track properties, which are assigned
            // only after this call. It therefore has its units however early it runs.
            Sdk.Start(neftaAppId, skip => OnReady(skip, [interstitialB, interstitialA, rewardedB, rewardedA]));

            (InterstitialTrackA, InterstitialTrackB) = SetUp(FullScreenFormat.Interstitial, interstitialA, interstitialB);
            (RewardedTrackA, RewardedTrackB) = SetUp(FullScreenFormat.Rewarded, rewardedA, rewardedB);
            if (verbose)
                AdsLog.Info($"<b>Nefta initialized</b> (appId: {neftaAppId}, nuid: {Sdk.Nuid})");
            return true;
        }
        catch (Exception e)
        {
            AdsLog.Error($"Nefta init failed: {e.Message}");
            return false;
        }

        // The module's effective unit, which may differ from the configured one, is preferred; the
        // config serves while no module instance exists.
        string? Unit(string key) => AdsModule.Instance is { } module
            ? module.GetEffectiveAdUnit(MediationType.AppLovin, key)
            : config.GetAdUnit(MediationType.AppLovin, key);
    }

    static (string? A, string? B) SetUp(FullScreenFormat format, string? standard, string? dynamic)
    {
        // Both units or nothing: with A present and B null the result is (null, null) and the
        // format's dual track is not set up.
        if (standard == null || dynamic == null)
            return default;

        format.DualTrack.SetUp(standard, dynamic);
        AdsLog.Info($"Nefta {format.Format} dual track: A={standard} B={dynamic}");
        return (standard, dynamic);
    }

    /// <summary>The service must not load these units back to back by itself while the floor is tuning them.</summary>
    static void OnReady(bool skipOptimization, string?[] units)
    {
        SkipOptimization = skipOptimization;
        AdsLog.Info($"<b>Nefta ready</b> — nuid: {Sdk.Nuid}, skipOptimization: {skipOptimization}");
        // Nulls and repeats are dropped: b1, null, b1, r1 becomes "b1,r1". With no units at all
        // the list is empty and the parameter is left alone.
        string list = string.Join(',', units.OfType<string>().Distinct());
        if (skipOptimization || list == "")
            return;

        AppLovinProvider.Max.SetExtraParameter("disable_b2b_ad_unit_ids", list);
        AdsLog.Info($"Nefta disable_b2b_ad_unit_ids: {list}");
    }
}
