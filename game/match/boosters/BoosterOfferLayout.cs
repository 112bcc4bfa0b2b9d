using Dominoes.Game.Widgets;

namespace Dominoes.Game.Match;

/// <summary>The two booster buttons. Each is a fixed rectangle for the scene to place by its centre.</summary>
public static class BoosterOfferLayout
{
    const float Width = 230;
    const float Height = 73;
    const float MarkInset = 8;

    public static RectNode Redraw(out BoosterOffer offer)
    {
        var fill = new RectNode("Fill").Stretch(2).With(new Box(new(Palette.Gold, BoxStyle.Round)), out var timer);
        var track = new RectNode("Timer", fill).DockBottom(12, gap: -16, margin: 20).OnGlass(BoxStyle.Round);
        return Build("RedrawOffer", MatchLines.Redraw, Icons.Redraw, timer, hintBelow: false, out offer).Holding(track);
    }

    public static RectNode LuckyDraw(out BoosterOffer offer) =>
        Build("LuckyDrawOffer", MatchLines.LuckyDraw, Icons.LuckyDraw, timer: null, hintBelow: true, out offer, Ease.OutQuad);

    static RectNode Build(
        string name, Words title, Sprite icon, Box? timer, bool hintBelow, out BoosterOffer offer, Ease pop = Ease.OutBack) =>
        new RectNode(name,
            Column(0,
                    Buttons.Secondary(title, out var button, ButtonSize.Regular with { FontSize = 23, Padding = 16 }, icon)
                        .Holding(
                            Chip(MatchLines.Free, Palette.Mint, Palette.Ink).OnTopCorner(MarkInset).As(out var free),
                            new RectNode("Ad", Icon(Icons.Video, 24, ButtonRole.AdOffer.Lip)).Sized(40, 28)
                                .With(new Box(new(Palette.Ivory, 8))).OnTopCorner(MarkInset).As(out var ad)))
                .Wide(Width))
        .Sized(Width, Height).Inactive()
        .With(new BoosterOffer
        {
            Button = button,
            FreeMark = free,
            AdMark = ad,
            Timer = timer,
            HintBelow = hintBelow,
            PopEase = pop,
        }, out offer);
}
