using Dominoes.Game.Menus;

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

        var isWin = IsWin;
        if (isWin && StaticData.titleSystem && match.EndScreens.ShowIfNewTitle(StaticData.level + 1, EndOfGame))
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
        MatchAnalytics.SendCount("game_count", ++StaticData.GameCount);
        StaticData.ApplyDynamicCapping();
        if (match.Tutorial is not { IsTutorialActive: true } tutorial)
            return;

        StaticData.isFirstGame = StaticData.isTutorialForced = false;
        tutorial.SetTutorialActive(false);
        match.RealDelay(TutorialWindowDelay).Then(() =>
        {
            tutorial.EndTutorial();
            tutorial.ShowEndTutorialWindow();
        });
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
