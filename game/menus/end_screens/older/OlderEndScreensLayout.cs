/*
 * Builds the two popups of the older table's ending and hands back the component that runs each.
 * Both start inactive and without a close button, so the player leaves by the buttons inside.
 * Labels and parts that depend on the result are only placed here: EndOfHandScreen.Show and
 * EndOfGameScreen.Display fill them in and choose what is visible.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

static class OlderEndScreensLayout
{
    /// <summary>It hardly dims, since the revealed hands and the help banner belong to what it tells.</summary>
    public static RectNode Hand(out EndOfHandScreen screen)
    {
        // The two empty paragraphs get their text in Show, which also hides the congratulations
        // unless seat 0 won.
        var node = Popup(MenuTexts.Of(TextKey.EndOfRound), out var popup,
            Paragraph("", out var congratulations, TextStyle.Strong.In(Palette.Gold)),
            ScoreTable.Build(out var scores),
            Paragraph("", out var rule, TextStyle.Caption),
            NextHandButton.Build(MenuTexts.Of(TextKey.Continue), ButtonSize.Regular, out var next));
        popup.Dim.Enabled = false;
        return node.Named("EndOfHand").WithoutClose().Inactive().With(new HitArea())
            .With(new EndOfHandScreen
            {
                Popup = popup,
                Scores = scores,
                Congratulations = congratulations,
                Rule = rule,
                ContinueButton = next,
            },
                out screen);
    }

    /// <summary>
    /// The coin counter is built first because the claim button needs it. It is then held by the
    /// popup's outer node, apart from the column of contents.
    /// </summary>
    public static RectNode Game(AnimContainerReferencer effects, out EndOfGameScreen screen)
    {
        // Over the table's stock, which keeps its corner in every language, and clear of the opponent's seat.
        var coins = CoinCounterReferencer.Build(out var counter).At(Anchor.TopRight, -16, -EndScreensLayout.UnderHeader)
            .LeftToRight();
        // The title is only a starting value, since Display sets it for a win or a loss. The video
        // button and the "no thanks" link share one column, so switching off that single node
        // removes the whole offer.
        return Popup(MenuTexts.Of(TextKey.GameWon), out var popup,
                Illustration(Art.StarFull, 104).As(out var star),
                ScoreTable.Build(out var scores),
                CoinClaimButton.Build(counter, effects, ButtonSize.Regular, out var claim),
                Column(4, WinBonus.Button(out var bonus), Buttons.Link(ResultTexts.NoThanks, out var skip)).As(out var offer),
                EndScreensLayout.WaysOn(MenuTexts.Of(TextKey.StartNewGame), ButtonSize.Regular).As(out var waysOn))
            .Named("EndOfGame").WithoutClose().Inactive().Holding(coins)
            .With(new EndOfGameScreen
            {
                Popup = popup,
                Scores = scores,
                Star = star,
                ClaimButton = claim,
                RewardedContainer = offer,
                RewardedButton = bonus,
                SkipButton = skip,
                WaysOn = waysOn,
            }, out screen);
    }
}
