/*
 * Builds the ads stack at start-up and passes the game's calls on to it. Initialize loads the
 * config, builds the context and the slots, starts Nefta and then the mediation provider,
 * preloads, and finally publishes the module as VornServices.Ads. Until context and slots exist,
 * the members that forward to them answer with false, zero, null or an empty map. Providers and
 * the Nefta delegates are registered statically beforehand, and Shutdown takes the running pieces
 * down again.
 */
using System.Collections.ObjectModel;
using VornSDK.Core.Network;

namespace VornSDK.Ads;

/// <summary>
/// Starts the mediation and serves the game's ads. Without a working provider it still serves, and shows nothing.
/// </summary>
public sealed class AdsModule : IVornSdkModule, IAdsService, IHasSubComponents
{
    static readonly List<IMediationProvider> _registeredProviders = [];

    AdContext? context;
    AdSlots? slots;
    /// <summary>
    /// Holds the NotStarted value until Initialize has tried Nefta, so GetSubComponents can report
    /// it at any time.
    /// </summary>
    SubComponentInfo nefta = NeftaStart.NotStarted;
    (bool IsInitialized, long DurationMs) amazon = (false, -1);
    /// <summary>
    /// A duration of -1 means that the step has not run.
    /// </summary>
    long _appLovinDurationMs = -1, _dynamicBiddingDurationMs = -1;

    public static AdsModule? Instance { get; private set; }

    public string ModuleName => "Ads";
    public int InitializationPriority => 30;
    public bool IsInitialized { get; private set; }
    public bool IsBlocking => true;

    public AdsConfig? Config => context?.Config;
    public AdStrategy? Strategy => context?.Strategy;
    public AdWaterfall? Waterfall => context?.Waterfall;
    public MediationType ActiveMediation => MediationType.AppLovin;
    public bool NeftaInitialized => nefta.IsInitialized;

    public IReadOnlyDictionary<MediationType, IInterstitialAd> Interstitials =>
        slots?.Interstitial.Ads ?? ReadOnlyDictionary<MediationType, IInterstitialAd>.Empty;

    public IReadOnlyDictionary<MediationType, IRewardedAd> Rewardeds =>
        slots?.Rewarded.Ads ?? ReadOnlyDictionary<MediationType, IRewardedAd>.Empty;

    public bool IsBannerShowing => slots?.Banner.Ad?.IsShowing ?? false;
    public float BannerHeightInPixels => slots?.Banner.Ad?.HeightInPixels ?? 0;
    public bool IsInterstitialReady => slots?.Interstitial.IsReady ?? false;
    public bool IsRewardedReady => slots?.Rewarded.IsReady ?? false;
    public bool IsFirstSessionDelayRunning => Strategy?.IsFirstSessionDelayRunning ?? false;
    public float FirstSessionDelayRemaining => Strategy?.FirstSessionDelayRemaining ?? 0;
    public float CurrentInterstitialCappingSeconds => Strategy?.CappingSeconds ?? 0;
    public float InterstitialCappingRemaining => Strategy?.CappingTimeRemaining ?? 0;

    /// <summary>Providers register before the first scene, and so before the module starts.</summary>
    public static void RegisterProvider(IMediationProvider provider) => _registeredProviders.Add(provider);

    /// <summary>
    /// The delegates let Nefta be started without a direct reference to it here; a second
    /// registration replaces the first.
    /// </summary>
    public static void RegisterNeftaInitializer(Func<string, bool, AdsConfig, bool> initializer, Func<string?> nuidGetter) =>
        (NeftaStart.Initializer, NeftaStart.NuidGetter) = (initializer, nuidGetter);

    /// <summary>
    /// The getter is called only after Nefta has reported a successful start.
    /// </summary>
    public static string? GetNeftaNuid() => Instance is { NeftaInitialized: true } ? NeftaStart.NuidGetter?.Invoke() : null;

