/*
 * Connects the ads module to the AppLovin service. Initialize starts header bidding, then the
 * service, and waits a limited time for the service to report its start. The Create methods then
 * build the ads: a banner is always a single unit, while a full-screen format gets the dual-track
 * adapter when UsesDualTrack allows it and a single unit otherwise. Other classes here reach the
 * service through Max.
 */
namespace VornSDK.Ads.AppLovin;

/// <summary>The mediation provider: header bidding first, then the service, with the dual track where it is set up.</summary>
public sealed class AppLovinProvider : IMediationProvider, IHeaderBiddingStatus
{
    /// <summary>The launch waits for this start, and goes on without ads after so long.</summary>
    const float StartTimeoutSeconds = 10;

    public MediationType MediationType => MediationType.AppLovin;
    public bool IsFirstAuction => false;
    public (bool IsInitialized, long DurationMs) HeaderBidding =>
        (AmazonApsHelper.IsInitialized, AmazonApsHelper.LastInitDurationMs);

    /// <summary>
    /// Looked up at each use and not kept, so using it before the service is installed throws.
    /// </summary>
    internal static IMaxSdk Max =>
        OutsideServices.Get<IMaxSdk>() ?? throw new InvalidOperationException("The mediation service is not installed.");

    public static void RegisterProvider() => AdsModule.RegisterProvider(new AppLovinProvider());

    /// <summary>
    /// Gives false when the key is null or the start takes longer than the timeout, and true only
    /// after OnStarted has run.
    /// </summary>
    public async Task<bool> Initialize(AdsConfig config, IReadOnlyList<string>? selectiveAdUnitIds)
    {
        if (config.AppLovinSdkKey == null)
        {
            AdsLog.Error("No APPLOVIN_SDK_KEY in VornSdkConfig — AppLovin not initialised, no ads this session. " +
                "The game's studio account is exported by the portal; import from it.");
            return false;
        }

        // The result is not checked, because ads can load without header bids; a failed start only
        // makes later bids complete at once.
        AmazonApsHelper.InitSdk(config.GetAppConfig(AppKeys.AmazonAppId), config.VerboseLogging);

        var started = new TaskCompletionSource();
        // Subscribed before Start, so that a start reported during that call is heard too.
        Max.Initialized += OnStarted;

        // An empty list counts as no selection, so Start receives either null or at least one id.
        var units = selectiveAdUnitIds is { Count: > 0 } ? selectiveAdUnitIds : null;
        if (units != null)
            AdsLog.Info($"Selective init with {units.Count} ad unit(s)");
        Max.Start(units);

        if (await started.Task.EndsWithin(StartTimeoutSeconds))
            return true;
        AdsLog.Warn($"AppLovin MAX did not start within {StartTimeoutSeconds}s — no ads this session");
        return false;

        // Heard once, so that a start given up on leaves nothing behind to answer a later one.
        void OnStarted()
        {
            Max.Initialized -= OnStarted;
            // Runs before the task is completed, so verbose logging and the consent report are
            // done by the time Initialize returns true.
            OnInitialized(config);
            started.TrySetResult();
        }
    }

    public IBannerAd CreateBanner(string adUnitId, BannerPosition position, AdsConfig config) =>
        new AppLovinBanner(adUnitId, config.GetAdUnit(MediationType, "AMAZON_BANNER"), position, config);

    /// <summary>
    /// The dual-track adapter takes neither the unit id nor the bid slot, so both matter only for
    /// the single unit.
    /// </summary>
    public IInterstitialAd CreateInterstitial(string adUnitId, AdsConfig config, DynamicBiddingConfig? bidding) =>
        UsesDualTrack(FullScreenFormat.Interstitial, bidding)
            ? new NeftaInterstitialAdapter()
            : new AppLovinInterstitial(adUnitId, config.GetAdUnit(MediationType, "AMAZON_INTERSTITIAL"));

    public IRewardedAd CreateRewarded(string adUnitId, AdsConfig config, DynamicBiddingConfig? bidding) =>
        UsesDualTrack(FullScreenFormat.Rewarded, bidding)
            ? new NeftaRewardedAdapter()
            : new AppLovinRewarded(adUnitId, config.GetAdUnit(MediationType, "AMAZON_REWARDED"));

    public void ShowDebugger() => Max.ShowMediationDebugger();

    /// <summary>The service runs until the process ends.</summary>
    public void Shutdown() { }

    /// <summary>
    /// Consent is read here, after the service has reported its start, and passed on to analytics.
    /// </summary>
    static void OnInitialized(AdsConfig config)
    {
        AdsLog.Info("<b>AppLovin MAX initialized</b>");
        if (config.VerboseLogging)
            Max.SetVerboseLogging(true);
        VornAnalyticsBridge.SendTrackingConsentReceived(Max.HasUserConsent);
    }

    /// <summary>
    /// Needs the Nefta service initialised, the format enabled in the bidding settings and its
    /// tracks set up.
    /// </summary>
    static bool UsesDualTrack(FullScreenFormat format, DynamicBiddingConfig? bidding)
    {
        // The order matters: DualTrack reaches into the Nefta service, so it is read only once the
        // first two conditions hold. With null bidding settings the comparison with true fails and
        // the single unit is used.
        bool dual = AdsModule.Instance is { NeftaInitialized: true }
            && bidding?.IsEnabled(format.Format) == true && format.DualTrack.IsSetUp;
        if (dual)
            AdsLog.Info($"Creating Nefta{format.Format}Adapter (dual track via wrapper)");
        return dual;
    }
}
