/*
 * Builds the offer's nodes and wires them into a CancelRoundWindow, which drives them from then
 * on. The controls are collected through out variables while the tree is put together, then handed
 * over in one initializer. The score panel and the offer are separate layers under the returned
 * root.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Board;

/// <summary>The rewind offer, between the spinning tile and the player's portrait, which it leaves in sight.</summary>
static class RewindOfferLayout
{
    const float ActionsY = 424, ScoreY = 528;
    /// <summary>
    /// TileRise is the tile's starting height in the older animations, from which the window moves
    /// it to 0 on opening. The updated ones start it at 0, as the window leaves it still.
    /// </summary>
    const float TileWidth = 36, TileRise = -40;

    public static RectNode Build(out CancelRoundWindow window)
    {
        // Starts empty and hidden; the window sets the text through scoreLine and switches the
        // panel on when it opens.
        var score = Row(0, Text("", out var scoreLine, TextStyle.Number)).Named("ScorePanel").Padded(24, 12)
            .OnPanel(Tone.Dark, 20).Outlined(Palette.Coral, 2, 20).CenteredAt(Anchor.Bottom, 0, ScoreY).Inactive();

        var tile = TileFigure.Create(6, 6, TileWidth, DesignController.Instance.SelectedSkin).Rotated(12)
            .CenteredAt(Anchor.Center, 0, StaticData.animsUpdate ? 0 : TileRise);
        var gauge = new RectNode("Fill").Stretch(2).With(new Box(new(Palette.Gold, BoxStyle.Round)), out var fill);
        // From one side to the other: the tile, the rewind button over its gauge, and the skip
        // link. The link has a CanvasGroup of its own, so that it can fade in later than the rest.
        var actions = Row(10,
            new RectNode("Domino", tile).Sized(2 * TileWidth),
            Column(10,
                Buttons.AdOffer(SlamTexts.Rewind, out var rewind, ButtonSize.Regular with { Padding = 16 }).Named("Rewind"),
                new RectNode("Gauge", gauge).Preferring(0, 14).OnGlass(BoxStyle.Round)
                    .With(new FillAmountController(fill), out var drain)).Grow(),
            Row(0, Buttons.Link(MenuTexts.Of(TextKey.Skip), out var skip).Named("SkipRewind").Padded(12, 24))
                .With(new CanvasGroup(), out var skipPanel))
            .Padded(12, 14).Wide(Metrics.ContentWidth).OnPanel(Tone.Dark).Outlined(Palette.Hairline, 2, 24)
            .CenteredAt(Anchor.Bottom, 0, ActionsY);

        var offer = Layer("CancelRoundWindow", Vignette.Build(Palette.Alert, out var vignette), actions).With(new CanvasGroup());
        window = offer.Add(new CancelRoundWindow
        {
            m_CancelButton = rewind,
            m_fillAmountImage = drain,
            Domino = tile,
            skipPanel = skipPanel,
            SkipButton = skip,
            playerScoreText = scoreLine,
            m_VignettesCanvasGroup = vignette,
            ScorePanel = score,
        });
        // The score is a sibling of the offer, so the CanvasGroup on the offer does not govern it.
        return Layer("RewindOffer", offer, score);
    }
}
