using System.Collections;
using Dominoes.Game.Menus;

namespace Dominoes.Game.Match;

/// <summary>What follows a hand: the reveal, the counting and the screens. Their buttons call <see cref="MatchExits"/>.</summary>
public interface IEndScreens
{
    /// <summary>
    /// Reveals and counts a hand. When the context says that the game has ended it then calls the context's
    /// <c>OnEndOfGame</c>; otherwise it offers the next hand.
    /// </summary>
    IEnumerator ShowEndOfHand(EndOfHandScreen.Context context);

    /// <summary>Marks a game decided by an all-fives score in the middle of a hand.</summary>
    void ShowTargetReached(bool isPlayerWin, Action done);

    /// <summary>Shows the title that a level brings, once. False, with no call back, when there is none to show.</summary>
    bool ShowIfNewTitle(int level, Action onClosed);

    /// <summary>Shows the result, which also pays and records the game.</summary>
    void ShowEndGame(EndOfGameScreen.Context context);

    void ShowConfettis();
}
