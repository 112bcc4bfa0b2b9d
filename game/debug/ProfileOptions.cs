/*
 * Offers player data, session counters, language and application actions as public members, whose
 * DebugCategory attribute names the group they are listed under. Values are read from and written
 * to shared state such as StaticData, so a change reaches the running game directly. The
 * exceptions are the two override numbers, the only state held here: they wait until their button
 * copies them over. Actions that change scene set their flags first and then load.
 */
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using VornSDK.Core.Debugging;
using VornSDK.Core.Network;

namespace Dominoes.Game.Debug;

/// <summary>The developer options for the player's data and the application as a whole.</summary>
public sealed class ProfileOptions
{
    const string Profile = "Profile", Stats = "Session Stats", GameCount = "Game count", GameRound = "Game round";
    const string Utils = "Utils", Languages = "Language", Titles = "Titles";

    [DebugCategory(Stats)] public string SessionRecord => $"{StaticData.sessionWins}W / {StaticData.sessionLosses}L";
    /// <summary>
    /// The typed number goes through PlayerLevel.Load, which makes the value that StaticData.level
    /// holds.
    /// </summary>
    [DebugCategory(Profile)] public int Level { get => StaticData.level; set => StaticData.level = PlayerLevel.Load(value); }
    /// <summary>
    /// Typing a number here leaves the game's count alone until OverrideGameCount is pressed. It
    /// starts at 0, so pressing the button first writes 0. GameRoundOverride works the same way.
    /// </summary>
    [DebugCategory(GameCount)] public int GameCountOverride { get; set; }
    [DebugCategory(GameCount)] public int ActualGameCount => StaticData.GameCount;
    [DebugCategory(GameRound)] public int GameRoundOverride { get; set; }
    [DebugCategory(GameRound)] public int ActualGameRound => StaticData.GameRound;
    [DebugCategory("Test Feature")] public int SetFPSMax { get => App.TargetFrameRate; set => App.TargetFrameRate = value; }
    [DebugCategory(Languages)] public string CurrentLanguage => Localization.SelectedLocale.Name;

    [DebugCategory(Profile)] public void UnlockAllSkins() => DesignController.Instance.UnlockAllSkins();
    [DebugCategory(Profile)] public void GainCoin() => Wallet.Earn(1000, CoinReason.DebugGift);
    [DebugCategory(GameCount)] public void OverrideGameCount() => StaticData.GameCount = GameCountOverride;
    [DebugCategory(GameRound)] public void OverrideGameRound() => StaticData.GameRound = GameRoundOverride;
    [DebugCategory(Titles)] public void PasteTitleLevels() => TitleSystem.Instance.FillTitleLevels();
    [DebugCategory(Titles)] public void PasteTitleNames() => TitleSystem.Instance.FillTitleNames();
    [DebugCategory(Languages)] public void NextLanguage() => CycleLanguage(1);
    [DebugCategory(Languages)] public void PreviousLanguage() => CycleLanguage(-1);

    [DebugCategory(Stats)]
    public void ResetSessionStats()
    {
        StaticData.sessionWins = StaticData.sessionLosses = 0;
        Log.Debug("[SessionStats] Bilan de session réinitialisé.");
    }

    [DebugCategory(Utils)]
    public void DeleteSaveAndCloseApp()
    {
        // The order matters: the emptied preferences are saved first, the folder is sealed next,
        // and closing comes last because it is the step that books the session.
        Prefs.DeleteAll();
        Prefs.Save();
        // Closing books the running session, which would leave a new save behind.
        DataFolder.Seal();
        App.Host.Shell.Close();
    }

    [DebugCategory(Utils)]
    public void ReplayFirstOpenTutorial()
    {
        // The install date and both flags are set before the menu scene is loaded, so that the
        // scene finds them when it is built.
        InstallDate.ReplayFirstLaunch();
        (StaticData.startGameWithFirstOpen, StaticData.MenuTutorialNeeded) = (true, false);
        VornDebugPanel.Instance?.Close();
        Stage.Load(StaticData.SCENE_MENU);
    }

    [DebugCategory("WIP")]
    public void ForceStartTutorial()
    {
        // The request has to be in place before the game scene loads. The panel may not exist, in
        // which case closing it is skipped.
        TutorialManager.Request();
        StaticData.previousGameflowSceneID = -1;
        Stage.Load(StaticData.SCENE_GAME);
        VornDebugPanel.Instance?.Close();
    }

    [DebugCategory("Airplane Mode")]
    public void ShowAirplaneModePopup()
    {
        if (AirplaneMode.Controller is { } popup)
            popup.DebugShow();
        else
            Log.Warning("[AirplaneMode] Popup not spawned yet — nothing to show.");
    }

    static void CycleLanguage(int step)
    {
        // Adding the count before taking the remainder keeps a backward step from going negative.
        // With 5 locales, stepping back from index 0 gives (0 - 1 + 5) % 5 = 4, the last one, and
        // stepping on from 4 gives 10 % 5 = 0. A selected locale missing from the list has index
        // -1, so the next one is the first.
        int index = Locale.All.ToList().IndexOf(Localization.SelectedLocale);
        // The game's text table follows the change by itself, as every label does.
        Localization.SelectedLocale = Locale.All[(index + step + Locale.All.Count) % Locale.All.Count];
    }
}
