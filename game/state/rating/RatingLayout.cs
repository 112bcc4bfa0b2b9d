using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.State;

public static class RatingLayout
{
    /// <summary>The hidden prompt, as a layer that fills its parent and is drawn above the rest of the scene.</summary>
    public static RectNode Build(out RatingManager manager)
    {
        RectNode[] stars =
            [.. Enumerable.Range(1, 5).Select(n => Illustration(Art.StarEmpty, 80).Named($"Star {n}").Clickable(out _))];
        var prompt = Popup(default, out var popup,
                Illustration(Art.Logo, 280, 140),
                Paragraph("", out var question, TextStyle.Title.Sized(32)),
                Row(8, stars).Padded(0, 8),
                Buttons.Primary(Language.instance.Get(TextKey.Rate), out var rate).Named("Rate").Inactive())
            .Unanimated().WithoutClose().Inactive();

        // Hung by its top edge, so that the stars stay under the finger when the button appears.
        popup.Panel.At(new(0.5f, 0.72f)).Pivot = Anchor.Top;
        return Layer("Rating", prompt).With(new Sorting(SortingLayer.Overlay)).With(new RatingManager
        {
            container = prompt,
            blackBG = popup.Dim,
            body = popup.Panel,
            messageText = question,
            starImgs = [.. stars.Select(star => star.Require<Image>())],
            rateBtn = rate,
        }, out manager);
    }
}
