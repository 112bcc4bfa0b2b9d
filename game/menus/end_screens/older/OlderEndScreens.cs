using Dominoes.Game.Live;

namespace Dominoes.Game.Menus;

/// <summary>
/// The older table's ending: a popup between hands and another after the game. Here every won hand earns a star.
/// </summary>
public sealed class OlderEndScreens : EndScreens
{
    const float RevealDelay = 0.5f;

    public required EndOfHandScreen HandScreen { get; init; }
    public required EndOfGameScreen GameScreen { get; init; }

    public override void ShowEndGame(EndOfGameScreen.Context context)
    {
        HandScreen.Node.Active = false;
        GameScreen.Display(context);
    }

    public override void ShowConfettis()
    {
        if (StaticData.animsUpdate)
            Effects.PlayWinMatchAnimation(GameScreen.Node, isInTutorial: false);
        if (StaticData.confettisWin)
            Effects.PlayConfetti(delay: 0.3f, between: 0.2f);
    }

    protected override void BeforeNextHand(EndOfHandScreen.Context context)
    {
        base.BeforeNextHand(context);
        if (context.WinningPlayer != 0 || context.IsTutorialActive)
            return;
        LiveOps.AddNbTournamentGamePlayed(1);
        LiveOps.AddScoreAndSetLevel(1, StaticData.level);
    }

    protected override Tween Reveal(BoardAnimation table, EndOfHandScreen.Context context) =>
        table.AppendReveal(table.DominoesFadeOut().PrependInterval(context.GameEnded ? 0 : RevealDelay), context);

    protected override void OfferNextHand(EndOfHandScreen.Context context)
    {
        HandScreen.Show(context);
        bool isAllFives = StaticData.gameType == StaticData.DominoGameType.AllFive;
        Scene.Hud.Help.DisplayMsg(Language.instance.Get(isAllFives ? TextKey.WinnerScoresRoundedPips : TextKey.WinnerScoresPips),
            extraLong: true);
    }
}
