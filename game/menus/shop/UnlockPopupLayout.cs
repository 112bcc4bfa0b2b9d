/*
 * Builds the popup that asks for coins, for the shop and for tournament entry alike. Build lays
 * out both answers, the question with an accept button and the shortage text with a close button,
 * and UnlockPopup.Show later switches on the pair that fits.
 */
using Dominoes.Game.Live;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

static class UnlockPopupLayout
{
    /// <summary>
    /// The node starts inactive with an empty preview and an empty price. The owner fills the
    /// preview, and Show writes the price, so the popup is not ready to be seen until both have
    /// happened.
    /// </summary>
    public static RectNode Build(Words title, Words question, Words accept, out UnlockPopup popup) =>
        Popup(title, out var view,
                new RectNode("Stand",
                        Icon(FxArt.Glow, 330, Palette.Gold.WithAlpha(0.55f)),
                        new RectNode("Preview").As(out var preview))
                    .Sized(330, 230),
                Pill(Coin(52).Ref(out Image coin), Text("", out var price, TextStyle.Title)).Padded(10, 8, 26, 8),
                Paragraph(question, TextStyle.Strong.Sized(24)).As(out var enough),
                Column(4,
                        Paragraph(MenuTexts.Of(TextKey.NotEnoughCoins), TextStyle.Heading),
                        Paragraph(MenuTexts.Of(TextKey.CoinsForVictories), TextStyle.Caption.Sized(20)))
                    .As(out var notEnough),
                Buttons.Primary(accept, out var acceptButton).Named("Accept"),
                Buttons.Secondary(LiveTexts.Close, out var closeButton))
            .Named("UnlockPopup").Inactive()
            .With(new UnlockPopup
            {
                View = view,
                Preview = preview,
                PriceText = price,
                CoinImage = coin,
                AcceptButton = acceptButton,
                CloseButton = closeButton,
                EnoughCoins = enough,
                NotEnoughCoins = notEnough,
            }, out popup);

    public static RectNode TournamentEntry(out TournamentEntryPopupController controller)
    {
        var node = Build(LiveTexts.Tournament, MenuTexts.JoinQuestion, MenuTexts.Join, out var popup)
            .Named("TournamentEntryPopup");
        // The trophy is added once and stays, unlike the shop's preview, which changes with the
        // tapped item.
        popup.Preview.AddChild(Illustration(Art.Trophy, 200));
        // The controller works on the popup that Build returned, and sits on the same node. Its
        // accept and decline bindings are made in its own OnCreated.
        controller = new TournamentEntryPopupController { Popup = popup };
        return node.With(controller);
    }
}
