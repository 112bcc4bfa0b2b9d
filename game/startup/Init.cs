using Dominoes.Game.Menus;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using Vorn.Core.Bridges;
using VornSDK.Core.Network;

namespace Dominoes.Game.Startup;

/// <summary>The launch: starts the kit, takes over the remote values and opens the menu, whatever fails on the way.</summary>
public sealed class Init : Component
{
    protected override void OnCreated()
    {
        App.TargetFrameRate = 60;
        CrossPromo.Instance.Init();
        AvatarSystem.Instance.Init();
    }

    protected override void OnStart()
    {
        StaticData.hapticsSupported = OutsideServices.Get<IHaptics>()?.IsVersionSupported ?? false;
        VornStaticEvent.OnVornInitialized.Subscribe(OnRemoteFetched);
        VornBootstrap.Init();
    }

    /// <summary>The connection monitor's first probe is the launch's probe too, so that a launch asks only once.</summary>
    static void OnRemoteFetched(VornInitInfo info) => AwaitProbe().Forget();

    static async Task AwaitProbe() => OnProbed(await InternetConnectionService.FirstCheck);

    static void OnProbed(HttpReply probe)
    {
        Log.Guard(ApplyRemoteValues);
        Log.Guard(CountLaunch);
        OnInitialized();
        Log.Debug(probe.IsSuccess ? "Network is connected." : $"No network connectivity: {probe.Error}");
    }

    static void ApplyRemoteValues()
    {
        if (VornServices.GetRemoteConfigUnsafe() is { } remote)
            RemoteValues.CopyFrom(remote);
        else
            GameLogger.Warn("[Init] No remote configuration service: keeping the initial values.");

        if (!StaticData.crossPromo)
            CrossPromo.Instance.UnloadPopup();
        App.KeepScreenAwake = true;
        var pace = MultiplayerController.Instance.Settings;
        pace.OpponentDelayTimeToPlayMin = StaticData.OpponentDelayTimeToPlayMin;
        pace.OpponentDelayTimeToPlayMax = StaticData.OpponentDelayTimeToPlayMax;
        StaticData.emoji = StaticData.avatar = StaticData.titleSystem = true;
        (StaticData.SCENE_GAME, StaticData.SCENE_MULTIPLAYER_LOADING) = StaticData.usingNewGameScene ? (4, 5) : (2, 3);
    }

    static void CountLaunch()
    {
        PlayerData.LaunchCount++;
        EventManager.SendUserProperties("session_count", PlayerData.LaunchCount.ToString());
        EventManager.SendUserProperties("language", LanguageCodes.Device.ToString());
        EventManager.SendUserProperties(
            "average_of_last_3_sessions_playtime", $"{StaticData.recentSessionsAverageSeconds:0.00}");
    }

    static void OnInitialized()
    {
        Log.Guard(ArmOfflinePopup);
        Log.Guard(StaticData.ApplyDynamicCapping);
        StaticData.LoadGameflowScene(StaticData.SCENE_MENU);
    }

    /// <summary>A new player is left in peace for as long as the ads leave them in peace.</summary>
    static void ArmOfflinePopup()
    {
        if (VornServices.PlayerInfo?.IsFirstLaunch == true)
            VornAdLifecycleBridge.OnFirstSessionDelayEnded.Subscribe(ArmInFirstSession);
        else
            OfflinePopup.ActivateIfInactive();
    }

    /// <summary>A running tutorial arms the popup itself when it ends.</summary>
    static void ArmInFirstSession()
    {
        if (TutorialManager.Instance is { IsTutorialActive: true } || VornServices.GetAirplaneModeUnsafe() is not { } popup)
            return;

        popup.Activate();
        popup.StartAutoCheck();
        Log.Debug(OfflinePopup.ActivatedLine);
    }
}