    public static string MediationToAdPlatform(MediationType type) =>
        type == MediationType.AppLovin ? "appLovin" : type.ToString();

    /// <summary>
    /// Needs both switches in the device-tier config and a device of the low tier; a missing config
    /// gives false.
    /// </summary>
    public static bool SequencedLoadingActive() =>
        VornDeviceTier.Config is { Enabled: true, SequencedLoadingEnabled: true } && VornDeviceTier.IsLow;

    public void ShowBanner() => slots?.Banner.Show();
    public void HideBanner() => slots?.Banner.Hide();
    public float GetBannerHeight() => BannerZoneOverlay.GetBannerHeight();
    public Vector2 GetContentSafePoint() => BannerZoneOverlay.GetContentSafePoint();
    public float GetTotalBannerMargin() => BannerZoneOverlay.GetTotalBannerMargin();

    public bool ShowInterstitial(string? placement = null, bool bypassCapping = false) =>
        slots?.Interstitial.Show(placement, bypassCapping) ?? false;

    /// <summary>
    /// Before the slots exist this returns false and onClosed is not called, so a caller must act
    /// on the return value too.
    /// </summary>
    public bool ShowRewarded(string? placement, Action<bool>? onClosed = null, bool resetInterCapping = true) =>
        slots?.Rewarded.Show(placement, onClosed, resetInterCapping) ?? false;

    public void SetInterstitialCappingSeconds(float seconds) => Strategy?.SetCappingSeconds(seconds);
    public void ResetInterstitialCappingTimer() => Strategy?.ResetCappingTimer();

    public string? GetEffectiveAdUnit(MediationType mediation, string key) => context?.Units.GetEffectiveAdUnit(mediation, key);

    public void ShowMediationDebugger()
    {
        if (Waterfall?.Providers is [var first, ..])
            first.ShowDebugger();
        else
            AdsLog.Warn("No active mediation provider to show debugger");
    }

    /// <summary>
    /// Built anew on each call from the current state. Dynamic Bidding is listed only once the
    /// context exists; the other entries are listed even when nothing has started.
    /// </summary>
    public IReadOnlyList<SubComponentInfo> GetSubComponents()
    {
        List<SubComponentInfo> parts = [];
        if (context?.Bidding is { } bidding)
        {
            bool inUse = bidding.IsEnabled(AdFormat.Interstitial) || bidding.IsEnabled(AdFormat.Rewarded);
            parts.Add(new("Dynamic Bidding", inUse, _dynamicBiddingDurationMs));
        }

        // AppLovin counts as active only if it is in the waterfall, which StartProvider fills
        // after a successful start.
        bool active = Waterfall?.Providers.Any(provider => provider.MediationType == MediationType.AppLovin) ?? false;
        parts.Add(nefta);
        parts.Add(new("Amazon APS", amazon.IsInitialized, amazon.DurationMs));
        parts.Add(new(active ? "AppLovin (active)" : "AppLovin", active, _appLovinDurationMs));
        return parts;
    }

    public async Task Initialize()
    {
        // Set before anything can fail, so Instance may be non-null while IsInitialized is still
        // false.
        Instance = this;
        if (AdsConfig.Load() is not { } config)
        {
            AdsLog.Error(
                "<b>AdsConfig not found</b> in Resources/VornSDK/Ads/. Create one via Assets > Create > VornSDK > Ads Config.");
            // Leaves without Publish: IsInitialized stays false, VornServices.Ads is not set, and
            // with no slots the show calls return false.
            return;
        }

        // Comes before BuildContext so that log lines written while the parts are built follow the
        // configured level.
        AdsLog.IsVerbose = config.VerboseLogging;
        context = BuildContext(config);
        slots = new AdSlots(context);
        if (DiscoverProvider() is not { } provider)
        {
            // Having no provider is not treated as a failed start: the module is published so that
            // callers find a service, but nothing is preloaded and Nefta is not started.
            Publish();
            return;
        }

        // Nefta goes first, so its start has been tried before the provider initializes.
        nefta = NeftaStart.InitNeftaIfNeeded(context, ActiveMediation);
        await StartProvider(provider, context);
        // Runs after StartProvider, when a provider that started is already in the waterfall. It
        // also runs if the start failed, with the waterfall empty.
        slots.Preload();
        InternetConnectionService.OnReconnected += slots.OnReconnected;
        Publish();
        AdsLog.Info($"<b>AdsModule initialized</b> — {context.Waterfall.Providers.Count} provider(s)");
    }

