/*
 * Builds the nodes of the two booster offers and hands back the BoosterOffer that drives each.
 * Both go through Build and differ in title, icon, countdown and pop. The root starts inactive and
 * holds both marks; BoosterOffer.Show later activates it and leaves one mark visible.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Surfaces;

namespace Dominoes.Game.Match;

/// <summary>
/// The two booster buttons, placed by the scene by their centres. A button is as wide as its title needs, within its
/// room, before the title shrinks; the two titles share one size.
/// </summary>
public static class BoosterOfferLayout
{
    const float Width = 230;
    const float MostWidth = 360;
    const float Height = 73;
    const float MarkInset = 8;

    public static RectNode Redraw(TextSizeGroup titles, out BoosterOffer offer)
    {
        // This box is the bar of the countdown: BoosterOffer.TimeLeft sets its FillAmount, so it
        // must exist before Build takes it.
        var fill = new RectNode("Fill").Stretch(2).With(new Box(new(Palette.Gold, BoxStyle.Round)), out var timer);
        var track = new RectNode("Timer", fill).DockBottom(12, gap: -16, margin: 20).OnGlass(BoxStyle.Round);
        return Build("RedrawOffer", MatchLines.Redraw, Icons.Redraw, timer, titles, out offer).Holding(track);
    }

    /// <summary>
    /// Without a timer, setting TimeLeft does nothing. OutQuad grows to full size without the
    /// overshoot of the default OutBack.
    /// </summary>
    public static RectNode LuckyDraw(TextSizeGroup titles, out BoosterOffer offer) =>
        Build("LuckyDrawOffer", MatchLines.LuckyDraw, Icons.LuckyDraw, timer: null, titles, out offer,
            Ease.OutQuad);

    static RectNode Build(string name, Words title, Sprite icon, Box? timer, TextSizeGroup titles,
        out BoosterOffer offer, Ease pop = Ease.OutBack)
    {
        var face = Buttons.Secondary(title, out var button, ButtonSize.Regular with { FontSize = 23, Padding = 16 }, icon)
            .Holding(
                Chip(MatchLines.Free, Palette.Mint, Palette.Ink).OnTopCorner(MarkInset).As(out var free),
                new RectNode("Ad", Icon(Icons.Video, 24, ButtonRole.AdOffer.Lip)).Sized(40, 28)
                    .With(new Box(new(Palette.Ivory, 8))).OnTopCorner(MarkInset).As(out var ad));
        // A face that needs only 150 is still 230 wide, one that needs 300 gets 300, and the
        // fitter below stops it at 360.
        face.Wishes().MinWidth = Width;
        button.Label.SizeGroup = titles;
        var fitted = new RectNode("Column", face).With(new StackLayout(Axis.Vertical) { StretchAcross = true })
            .With(new ContentFitter { MaxWidth = MostWidth });
        // The root stays 230 by 73 however wide the face grows.
        return new RectNode(name, fitted).Sized(Width, Height).Inactive()
            .With(new BoosterOffer
            {
                Button = button,
                FreeMark = free,
                AdMark = ad,
                Timer = timer,
                PopEase = pop,
            }, out offer);
    }
}
