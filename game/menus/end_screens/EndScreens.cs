using System.Collections;
using Dominoes.Game.Board;
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>What both tables do when a hand is over: reveal it, count it into the top bar, and go on to a screen.</summary>
public abstract class EndScreens : Component, IEndScreens
{
    public required MatchScene Scene { get; init; }
    public required TitleUnlockView TitleUnlock { get; init; }
    public required AnimContainerReferencer Effects { get; init; }

    /// <summary>
    /// The tournament icons, which a won hand may bring up during the reveal: they wait, unseen, until the screen
    /// that follows it has dimmed the table, so that they never lie over the turning tiles or the header.
    /// </summary>
    public required CanvasGroup TournamentIcons { get; init; }

    const float IconsDelay = 0.4f, IconsFadeSeconds = 0.4f;

    protected override void OnCreated() => TournamentIcons.Alpha = 0;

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
        {
            BringInIcons();
            OfferNextHand(context);
        }
    }

    public void ShowTargetReached(bool isPlayerWin, Action done) => Scene.Hud.Gains.AnimateWinningScoreBar(isPlayerWin, done);

    public bool ShowIfNewTitle(int level, Action onClosed) => TitleUnlock.ShowIfNewTitle(level, onClosed);

    public void ShowEndGame(EndOfGameScreen.Context context)
    {
        BringInIcons();
        OpenEndGame(context);
    }

    void BringInIcons() => TournamentIcons.TweenAlpha(1, IconsFadeSeconds).WithDelay(IconsDelay).OwnedBy(this);

    protected abstract void OpenEndGame(EndOfGameScreen.Context context);

    public virtual void ShowConfettis() { }

    protected virtual void BeforeNextHand(EndOfHandScreen.Context context) => BoosterCounters.ResetForNewHand();

    protected abstract Tween Reveal(BoardAnimation table, EndOfHandScreen.Context context);

    protected abstract void OfferNextHand(EndOfHandScreen.Context context);
}
