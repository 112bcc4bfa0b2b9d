/*
 * Connectivity events, remote config fetches and the game's own calls all meet here and end in
 * Show or Hide. Opening by itself takes three things: StartAutoCheck has armed the controller, the
 * disconnection is confirmed, and ShouldShow agrees. CheckNow needs no arming but still asks
 * ShouldShow before it probes. IsShowing is the state the window also reads, and _monitoringPaused
 * records whether this controller holds a pause on the shared connectivity service, so that each
 * pause is matched by one resume.
 */
namespace VornSDK.Core.Network;

/// <summary>Decides when the offline popup shows: the device is offline, the feature is on, and no ad is left to show.</summary>
public class AirplaneModeController : Component, IAirplaneModeService
{
    public const string ActivePrefKey = "vorn_airplane_active";

    AirplaneModeWindow? _window;
    bool _notStartedWarned, _monitoringPaused;

    /// <summary>Leaves the opening to <see cref="CheckNow"/> alone.</summary>
    public bool DisableAutoCheck { get; init; }

    public bool PauseMonitoringWhileOpen { get; init; } = true;
    public bool Verbose { get; init; }

    public AirplaneModeConfig Config { get; private set; } = new();
    public bool IsActive => Prefs.GetInt(ActivePrefKey) == 1;
    public bool IsShowing { get; private set; }
    public bool IsAutoCheckStarted { get; private set; }

    /// <summary>
    /// StartAutoCheck and OpenIfOffline both test this, so with DisableAutoCheck arming has no
    /// visible effect and only CheckNow or DebugShow opens the popup.
    /// </summary>
    bool MayOpenByItself => !DisableAutoCheck && !IsShowing;

    public virtual void StartAutoCheck()
    {
        if (IsAutoCheckStarted)
            return;

        // Must be set before the calls below, because HandleDisconnection refuses to open while it
        // is false. Nothing here sets it back, so arming lasts as long as the component.
        IsAutoCheckStarted = true;
        Say("Auto-check armed by the game.");
        // With no disconnection confirmed yet, one probe finds out now instead of waiting for the
        // event. A confirmed one needs no probe and opens directly.
        if (MayOpenByItself && !InternetConnectionService.IsConfirmedDisconnected)
            ProbeOnArm().Forget();
        else
            OpenIfOffline();
    }

    public void Activate()
    {
        StoreActivation(true);
        OpenIfOffline();
    }

    public void Deactivate()
    {
        StoreActivation(false);
        // Closes an open popup at once, even though the device may still be offline.
        HandleRecovery();
    }

    /// <summary>
    /// Gives true when the popup is already showing or the probe finds the device offline. False
    /// means either online or that ShouldShow refused, in which case no probe is made.
    /// </summary>
    public virtual async Task<bool> CheckNow()
    {
        if (IsShowing)
            return true;
        if (!ShouldShow())
        {
            Say("CheckNow ignored — feature disabled (remote flag or no window).");
            return false;
        }

        bool online = await InternetConnectionService.CheckNow();
        Say($"CheckNow → {(online ? "online, nothing to show" : "offline, opening popup")}");
        // State can change during the await: a disconnection event may have opened the popup
        // already, or the component may have been destroyed.
        if (!online && !IsShowing && !IsDestroyed)
            Show();
        return !online;
    }

    /// <summary>What the Refresh button does. Gives whether the device is online.</summary>
    public virtual async Task<bool> RetryAsync()
    {
        bool online = await InternetConnectionService.CheckNow();
        Say($"Manual retry → {(online ? "online" : "still offline")}");
        // Closes the popup directly rather than relying on the reconnection event. If that event
        // arrives as well, the IsShowing check in HandleRecovery makes the second call harmless.
        if (online)
            HandleRecovery();
        return online;
    }

    public void DebugShow()
    {
        // Skips ShouldShow, so the window can be seen with the feature off or the device online.
        if (_window == null)
            return;
        Say("Debug show");
        Show();
    }

    public void DebugHide()
    {
        if (_window == null)
            return;
        Say("Debug hide");
        Hide();
    }

    protected override void OnCreated()
    {
        _window = Node.GetInChildren<AirplaneModeWindow>();
        _window?.Controller = this;
        _window?.Init();
        _window?.BindButtons();
    }

    protected override void OnEnabled()
    {
        if (!DisableAutoCheck)
            InternetConnectionService.OnDisconnectionConfirmed += HandleDisconnection;
        // Subscribed even with DisableAutoCheck, since a popup opened through CheckNow must still
        // close when the connection returns.
        InternetConnectionService.OnReconnected += HandleRecovery;
    }

    protected override void OnDisabled()
    {
        InternetConnectionService.OnDisconnectionConfirmed -= HandleDisconnection;
        InternetConnectionService.OnReconnected -= HandleRecovery;
    }

