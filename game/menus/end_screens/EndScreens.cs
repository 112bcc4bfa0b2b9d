using System.Collections;
using Dominoes.Game.Board;
using Dominoes.Game.Match;

namespace Dominoes.Game.Menus;

/// <summary>What both tables do when a hand is over: reveal it, count it into the top bar, and go on to a screen.</summary>
public abstract class EndScreens : Component, IEndScreens
{
    public required MatchScene Scene { get; init; }
    public required TitleUnlockView TitleUnlock { get; init; }
    public required AnimContainerReferencer Effects { get; init; }

    public IEnumerator ShowEndOfHand(EndOfHandScreen.Context context)
    {
        if (context.IsRewound)
            yield break;

        var spying = GameManager.Instance!.Spying;
        if (!context.GameEnded)
            BeforeNextHand(context);
        spying.PutAway();
        yield return Until(() => !spying.isSpying);
        yield return Reveal(new BoardAnimation(Scene), context).Ended();

        bool won = MatchState.IsLocalSide(context.WinningPlayer);
        yield return Scene.Hud.Gains.AnimateEndRoundScores(context.PlayerHandPoints, context.OpponentHandPoints,
            won && context.OpponentDominoCount > 0, !won && context.PlayerDominoCount > 0, context.WinningPlayer);
        if (context.GameEnded)
            ShowTargetReached(GameEnd.IsWin, context.OnEndOfGame);
        else if (!GameManager.Instance.State.gameEnded)
            OfferNextHand(context);
    }

    public void ShowTargetReached(bool isPlayerWin, Action done) => Scene.Hud.Gains.AnimateWinningScoreBar(isPlayerWin, done);

    public bool ShowIfNewTitle(int level, Action onClosed) => TitleUnlock.ShowIfNewTitle(level, onClosed);

    public abstract void ShowEndGame(EndOfGameScreen.Context context);

    public virtual void ShowConfettis() { }

    protected virtual void BeforeNextHand(EndOfHandScreen.Context context) => BoosterCounters.ResetForNewHand();

    protected abstract Tween Reveal(BoardAnimation table, EndOfHandScreen.Context context);

    protected abstract void OfferNextHand(EndOfHandScreen.Context context);
}
