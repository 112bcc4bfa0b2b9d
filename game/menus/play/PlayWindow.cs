/*
 * Decides what follows a press on a game-type button: this window, the choice of players, or a
 * match at once. UpdatePopupType and ToggleLoadGameButton must run before the window opens,
 * because OpenInternal reads its decision from the Active state of the rules area and the load
 * button, which those two set. With neither active, it starts the game, or, in multiplayer mode,
 * stays open with its own panel hidden as host for GameModePanel. Closing, animated or instant,
 * ends in OnGone, which reports the navigation and then calls WindowClosed.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using VornSDK.Core.SaveSystem;
using VornSDK.Core.UI;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Menus;

/// <summary>
/// What a game-type button leads to. The window shows only when it has something to say: the rules, the first time,
/// or a saved match. Otherwise it passes on to the choice of players, or starts the game.
/// </summary>
public sealed class PlayWindow : WindowImpl
{
    const string SaveFileName = "home_screen_nav_data", SaveFolderName = "navigation_save_data";

    public required GameLauncher Launcher { get; init; }
    public required PopupView View { get; init; }

    /// <summary>The dimmed screen, which closes the window.</summary>
    public required Button Bg { get; init; }

    public required RectNode RulesArea { get; init; }

    /// <summary>By game type.</summary>
    public required IReadOnlyList<SnapList> Rules { get; init; }

    public required ScrollSnapDotFeedback Dots { get; init; }
    public required RectNode SavedGameInfo { get; init; }
    public required Label SavedGameCaption { get; init; }
    public required Label SavedGameScores { get; init; }
    public required Label SavedGameAge { get; init; }
    public required Button LoadGame { get; init; }
    public required Button NewGame { get; init; }

    /// <summary>Takes the place of the other two when there is nothing to load.</summary>
    public required Button CenteredNewGame { get; init; }

    public required GameModePopup GameModePanel { get; init; }

    /// <summary>
    /// Created on first use and then kept, so the check and the write in UpdatePopupType go through
    /// one object.
    /// </summary>
    DataManagerImpl FirstTimeFlags => field ??= new(SaveFileName, SaveFolderName);

    SavedMatchSummary? shownSave;

    /// <summary>
    /// These strings are the keys under which "rules seen" is saved. Changing one makes the rules
    /// appear again for players who have already seen them.
    /// </summary>
    public static string GetSaveStringRef(DominoGameType gameMode) => gameMode switch
    {
        DominoGameType.Classic => "HasPlayClassicGameMode",
        DominoGameType.BlockGame => "HasPlayBlockGameMode",
        DominoGameType.AllFive => "HasAllFiveGameMode",
        _ => "",
    };

    public bool IsGameTypeData(string gameModeSaveReference) => FirstTimeFlags.HasData(gameModeSaveReference);

    public override void Init()
    {
        base.Init();
        Bg.Bind(Close);
        View.CloseButton.Bind(Close);
        NewGame.Bind(PressNewGameButton);
        CenteredNewGame.Bind(PressNewGameButton);
        LoadGame.Bind(Launcher.LoadSavedGame);
        Listen(GameModePanel.OnClosed, OnGameModePopupClosed);
    }

    public void UpdatePopupType(DominoGameType gameMode, string title)
    {
        View.Title.Text = title;
        // The flag is read before it is set below. The first call for Classic finds no data and
        // shows the rules; the next finds the flag and hides them, so a second call before opening
        // would lose the rules.
        RulesArea.Active = !IsGameTypeData(GetSaveStringRef(gameMode));
        if (RulesArea.Active)
        {
            // A list's position stands for its game type, so Rules must follow the numeric order
            // of DominoGameType. A value past the end would throw at the lookup below.
            foreach (var (type, pages) in Rules.Index())
                pages.Node.Active = type == (int)gameMode;
            Dots.UpdateScrollDotFeedback(Rules[(int)gameMode]);
        }

        FirstTimeFlags.SetBool(GetSaveStringRef(gameMode), true);
    }

    public void ToggleLoadGameButton(bool state)
    {
        LoadGame.Node.Active = SavedGameInfo.Active = NewGame.Node.Active = state;
        CenteredNewGame.Node.Active = !state;
    }

    public void SetLoadGameButtonText(SavedMatchSummary saved)
    {
        // Kept so that OnUpdate can ask for the age again while the window stays open.
        shownSave = saved;
        (SavedGameScores.Text, SavedGameAge.Text) = (saved.Scores, saved.Age);
        SavedGameCaption.Localized = saved.IsMultiplayer ? MenuTexts.UnfinishedMultiplayerGame : MenuTexts.UnfinishedGame;
    }

    public void PressNewGameButton()
    {
        if (!multiplayersModeActive)
        {
            Launcher.StartNewGame();
            return;
        }

        // Hides the dimming too, as the layout puts this button on the dim's node; the mode panel
        // has an overlay of its own. OnGameModePopupClosed turns it back on.
        Bg.Node.Active = false;
        GameModePanel.ShowGameModePopup(MenuPlace.HomeMenu);
    }

    public void CloseInstantly()
    {
        View.Dim.Alpha = 0;
        View.Panel.Scaled(0);
        OnGone();
    }

    protected override void OpenInternal(bool isInteractable)
    {
        bool hasSomethingToSay = RulesArea.Active || LoadGame.Node.Active;
        if (!hasSomethingToSay && !multiplayersModeActive)
        {
            Launcher.StartNewGame();
            CloseInstantly();
            return;
        }

        // Panel.Active also records which case this is: OnGameModePopupClosed reads it to tell
        // whether there is a window to return to.
        View.Panel.Active = Bg.Node.Active = hasSomethingToSay;
        base.OpenInternal(isInteractable);
        if (hasSomethingToSay)
            View.ScaleIn(dimAlpha: 0.5f);
        else
            GameModePanel.ShowGameModePopup(MenuPlace.PlayWindow);
    }

    protected override void CloseInternal() => View.ScaleOut(OnGone);

    protected override void OnUpdate()
    {
        // Age is computed anew at each read, so it is read once here and written only when the
        // wording changes. At 59 min 10 s the minutes round up to 60, and the text moves on to 1
        // hour. The Active test passes over a summary left from before the buttons were toggled
        // off.
        if (shownSave is not null && SavedGameInfo.Active && shownSave.Age is var age && age != SavedGameAge.Text)
            SavedGameAge.Text = age;
    }

    void OnGone()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, MenuPlace.PlayWindow, NavigationAction.Closed);
        WindowClosed();
    }

    void OnGameModePopupClosed()
    {
        // The panel may close after the window has gone; going on then could report the window
        // closed twice.
        if (VisibilityStatus != WindowVisibilityStatus.Opened)
            return;

        if (View.Panel.Active)
            Bg.Node.Active = true;
        else
            CloseInstantly();
    }
}
