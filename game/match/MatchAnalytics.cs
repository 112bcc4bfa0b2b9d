/*
 * Turns the moments of a match into analytics events while keeping a game apart from its hands.
 * GameManager calls ReportStart once a hand is set up; it works out the origins, reports the game
 * if one starts or resumes, then reports the hand unless it was resumed. Pausing, leaving, scoring
 * and rewinding have their own entry points, with guards against reporting the same moment twice.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Tells analytics that a game or a hand starts, pauses, goes on or ends, and where the player came from.</summary>
static class MatchAnalytics
{
    const string RoundCountKey = "roundCount";

    static bool CameFromMenu => StaticData.previousGameflowSceneID == StaticData.SCENE_MENU;

    /// <summary>Reports the hand that was just set up, and ends the request to resume.</summary>
    public static void ReportStart(GameManager match)
    {
        // Copied before the flag is cleared, since the round event below still needs it. Clearing
        // must also wait until GameManager has reset statistics and loaded opponents, as both
        // steps read the flag.
        var wasResuming = StaticData.loadGame;
        var (gameStartOrigin, roundStartOrigin) = ResolveStartOrigins(wasResuming);
        SendGameStartedOrContinuedEvent(match, wasResuming, gameStartOrigin);
        StaticData.loadGame = false;

        Log.Debug("[GameManager] Calling AirplaneMode.CheckNow()");
        VornServices.GetAirplaneModeUnsafe()?.CheckNow();
        SendRoundStartedEvent(match, wasResuming, roundStartOrigin);
    }

    public static void OnApplicationPause(GameManager match, bool paused)
    {
        // Skips a pause when the clock is already outside the game, and a return when it is
        // already inside, so repeated callbacks send nothing.
        if (paused == PlayClock.IsOutsideOfGame)
            return;

        if (paused)
        {
            PlayClock.LeaveGame();
            EventManager.SendGamePausedEvent("app_background", match.Pacing.IsMultiplayerGame);
        }
        else
        {
            PlayClock.ReturnToGame();
            EventManager.SendGameContinuedEvent("app_foreground", match.State.isFirstToPlay, match.Pacing.IsMultiplayerGame);
        }
    }

    /// <summary>
    /// A finished game has already sent its end event, so a pause is reported just for an
    /// unfinished one. The navigation event goes out in both cases.
    /// </summary>
    public static void ReportLeaving(GameManager match)
    {
        if (match.State.gameEnded)
        {
            Trace("GoingToMenu: gameEnded=true -> pas d'event de partie (SendGameEndEvent déjà envoyé)");
        }
        else
        {
            Trace("GoingToMenu: gameEnded=false -> SendGamePausedEvent(quit_to_menu)");
            EventManager.SendGamePausedEvent("quit_to_menu", match.Pacing.IsMultiplayerGame);
        }

        EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, MenuPlace.Game, NavigationAction.Button);
    }

    /// <summary>
    /// Sends a win or lose event as well as the round's end, then adds the hand to the stored
    /// count.
    /// </summary>
    public static void ReportHandScored(bool won, bool isFirstToPlay)
    {
        new GameEvent(won ? "win" : "lose").Send();
        var reason = won ? RoundEndReason.Win : RoundEndReason.Lose;
        EventManager.SendRoundEndedEvent("round_completed", won ? 1 : 0, isFirstToPlay, reason);
        CountHand();
    }

    /// <summary>
    /// A hand that was scored before the rewind has had its round end reported, so a second one is
    /// held back. The hand is not counted here; CountHand is a separate call.
    /// </summary>
    public static void ReportRewind(bool wasAlreadyEnded, bool isFirstToPlay)
    {
        if (wasAlreadyEnded)
        {
            Trace("SkipTurn: wasAlreadyEnded=true -> pas de SendRoundEndedEvent (round_end déjà envoyé par le chemin normal)");
            return;
        }

        Trace("SkipTurn: wasAlreadyEnded=false -> SendRoundEndedEvent(rewind)");
        EventManager.SendRoundEndedEvent("rewind", 0, isFirstToPlay, RoundEndReason.Rewind);
    }

    /// <summary>Counts a hand that ended, scored or rewound.</summary>
    public static void CountHand() => SendCount("round_count", Counter.Increment(RoundCountKey));

    public static void SendCount(string userProperty, int count) => EventManager.SendUserProperties(userProperty, $"{count}");

    public static void ReportBooster(string booster, string source) =>
        EventManager.SendMetaOffersEvent(booster, source, booster, "1", "RV", 0, true);

    /// <summary>
    /// A stored origin is used for both events and cleared, so it cannot leak into the next hand.
    /// Without one, a new game from the menu gives "menu_new_game" twice, while a reload from
    /// another scene gives "restart_game" for the game and "next_round" for the hand.
    /// </summary>
    static (string Game, string Round) ResolveStartOrigins(bool wasResuming)
    {
        var stored = StaticData.gameStartOrigin;
        StaticData.gameStartOrigin = null;
        if (!string.IsNullOrEmpty(stored))
            return (stored, stored);

        var fromMenu = wasResuming ? "menu_continue" : "menu_new_game";
        return CameFromMenu ? (fromMenu, fromMenu) : ("restart_game", "next_round");
    }

    static void SendGameStartedOrContinuedEvent(GameManager match, bool wasResuming, string gameStartOrigin)
    {
        // A later hand not reached from the menu belongs to a game already reported. Hand 3 after
        // hand 2 stops here, but hand 3 resumed from the menu goes on and reports the game as
        // continued.
        if (!CameFromMenu && StaticData.handCount != 1)
            return;

        FrameRateBucketRecorder.Instance.StartNewLevelBucket();
        var (isFirstToPlay, isMultiplayer) = (match.State.isFirstToPlay, match.Pacing.IsMultiplayerGame);
        if (wasResuming)
        {
            Trace("Init: wasResuming=true -> SendGameContinuedEvent (pas de nouveau CurrentGameID)");
            EventManager.SendGameContinuedEvent(gameStartOrigin, isFirstToPlay, isMultiplayer);
            return;
        }

        // A new game stores the next counter value as its ID too; a resumed one returned above and
        // keeps the ID it had.
        StaticData.CurrentGameID = StaticData.GameCounter = Tally.Next(StaticData.GameCounter);
        Trace($"Init: wasResuming=false -> SendGameStartEvent (CurrentGameID={StaticData.CurrentGameID})");
        EventManager.SendGameStartEvent(
            gameStartOrigin, match.State.Rules.pointsTarget, isFirstToPlay, match.IsTutorialActive, isMultiplayer);
    }

    static void SendRoundStartedEvent(GameManager match, bool wasResuming, string roundStartOrigin)
    {
        // The hand was reported when it was first dealt, so resuming it must not start it again.
        if (wasResuming)
        {
            Trace("Init: wasResuming=true -> pas de SendRoundStartedEvent (manche déjà démarrée avant la sauvegarde)");
            return;
        }

        Trace("Init: wasResuming=false -> SendRoundStartedEvent");
        EventManager.SendRoundStartedEvent(roundStartOrigin, match.State.isFirstToPlay ? "true" : "false");
    }

    static void Trace(string message) => GameLogger.Log(message, GameLogCategory.Events);
}
