/*
 * Ends a hand or a game through score animations and the manager's exits, with no panel to wait
 * for. The end of a hand leads to the next round or, if the game has ended, passes the caller's
 * callback on to the winning score bar's animation.
 */
using System.Collections;
using Dominoes.Game.Match;

namespace Dominoes.Game.Board;

/// <summary>Ends a hand without a screen: the points fly to the top bar and the next hand is dealt.</summary>
sealed class PlainEndScreens(MatchHud hud) : IEndScreens
{
    public IEnumerator ShowEndOfHand(EndOfHandScreen.Context context)
    {
        if (context.IsRewound)
            yield break;

        bool won = MatchState.IsLocalSide(context.WinningPlayer);
        yield return hud.Gains.AnimateEndRoundScores(
            context.PlayerHandPoints, context.OpponentHandPoints, won, !won, context.WinningPlayer);
        if (context.GameEnded)
            ShowTargetReached(won, context.OnEndOfGame);
        else
            GameManager.Instance!.Exits.GoToNextRound();
    }

    public void ShowTargetReached(bool isPlayerWin, Action done) => hud.Gains.AnimateWinningScoreBar(isPlayerWin, done);

    /// <summary>
    /// Returns false without calling onClosed, so a caller must not wait for that callback.
    /// </summary>
    public bool ShowIfNewTitle(int level, Action onClosed) => false;

    public void ShowEndGame(EndOfGameScreen.Context context) => GameManager.Instance!.Exits.GoToMenuBtn(save: false);

    public void ShowConfettis() => SoundManager.Play("confetti");
}
