/*
 * Takes the player from the menu into the tutorial game, a new match or a saved one. StartNewGame
 * and LoadSavedGame prepare the shared StaticData fields and go through Leave, whose routine shows
 * the cover, pauses, reports the navigation, shows an ad and loads the scene. StartFirstGame loads
 * its scene directly. Once set, isLeaving stays set, and it turns away later calls to StartNewGame
 * and LoadSavedGame.
 */
using System.Collections;
using System.Text.Json;
using Dominoes.Game.Match;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Menus;

/// <summary>The ways from the menu into a match. Only the first one taken counts.</summary>
public sealed class GameLauncher : Component
{
    const float PauseUnderCover = 0.2f;

    bool isLeaving;

    public required LoadingScreen Cover { get; init; }

    /// <summary>The very first launch goes straight to the tutorial game, without showing the menu.</summary>
    public void StartFirstGame()
    {
        // The cover is switched on at once instead of through Show, so the menu isn't seen first.
        isLeaving = Cover.Node.Active = true;
        startGameWithFirstOpen = false;
        TutorialManager.Request();
        InstallDate.StoreToday();
        gameStartOrigin = "first_open";
        EventManager.SendUserProperties("creation_date", EventManager.GetTimeStamp());
        Load(SCENE_GAME);
    }

    public void StartNewGame()
    {
        if (isLeaving)
            return;

        loadGame = false;
        string key = SavedMatch.Key(gameType);
        GameLogger.Log($"file to save: {key}", GameLogCategory.Persistence);
        if (Prefs.HasKey(key))
        {
            // The report needs the stored text, so it goes out before the key is deleted.
            SendSavedGameAbandonedEvent(Prefs.GetString(key));
            Prefs.DeleteKey(key);
        }

        // Must follow the report, which loads the old match's statistics into the shared fields.
        RefreshDataForNewGame();
        BoosterCounters.ResetForNewGame();
        Leave(searchesOpponents: true);
    }

    public void LoadSavedGame()
    {
        if (isLeaving)
            return;

        loadGame = true;
        // A save that can't be parsed leaves the player count and mode as they are.
        if (SavedMatch.Parse(savedGame, gameType) is { } saved)
            ApplyPlayersSetupFromSave(saved);
        Leave(searchesOpponents: false);
    }

    static void ApplyPlayersSetupFromSave(SavedMatch saved) => (playerCount, gameMode) = (saved.PlayerCount, saved.GameMode);

    /// <summary>Reports the saved match as it stood, then puts back the seats chosen for the new one.</summary>
    static void SendSavedGameAbandonedEvent(string text)
    {
        if (!IsJson(text) || SavedMatch.Parse(text, gameType) is not { } saved)
            return;

        // The popup has already stored the new choice in these fields, and the report needs them
        // to describe the old match. If a saved game for four gives way to one for two,
        // playerCount is 4 during the report and 2 again after it.
        var chosen = (playerCount, gameMode, handCount);
        ApplyPlayersSetupFromSave(saved);
        handCount = saved.HandCount;
        saved.RestoreSavedStatistics();
        // Saved hands mean that the match stopped within a round, whose time is added to the
        // total: 300 seconds before it and 45 in it make 345.
        if (saved.Hands is not null)
            timeSpentInGameUntilNow += timeSpentInRoundUntilNow;
        EventManager.SendGameEndEvent("new_game_overwrite", saved.You, saved.Opponent, RoundEndReason.Abandoned,
            coinEarned: 0, starEarned: 0, rewindUsed: 0, saved.IsMultiplayer);
        (playerCount, gameMode, handCount) = chosen;
    }

    static bool IsJson(string text)
    {
        try
        {
            // Parsed only to see whether it throws. The document is disposed because it rents
            // pooled memory.
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException fault)
        {
            GameLogger.Warn(
                $"[Analytics] Sauvegarde illisible, pas de level_end abandonned : {fault.Message}", GameLogCategory.Events);
            return false;
        }
    }

    static void Load(int scene)
    {
        // Taken just before loading, so the cover, the pause and an awaited ad don't count as game
        // time.
        startGameTimeInSeconds = Time.RealSinceStartup;
        LoadGameflowScene(scene);
    }

    void Leave(bool searchesOpponents)
    {
        isLeaving = true;
        MultiplayerController.Instance.IsMultiplayerGame = searchesOpponents;
        StartRoutine(StartingNewGame(searchesOpponents));
    }

    IEnumerator StartingNewGame(bool searchesOpponents)
    {
        yield return Cover.Show();
        yield return Delay(PauseUnderCover);
        string destination = searchesOpponents ? MenuPlace.MultiplayerLoading : MenuPlace.Game;
        EventManager.SendMenuNavigationEvent(destination, MenuPlace.HomeMenu, NavigationAction.Button);
        // On the way to the opponent search the load waits until the ad is over; on the way to a
        // saved game it follows without waiting.
        if (searchesOpponents)
            yield return AdsUtils.ShowInterstitialAndWaitForComplete("menu_to_multiplayer");
        else
            ShowInterstitial("menu_to_game");
        Load(searchesOpponents ? SCENE_MULTIPLAYER_LOADING : SCENE_GAME);
    }
}
