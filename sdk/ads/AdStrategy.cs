/*
 * Answers show-or-hold questions from three inputs: switches read from the remote config, the time
 * since the session began and the time since the last interstitial. Initialize sets the clocks and
 * must run before the answers mean anything; each later remote fetch runs RefreshFromRemoteConfig
 * again. In a first session a background watch polls the remaining delay and fires a shared event
 * once it is over.
 */
namespace VornSDK.Ads;

/// <summary>Decides whether an ad may show now: the remote switches, a new player's grace period and the capping.</summary>
public sealed class AdStrategy
{
    public const string RC_SHOW_INTERSTITIAL = "show_interstitial";
    public const string RC_SHOW_BANNER = "show_banner";
    public const string RC_BANNER_FIRST_SESSION = "banner_first_session";
    public const string RC_INTERSTITIAL_FIRST_SESSION = "interstitial_first_session";
    public const string RC_CAPPING = "capping";
    public const string RC_AD_DELAY_FIRST_SESSION = "ad_delay_first_session";
    public const string RC_CAPPING_START_AT_LAUNCH = "capping_start_at_launch";

    const int FirstSessionWatchIntervalMs = 1000;
    const float DefaultCapping = 60, DefaultFirstSessionDelay = 100;

    bool _bannerFirstSession = true;
    bool _interstitialFirstSession;
    float _sessionStartTime;
    /// <summary>
    /// Minus infinity stands for no interstitial yet: the elapsed time is then infinite, so
    /// CappingTimeRemaining comes out as 0.
    /// </summary>
    float _lastInterstitialTime = float.NegativeInfinity;
    bool isShutDown;

    public bool ShowInterstitialEnabled { get; private set; } = true;
    public bool ShowBannerEnabled { get; private set; } = true;
    public float CappingSeconds { get; private set; } = DefaultCapping;
    public float AdDelayFirstSession { get; private set; } = DefaultFirstSessionDelay;
    public bool CappingStartAtLaunch { get; private set; } = true;
    public bool IsFirstSession { get; private set; }

    public float SessionElapsed => Time.RealSinceStartup - _sessionStartTime;
    /// <summary>
    /// With a capping of 60 and an interstitial shown 45 seconds ago, 15 remain; after 60 seconds
    /// the result is held at 0.
    /// </summary>
    public float CappingTimeRemaining => Math.Max(0, CappingSeconds - (Time.RealSinceStartup - _lastInterstitialTime));
    public float FirstSessionDelayRemaining => IsFirstSession ? Math.Max(0, AdDelayFirstSession - SessionElapsed) : 0;
    public bool IsFirstSessionDelayRunning => FirstSessionDelayRemaining > 0;

    public void Initialize()
    {
        // The order matters: the session start comes first because the capping may begin there,
        // and the refresh comes before CappingStartAtLaunch is read. That flag is applied here
        // alone, so a later fetch that changes it does not move the timer.
        _sessionStartTime = Time.RealSinceStartup;
        IsFirstSession = VornServices.PlayerInfo?.IsFirstLaunch ?? false;
        RefreshFromRemoteConfig();
        _lastInterstitialTime = CappingStartAtLaunch ? _sessionStartTime : float.NegativeInfinity;
        VornServices.GetRemoteConfigUnsafe()?.OnConfigFetched += RefreshFromRemoteConfig;
        StartFirstSessionWatch();
    }

    public void RefreshFromRemoteConfig()
    {
        // Without a remote config the current values stay, which at launch are the defaults.
        if (VornServices.GetRemoteConfigUnsafe() is not { } remote)
            return;

        ShowInterstitialEnabled = remote.GetBool(RC_SHOW_INTERSTITIAL, true);
        ShowBannerEnabled = remote.GetBool(RC_SHOW_BANNER, true);
        _bannerFirstSession = remote.GetBool(RC_BANNER_FIRST_SESSION, true);
        _interstitialFirstSession = remote.GetBool(RC_INTERSTITIAL_FIRST_SESSION, false);
        // Overwrites a value set through SetCappingSeconds.
        CappingSeconds = remote.GetFloat(RC_CAPPING, DefaultCapping);
        AdDelayFirstSession = remote.GetFloat(RC_AD_DELAY_FIRST_SESSION, DefaultFirstSessionDelay);
        CappingStartAtLaunch = remote.GetBool(RC_CAPPING_START_AT_LAUNCH, true);
    }

    public bool CanShowBanner() => ShowBannerEnabled && (_bannerFirstSession || !IsFirstSession);

    /// <summary>
    /// The first-session switch and the delay are separate gates. With the switch off,
    /// interstitials stay held for the whole first session, even after the delay has run out.
    /// </summary>
    public bool CanShowInterstitial() =>
        ShowInterstitialEnabled && (_interstitialFirstSession || !IsFirstSession)
        && !IsFirstSessionDelayRunning && CappingTimeRemaining <= 0;

    /// <summary>The player asks for these, so nothing holds them back.</summary>
    public bool CanShowRewarded() => true;

    /// <summary>Holds until the next remote fetch.</summary>
    public void SetCappingSeconds(float seconds)
    {
        CappingSeconds = Math.Max(0, seconds);
        AdsLog.Info($"Capping runtime override → {CappingSeconds}s");
    }

    public void ResetCappingTimer()
    {
        OnInterstitialDisplayed();
        AdsLog.Info("Capping timer reset");
    }

    /// <summary>Starts the capping period again.</summary>
    public void OnInterstitialDisplayed() => _lastInterstitialTime = Time.RealSinceStartup;

    public void Shutdown()
    {
        VornServices.GetRemoteConfigUnsafe()?.OnConfigFetched -= RefreshFromRemoteConfig;
        // The watch sees this flag when it next wakes, up to a second later, and ends without
        // firing the event.
        isShutDown = true;
    }

    void StartFirstSessionWatch()
    {
        // HasFired keeps the event from being fired again if it already went out. A later session
        // has no delay and fires nothing from here.
        if (!IsFirstSession || VornAdEvents.OnFirstSessionDelayEnded.HasFired)
            return;

        // A delay of zero or less has nothing to wait for, so the event fires at once.
        if (IsFirstSessionDelayRunning)
            WatchFirstSessionDelay().Forget();
        else
            VornAdEvents.FireFirstSessionDelayEnded();
    }

    /// <summary>Looks again every second, since a fetch may change the delay while it runs.</summary>
    async Task WatchFirstSessionDelay()
    {
        try
        {
            while (IsFirstSessionDelayRunning && !isShutDown)
                await Wait.RealSeconds(FirstSessionWatchIntervalMs / 1000f);
        }
        catch (Exception e)
        {
            AdsLog.Warn($"First-session watch stopped: {e.Message}");
            return;
        }

        // The loop ends for either of two reasons; only the end of the delay may fire the event.
        if (isShutDown)
            return;

        AdsLog.Info($"First-session ad delay elapsed after {AdDelayFirstSession}s — interstitials are no longer gated by it.");
        VornAdEvents.FireFirstSessionDelayEnded();
    }
}
