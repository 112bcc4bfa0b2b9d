using Dominoes.Game.Board;
using Dominoes.Game.Live;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>
/// The older table's ending: a popup between hands and another after the game. Here every won hand earns a star.
/// </summary>
public sealed class OlderEndScreens : EndScreens
{
    /// <summary>The pause between the fading board and the turning tiles, which lets the last tile's landing be seen.</summary>
    public const float RevealDelay = 0.5f;
    const float FadeSeconds = 0.2f;

    public required EndOfHandScreen HandScreen { get; init; }
    public required EndOfGameScreen GameScreen { get; init; }

    protected override void OpenEndGame(EndOfGameScreen.Context context)
    {
        HandScreen.Node.Active = false;
        GameScreen.Display(context);

        // The game's popup stands over the whole table: no seat's card shows beside it either.
        Scene.Places.Cards.TweenAlpha(0, FadeSeconds).OwnedBy(this);
        ClearTableUnder(GameScreen.Popup);
        ClearCoinCounterPlace();
    }

    /// <summary>The game's coin counter opens where the boneyard's count stands, which means nothing any more.</summary>
    void ClearCoinCounterPlace()
    {
        var stock = Scene.Boneyard.Stock;
        (stock.Get<CanvasGroup>() ?? stock.Add(new CanvasGroup())).TweenAlpha(0, FadeSeconds).OwnedBy(this);
    }

    public override void ShowConfettis()
    {
        if (StaticData.animsUpdate)
        {
            Effects.PlayWinMatchAnimation(GameScreen.Node, isInTutorial: false);
            // It falls over the dimmed table and behind the popup, never over its title and figures.
            Effects.WinRoundParticles.SiblingIndex = GameScreen.Popup.Room.Node.SiblingIndex;
        }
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

    /// <summary>The screen height under the top opponent's revealed tiles, or the top of the screen without any.</summary>
    float RevealedTopRowBottom() => Scene.Hands.topOpponentHand.Children.OfType<RectNode>()
        .Where(tile => tile.IsActiveInTree)
        .Select(tile => tile.ScreenRect.Y)
        .DefaultIfEmpty(Screen.Height)
        .Min();

    /// <summary>
    /// Whatever of the table a popup would cut in two goes, rather than peek out beside or above it: a seat's card or
    /// its name, a hand's row, the social buttons. What lies wholly beside it, such as the revealed row over the scores,
    /// stays.
    /// </summary>
    void ClearTableUnder(PopupView popup)
    {
        var open = popup.OpenScreenRect;
        var seats = Scene.Places.Seats.Select(seat => (Part: (Node)seat,
            Areas: seat.GetAllInChildren<SeatName>().Select(name => name.RectNode.ScreenRect).Append(seat.ScreenRect)));
        var rows = Enumerable.Range(0, StaticData.playerCount).Select(seat => (Part: (Node)Scene.Hands.GetHandTransform(seat),
            Areas: Scene.Hands.GetPlayerHandDominoesUI(seat).Select(slot => slot.Rect.ScreenRect)));
        var buttons = Scene.Places.Buttons;
        foreach (var (part, _) in seats.Concat(rows).Append((buttons, [buttons.ScreenRect]))
            .Where(piece => piece.Areas.Any(area => area.Overlaps(open))))
            (part.Get<CanvasGroup>() ?? part.Add(new CanvasGroup())).TweenAlpha(0, FadeSeconds).OwnedBy(this);
    }

    protected override void OfferNextHand(EndOfHandScreen.Context context)
    {
        HandScreen.Show(context);
        HandScreen.HangBelow(RevealedTopRowBottom());
        ClearTableUnder(HandScreen.Popup);
        bool isAllFives = StaticData.gameType == StaticData.DominoGameType.AllFive;
        Scene.Hud.Help.DisplayMsg(Language.instance.Get(isAllFives ? TextKey.WinnerScoresRoundedPips : TextKey.WinnerScoresPips),
            extraLong: true);
    }
}
