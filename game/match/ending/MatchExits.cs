using System.Collections;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>The ways out of the game scene. Only the first one taken counts: a second press does nothing.</summary>
public sealed class MatchExits(GameManager match)
{
    const float NextHandDelay = 1;
    const float MenuFadeDuration = 1f / 3;
    const float MenuDelay = 0.2f;

    /// <summary>Another scene is on its way, so this hand must not be saved any more.</summary>
    internal bool IsLeaving { get; private set; }

    public void GoToNextRound()
    {
        if (IsLeaving)
            return;

        SoundManager.Play("click");
        StaticData.handCount++;
        DealAgain();
    }

    public void GoToMenuBtn(bool save)
    {
        if (IsLeaving)
            return;

        SoundManager.Play("click");
        if (save)
            match.Saves.SaveGame();
        StaticData.gameStartOrigin = null;
        Leave(GoingToMenu());
    }

    public void ContinueTutoButton()
    {
        if (IsLeaving)
            return;

        SoundManager.Play("click");
        Leave(GoingToMenu());
        EventManager.SendMetaTutoEvent("v_0_0_1", "main_menu_displayed", 15);
    }

    /// <summary>Drops this game and searches for opponents for a new one of the same kind.</summary>
    public void RestartGame()
    {
        if (!IsLeaving)
            Leave(ShowInterstitialAndRestartGame());
    }

    /// <summary>Loads the next deal behind the cover, with the hand number as it stands.</summary>
    internal void DealAgain()
    {
        if (IsLeaving)
            return;

        CloseTutorial();
        Leave(WaitAndLoadScene());
    }

    /// <summary>Loads a new deal of this hand at once.</summary>
    internal void RedrawHand()
    {
        IsLeaving = true;
        CloseTutorial();
        StaticData.LoadGameflowScene(StaticData.SCENE_GAME);
    }

    /// <summary>What follows a tutorial game is never the tutorial: it would greet the player again with its first step.</summary>
    void CloseTutorial()
    {
        if (match.GameEnd.CloseTutorial() is not { IsRunning: true } tutorial)
            return;

        GameLogger.Warn("The tutorial's game is left before its end; the tutorial ends here.", GameLogCategory.Tutorial);
        tutorial.EndTutorial();
    }

    void Leave(IEnumerator steps)
    {
        IsLeaving = true;

        // Never released: no further turn begins in a scene that is closing.
        match.Blocking.Hold();
        match.StopAllRoutines();
        match.StartRoutine(steps);
    }

    IEnumerator WaitAndLoadScene()
    {
        match.Cover.AnimationLoadingContainer(show: true);
        yield return match.Delay(NextHandDelay);

        // The prompt loads the next hand itself.
        if (match.Rating.ShowRating())
            yield break;

        StaticData.roundCounter++;
        StaticData.ShowInterstitial("round_end");
        StaticData.LoadGameflowScene(StaticData.SCENE_GAME);
    }

    IEnumerator GoingToMenu()
    {
        CloseTutorial();
        match.Cover.AnimationLoadingContainer(show: true, MenuFadeDuration);
        yield return match.Delay(MenuFadeDuration);

        if (!StaticData.bannerMenu)
            VornServices.GetAdsUnsafe()?.HideBanner();
        MatchAnalytics.ReportLeaving(match);
        yield return match.Delay(MenuDelay);
        StaticData.LoadGameflowScene(StaticData.SCENE_MENU);
    }

    IEnumerator ShowInterstitialAndRestartGame()
    {
        BoosterCounters.ResetForNewGame();
        CloseTutorial();
        StaticData.startGameTimeInSeconds = Time.RealSinceStartup;
        SavedMatch.Delete(StaticData.gameType);
        StaticData.RefreshDataForNewGame();
        match.Pacing.IsMultiplayerGame = true;

        if (StaticData.interstitialOnReplay)
            yield return AdsUtils.ShowInterstitialAndWaitForComplete("replay_multiplayer");
        EventManager.SendMenuNavigationEvent(MenuPlace.MultiplayerLoading, MenuPlace.Game, NavigationAction.Button);
        StaticData.LoadGameflowScene(StaticData.SCENE_MULTIPLAYER_LOADING);
    }
}
