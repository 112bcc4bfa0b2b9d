/*
 * Builds the two visible pieces of the promotion: the popup on its own canvas, and the small
 * button for the home page. CrossPromo calls Popup through its PopupReference and keeps the
 * result; the components added here do the rest.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

static class CrossPromoLayout
{
    const int CanvasOrder = 150;
    const string SiblingName = "Brakko";

    /// <summary>
    /// The component must sit on the root node, where CrossPromo looks for it; otherwise the popup
    /// is destroyed. The node is made inactive before the component is added, so that the opening
    /// animation, which runs on enabling, waits for Show.
    /// </summary>
    public static RectNode Popup() =>
        Canvas.Create("CrossPromo", SortingLayer.Popup, CanvasOrder)
            .Holding(Popups.Popup(MenuTexts.PromoTitle, out var view,
                    new RectNode("Artwork",
                            Icon(FxArt.Rays, 290, Palette.Gold.WithAlpha(0.5f)).With(new Rotator(-14)),
                            Illustration(Art.SiblingGame, 190))
                        .Sized(290, 270),
                    Text(SiblingName, TextStyle.Title.Sized(46).In(Palette.Gold)),
                    Paragraph(MenuTexts.PromoText, TextStyle.Body.Sized(24)),
                    Gap(4),
                    Buttons.Primary(MenuTexts.PromoStart, out var start, ButtonSize.Large))
                .Unanimated())
            .Inactive()
            .With(new CrossPromoPopup { View = view, StartButton = start });

    /// <summary>For the top right corner of the home page.</summary>
    public static RectNode Button() =>
        new RectNode("CrossPromoButton",
                Illustration(Art.SiblingGame, 60).Holding(Badge("!", out _)).Clickable(out var button))
            .Sized(60).At(Anchor.TopRight, -22)
            .With(new CrossPromoButton { Button = button, TitleSystemHeight = -100 });
}
