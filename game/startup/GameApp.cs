/*
 * Defines each scene by a number and a function that builds its nodes, and sets the hooks that
 * other code calls, such as the offline popup and the way home. Register does this directly and
 * subscribes two further steps, BeforeFirstScene for services and managers and AfterFirstScene for
 * overlays and debug tools. Both subscriptions must be in place before the application starts, or
 * their events could pass unheard.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Debug;
using Dominoes.Game.Live;
using Dominoes.Game.Menus;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using VornSDK.Ads;
using VornSDK.Ads.AppLovin;
using VornSDK.Core.Debugging;
using VornSDK.Core.Network;

namespace Dominoes.Game.Startup;

/// <summary>What a host needs to run the game: its scenes, and what is set up around the first one.</summary>
public static class GameApp
{
    /// <summary>Call it before the application starts.</summary>
    public static void Register()
    {
        Scene(StaticData.SCENE_INIT, "Init", SplashLayout.Build, splash: true);
        Scene(StaticData.SCENE_MENU, "Menu", MenuLayout.Build);
        // Scenes 2 and 4 come from the same builder and differ only in the newerScene flag, so a
        // change to GameSceneLayout reaches both.
        Scene(2, "Game", () => GameSceneLayout.Build(newerScene: false));
        Scene(3, "MultiplayerLoading", SearchListLayout.Build);
        Scene(4, "NewGame", () => GameSceneLayout.Build(newerScene: true));
        Scene(5, "NewMultiplayerLoading", VersusLayout.Build);
        // Art is defined by scene number, so the shared art has to be given once for each of the
        // two game scenes.
        Stage.DefineArt(2, GameSceneLayout.Art);
        Stage.DefineArt(4, GameSceneLayout.Art);
        Scene(Playground.MenuScene, "PlaygroundMenu", () => Playground.BuildMenu(RemoteValues.CopyFrom));
        Scene(Playground.BoardScene, "PlaygroundBoard", Playground.BuildBoard);

        RequiredSettings.Demand();
        AirplaneModeSettings.PopupTemplate = OfflinePopup.Build;
        // Offers a way home only to a node inside a Page while the stage has a MenuController;
        // otherwise the answer is null.
        Loader.WayHome = node =>
            node.GetInParents<Page>() is not null && Stage.Find<MenuController>() is { } menu ? menu.GoHome : null;
        OutsideServices.Register<IAdViews>(new AdViews());

        App.BeforeFirstScene.Subscribe(BeforeFirstScene);
        App.AfterFirstScene.Subscribe(AfterFirstScene);
    }

    static void BeforeFirstScene()
    {
        AppLovinProvider.RegisterProvider();
        NeftaInitializer.Register();
        StaticData.BindMultiplayerController();
        FrameRateBucketRecorder.Bootstrap();
        DesignController.Instance.RestoreBackground();
        Language.Create();
        SessionTimeManager.Create();
        AdsEventManager.Create();
        MusicManager.Create();
        VibrationManager.Create();
        SavingNotice.Watch();
    }

    static void AfterFirstScene()
    {
        BannerZoneOverlayBehaviour.AutoCreate();
        VornDebugTrigger.Bootstrap();
        DebugOptions.Create();
        DebugOptionsVornBridge.Register();
        Stage.KeepComponent(new ScreenshotCapture());
    }

    /// <summary>
    /// Registering builds nothing: the nodes are made when the stage calls the outer function. Each
    /// call wraps the built content in a new root node that carries its own SoundManager.
    /// </summary>
    static void Scene(int number, string name, Func<Node> build, bool splash = false) =>
        Stage.Define(number, name, () => new Node(name, build()).With(new SoundManager()), splash);
}
