/*
 * Loads the player's data, then either launches the first game or leaves the menu ready for use.
 * OnCreated does this in a fixed order: stored data, button bindings and listeners, then the
 * first-launch test, which skips the rest when it succeeds. From the menu, OpenNewGameContainer
 * records the chosen mode in StaticData and prepares the play window, offering a saved match if
 * one can be summarised. Coin changes reach the top label through CoinUpdated.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Menus;

/// <summary>Conducts the menu scene in either of its layouts. The road of every match starts here.</summary>
public sealed class MenuManager : Component
{
    internal const string LevelPref = "level";
    const string TournamentGamesPref = "nbGamePlayedInIDTournament";

    public required PlayWindow PlayWindow { get; init; }
    public required GameLauncher Launcher { get; init; }
    public required MenuSettings Settings { get; init; }
    public required Label coinTopText { get; init; }

    /// <summary>
    /// Works on the enum's numbers: 0 gives 1, 3 wraps to 0, and a result above AllFive is cut down
    /// to AllFive.
    /// </summary>
    public static DominoGameType GetNextGameMode(DominoGameType current) =>
        (DominoGameType)Math.Min(((int)current + 1) % 4, (int)DominoGameType.AllFive);

    /// <summary>
    /// Adding 3 steps back by one modulo 4 without going negative: 2 gives 1, and 0 gives 3, where
    /// subtracting 1 would leave -1.
    /// </summary>
    public static DominoGameType GetPreviousGameMode(DominoGameType current) => (DominoGameType)(((int)current + 3) % 4);

    public static void UnlockAllSkins() => DesignController.Instance.UnlockAllSkins();

    public static void EditUserName()
    {
        LiveOps.PickName();
        EventManager.SendMetaSettingsEvent("edit_username", MetaStatus.Enabled);
    }

    /// <summary>Reads the player's stored data and starts live-ops, once in a process.</summary>
    public static void LoadSavedData()
    {
        // The flag is static, so returning to the menu scene does not read the stored values over
        // those in memory.
        if (gameHasStarted)
            return;

        gameHasStarted = true;
        // The level has to be read first, since live-ops is initialised with it.
        level = PlayerLevel.Load(Prefs.GetInt(LevelPref, PlayerLevel.First));
        LiveOps.Initialize(level, "");
        Wallet.Load(Prefs.GetInt(PlayerData.k_CoinsPref));
        nbGamePlayedInIDTournament = Prefs.GetString(TournamentGamesPref, "-1:-1");
        DesignController.Instance.RestoreBelongings();
    }

    public void OpenNewGameContainer(DominoGameType mode)
    {
        // A tap during the window's slide is dropped, so the mode and the texts do not change
        // under a moving window.
        if (Container.IsAnimatingContainer)
            return;

        gameType = mode;
        string key = SavedMatch.Key(mode);
        GameLogger.Log($"file to load: {key}", GameLogCategory.Persistence);
        var summary = SavedMatchSummary.Of(SavedMatch.Parse(Prefs.GetString(key), mode));
        // A null summary means there is nothing to resume: savedGame is left as it was, and the
        // load button is toggled off below.
        if (summary is not null)
        {
            PlayWindow.SetLoadGameButtonText(summary);
            savedGame = Prefs.GetString(key);
        }

        PlayWindow.UpdatePopupType(mode, MenuTexts.NameOf(mode).Value);
        PlayWindow.ToggleLoadGameButton(summary is not null);
        EventManager.SendMenuNavigationEvent(MenuPlace.PlayWindow, MenuPlace.HomeMenu, NavigationAction.Button);
        PlayWindow.Open();
    }

    public void HideNewGameContainer()
    {
        if (Container.IsAnimatingContainer)
            return;

        EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, MenuPlace.PlayWindow, NavigationAction.Closed);
        PlayWindow.Close();
    }

    public void CoinUpdated() => coinTopText.Text = CoinLook.Amount(coins);

    protected override void OnCreated()
    {
        LoadSavedData();
        Settings.PrivacyButton.Bind(OpenPrivacyPage);
        Settings.EditNameButton.Bind(EditUserName);
        PlayWindow.Init();
        Listen(LiveOps.onTournamentReward, OnTournamentReward);
        // The event's argument is ignored, because CoinUpdated reads the current total from
        // StaticData.
        Listen(DesignController.Instance.onCoinsUpdated, _ => CoinUpdated());

        GameLogger.Log($"Install date: {InstallDate.Text}", GameLogCategory.Persistence);
        GameLogger.Log($"Is First Open : {isFirstOpen}", GameLogCategory.Persistence);
        // Tested before StoreIfLost, which would store today's date and so make IsFirstLaunch
        // false.
        if (startGameWithFirstOpen && InstallDate.IsFirstLaunch)
        {
            Launcher.StartFirstGame();
            return;
        }

        InstallDate.StoreIfLost();

        CoinUpdated();
        Log.Debug("[MenuManager] Calling AirplaneMode.CheckNow()");
        VornServices.GetAirplaneModeUnsafe()?.CheckNow();
    }

    protected override void OnStart()
    {
        VornServices.GetAdsUnsafe()?.HideBanner();
        var offlinePopup = VornServices.GetAirplaneModeUnsafe();
        offlinePopup?.StartAutoCheck();
        // The pattern also rejects a null PlayerInfo, so the offline popup is activated only for a
        // player known to have launched before.
        if (VornServices.PlayerInfo is not { IsFirstLaunch: false })
            return;

        OfflinePopup.ActivateIfInactive();
        offlinePopup?.StartAutoCheck();
    }

    static void OpenPrivacyPage()
    {
        SettingsContainer.OnPrivacyButtonPressed();
        EventManager.SendMenuNavigationEvent(MenuPlace.PrivacyPolicy, MenuPlace.Settings, NavigationAction.Button);
    }

    void OnTournamentReward(int rewardType, int amount)
    {
        Wallet.Earn(amount, CoinReason.TournamentPrize);
        CoinUpdated();
    }
}