    protected override void OnStart()
    {
        // The config is read now and again once the SDK is initialized, because the remote config
        // service may not exist yet at this point.
        VornStaticEvent.OnVornInitialized.Subscribe(_ => RefreshConfig());
        RefreshConfig();
        OpenIfOffline();
    }

    protected override void OnDestroyed()
    {
        // The pause sits in the shared connectivity service and would outlast this component if it
        // were not lifted here.
        ResumeMonitor();
        VornServices.GetRemoteConfigUnsafe()?.OnConfigFetched -= HandleFetch;
    }

    protected virtual void LoadConfig()
    {
        if (VornServices.GetRemoteConfigUnsafe() == null)
        {
            Say("No Remote Config service — airplane mode stays disabled.");
            return;
        }

        Config = AirplaneModeConfig.Read();
        Say($"Config loaded — enabled: {Config.IsAirplaneModeEnabled}");
    }

    protected virtual bool ShouldShow()
    {
        // Without an address no probe could ever close it again.
        if (!IsActive || !Config.IsAirplaneModeEnabled || _window == null || !InternetConnectionService.CanProbe)
            return false;
        if (!HasPlayableAd())
            return true;

        Say("Offline but an ad is cached — popup skipped.");
        return false;
    }

    /// <summary>
    /// Without an ads service or settings no ad counts, so the popup may show. With the default
    /// settings a ready interstitial suppresses it, while a ready rewarded ad alone does not.
    /// </summary>
    protected virtual bool HasPlayableAd() =>
        VornServices.GetAdsUnsafe() is { } ads && AirplaneMode.Settings is { } settings &&
        ((settings.SkipIfInterstitialReady && ads.IsInterstitialReady) || (settings.SkipIfRewardedReady && ads.IsRewardedReady));

    protected virtual void OnDisconnected()
    {
        Say("Offline — opening airplane window.");
        _window?.Open();
    }

    protected virtual void OnReconnected()
    {
        Say("Back online — closing airplane window.");
        _window?.Close();
    }

    void StoreActivation(bool active)
    {
        Prefs.SetInt(ActivePrefKey, active ? 1 : 0);
        Prefs.Save();
        Say($"{(active ? "Activated" : "Deactivated")} by the game (persisted).");
    }

    async Task ProbeOnArm()
    {
        try
        {
            await CheckNow();
        }
        catch (Exception e)
        {
            AirplaneMode.Warn($"Probe on arm failed: {e.Message}");
        }
    }

    void RefreshConfig()
    {
        LoadConfig();
        // Removing the handler first keeps it subscribed once, however often this method runs.
        VornServices.GetRemoteConfigUnsafe()?.OnConfigFetched -= HandleFetch;
        VornServices.GetRemoteConfigUnsafe()?.OnConfigFetched += HandleFetch;
    }

    void HandleFetch()
    {
        LoadConfig();
        OpenIfOffline();
    }

    void OpenIfOffline()
    {
        if (MayOpenByItself && InternetConnectionService.IsConfirmedDisconnected)
            HandleDisconnection();
    }

    void HandleDisconnection()
    {
        if (!IsAutoCheckStarted)
        {
            WarnNotArmed();
            return;
        }

        if (IsShowing)
            return;

        bool opens = ShouldShow();
        Say(opens ? "Offline confirmed — opening popup." : "Offline confirmed but ShouldShow() is false — popup skipped.");
        if (opens)
            Show();
    }

    void WarnNotArmed()
    {
        // The game arms the popup after its loading screen, so on an offline launch this is a hint, not a fault.
        if (!_notStartedWarned)
            AirplaneMode.Hint("Offline confirmed, but the popup is not armed — " +
                "call VornServices.AirplaneMode.StartAutoCheck() once the game is ready to be interrupted " +
                "(after the loading screen). Manual CheckNow() still works.");
        _notStartedWarned = true;
    }

    void HandleRecovery()
    {
        if (IsShowing)
            Hide();
    }

    /// <summary>
    /// The pause is taken only if none is held, so showing twice, as DebugShow can, does not pause
    /// twice.
    /// </summary>
    void Show()
    {
        IsShowing = true;
        OnDisconnected();
        if (!PauseMonitoringWhileOpen || _monitoringPaused)
            return;

        InternetConnectionService.Pause();
        _monitoringPaused = true;
        Say("Connectivity polling paused while the popup is open.");
    }

    void Hide()
    {
        // Must be cleared before OnReconnected closes the window: AirplaneModeWindow.WindowClosed
        // opens it again if IsShowing is still true by then.
        IsShowing = false;
        ResumeMonitor();
        OnReconnected();
    }

    void ResumeMonitor()
    {
        if (!_monitoringPaused)
            return;

        InternetConnectionService.Resume();
        _monitoringPaused = false;
        Say("Connectivity polling resumed.");
    }

    void Say(string message)
    {
        if (Verbose)
            CoreLog.Info($"[AirplaneMode] {message}");
    }
}
