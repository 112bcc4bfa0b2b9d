using Dominoes.Game.Menus;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Closes a game in which a side has reached the target.</summary>
public sealed class GameEnd(GameManager match)
{
    const float TutorialWindowDelay = 1.2f;

    /// <summary>Equal scores count as a loss.</summary>
    public static bool IsWin => StaticData.yourPoints > StaticData.opponentPoints;

    public void EndOfGame()
    {
        // Already so unless a developer ends the game early; the hand must not play on under the screen.
        match.State.handEnded = match.State.gameEnded = true;

        // Only the debug panel ends the tutorial's game this way; it closes as the tutorial's hand does.
        if (match.IsTutorialActive)
        {
            EndOfTutorial();
            return;
        }

        var isWin = IsWin;
        if (isWin && StaticData.titleSystem && match.EndScreens.ShowIfNewTitle(PlayerLevel.After(StaticData.level), EndOfGame))
            return;

        StaticData.RecordGameOutcome(isWin);
        match.Luck.OnGameEnded(isWin);
        match.Interstitial.BeforeEndOfGame();
        match.EndScreens.ShowEndGame(BuildEndOfGameContext(isWin));
        if (isWin)
            match.EndScreens.ShowConfettis();
    }

    internal void EndOfTutorial()
    {
        match.Hud.HideTutorialSkipButton();
        MatchAnalytics.SendCount("game_count", StaticData.GameCount = Tally.Next(StaticData.GameCount));
        StaticData.ApplyDynamicCapping();
        if (CloseTutorial() is not { } tutorial)
            return;

        match.RealDelay(TutorialWindowDelay).Then(() =>
        {
            tutorial.EndTutorial();
            tutorial.ShowEndTutorialWindow();
        });
    }

    /// <summary>
    /// However a tutorial game ends, the tutorial is over and no later game is one. Gives the script that was still
    /// running, stopped but not yet ended.
    /// </summary>
    internal ITutorialScript? CloseTutorial()
    {
        StaticData.isFirstGame = StaticData.isTutorialForced = false;
        if (match.Tutorial is not { IsTutorialActive: true } tutorial)
            return null;

        tutorial.SetTutorialActive(false);
        return tutorial;
    }

    /// <summary>The seat whose hand closed the game; the side's first seat when the hand went to the other side.</summary>
    int WinningSeat(bool isWin)
    {
        int last = match.HandEnd.WinningSeat;
        return last >= 0 && MatchState.IsLocalSide(last) == isWin ? last : isWin ? 0 : 1;
    }

    EndOfGameScreen.Context BuildEndOfGameContext(bool isWin) => new(
        WinningPlayer: WinningSeat(isWin),
        match.HandEnd.playersHandPoints.Player,
        match.HandEnd.playersHandPoints.Opponent,
        StaticData.yourPoints,
        StaticData.opponentPoints,
        match.Rewind.UseCount);
}