    public void Shutdown()
    {
        // Skipped when no config was found, since nothing was built then. The slots go before the
        // providers they draw on.
        if (context != null && slots != null)
        {
            slots.Destroy();
            foreach (var provider in context.Waterfall.Providers)
                provider.Shutdown();
            // Does nothing if Initialize ended before subscribing; removing an absent handler is
            // harmless in C#.
            InternetConnectionService.OnReconnected -= slots.OnReconnected;
            context.Strategy.Shutdown();
            context.Bidding.Shutdown();
        }

        IsInitialized = false;
        Instance = null;
    }

    /// <summary>
    /// The strategy, bidding and override objects are initialized before the context takes them, so
    /// the slots and Nefta never see them unread. The stopwatch covers the bidding step alone.
    /// </summary>
    AdContext BuildContext(AdsConfig config)
    {
        var strategy = new AdStrategy();
        strategy.Initialize();

        var watch = RealStopwatch.StartNew();
        var bidding = new DynamicBiddingConfig();
        bidding.Initialize();
        _dynamicBiddingDurationMs = watch.ElapsedMs;

        var overrides = new AdUnitOverrideConfig();
        overrides.Initialize();
        return new AdContext(config, strategy, bidding,
            new AdUnitResolver(config, ActiveMediation, overrides), new AdWaterfall(config.VerboseLogging));
    }

    /// <summary>
    /// Matches on ActiveMediation, so a registered provider of another type is ignored; with two of
    /// the same type, the first registered wins.
    /// </summary>
    IMediationProvider? DiscoverProvider()
    {
        var provider = _registeredProviders.Find(candidate => candidate.MediationType == ActiveMediation);
        if (provider == null)
            AdsLog.Warn("No mediation provider installed");
        AdsLog.Verbose($"Active mediation: <b>{ActiveMediation}</b>");

        if (provider == null)
            AdsLog.Warn($"No provider found for {ActiveMediation}. Is the SDK installed?");
        else
            AdsLog.Verbose($"Found registered provider: {provider.GetType().Name}");
        return provider;
    }

    /// <summary>
    /// A false result or an exception is logged and goes no further. The provider then stays out of
    /// the waterfall, and start-up continues to Preload and Publish.
    /// </summary>
    async Task StartProvider(IMediationProvider provider, AdContext ads)
    {
        var units = ads.Units.BuildSelectiveInitAdUnitIds();
        var watch = RealStopwatch.StartNew();
        AdsLog.Verbose($"Initializing {provider.MediationType}...");
        try
        {
            if (await provider.Initialize(ads.Config, units))
            {
                ads.Waterfall.AddProvider(provider);
                AdsLog.Verbose($"<b>{provider.MediationType} initialized</b> ({watch.ElapsedMs}ms)");
            }
            else
            {
                AdsLog.Warn($"{provider.MediationType} init returned false");
            }
        }
        catch (Exception e)
        {
            AdsLog.Error($"{provider.MediationType} init failed: {e.Message}");
        }

        // Taken after success and failure alike, so the debug page also shows how long a failed
        // start took.
        _appLovinDurationMs = watch.ElapsedMs;
        // A provider that does not report header bidding leaves the earlier value, which starts as
        // not initialized with -1.
        amazon = (provider as IHeaderBiddingStatus)?.HeaderBidding ?? amazon;
    }

    void Publish()
    {
        IsInitialized = true;
        VornServices.Ads = this;
    }
}
