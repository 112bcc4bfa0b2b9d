using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using VornSDK.Ads;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Startup;

/// <summary>The game's own ads: each shows the next of a few dominoes tips, and is plainly marked as an ad.</summary>
public sealed class AdViews : IAdViews
{
    /// <param name="Game">The only game the tip is about; null for a tip that holds in every game.</param>
    sealed record Tip(LocalizedString Text, StaticData.DominoGameType? Game, params (int Bottom, int Top)[] Tiles);

    static readonly Tip[] Tips =
    [
        new(AdTexts.HeavyDoubles, null, (4, 4), (6, 6), (5, 5)),
        new(AdTexts.KeepVariety, null, (1, 4), (2, 6), (3, 5)),
        new(AdTexts.WatchPasses, null, (1, 3), (3, 3), (3, 6)),
        new(AdTexts.CountEnds, StaticData.DominoGameType.AllFive, (1, 4), (5, 5), (2, 3)),
    ];

    /// <summary>A table of its own, whatever the theme, so that an ad is never taken for the game.</summary>
    static readonly Background Table = Backgrounds.All[1];

    int shown;

    public RectNode Banner() =>
        Layer("Banner",
            Row(14, Chip(AdTexts.Ad), Paragraph(NextTip().Text, TextStyle.Caption.In(Color.White), TextAlign.Left).Grow())
                .Padded(16, 2).Stretch(Metrics.Margin + 8, 2, Metrics.Margin + 8, 8).OnGlass(16, 0.8f).With(new HitArea()));

    /// <summary>The strip's tips follow the game, so a strip already up redraws when another game's table shows.</summary>
    public object? BannerTopic => StaticData.gameType;

    public RectNode FullScreen(IAdCard card)
    {
        var tip = NextTip();
        return Layer("AdCard",
            Layer("Page").With(new Image(Table.sprite) { Fit = ImageFit.Cover }),
            Chip(AdTexts.Ad).Scaled(1.3f).CenteredAt(Anchor.TopLeft, 64, -60),
            Buttons.Round(Icons.Close, out var close, table: Table.darkenColor).Named("CloseAd")
                .CenteredAt(Anchor.TopRight, -60, -60),
            Column(12,
                    Fan(tip),
                    Text(AdTexts.Tip, TextStyle.Heading.In(Palette.Gold)),
                    Paragraph(tip.Text, TextStyle.Title.Sized(34)))
                .Padded(32, 32, 32, 48).Wide(Metrics.ContentWidth).OnGlass(Table.darkenColor, 32)
                .CenteredAt(Anchor.Center, 0, 56).Clickable(out var body),
            Column(16, Text("", out var status, TextStyle.Heading), Bar(out var bar))
                .As(out var countdown).Wide(Metrics.ContentWidth - 96).At(Anchor.Bottom, 0, 200),
            Buttons.Primary(Language.instance.Get(TextKey.Continue), out var proceed).Wide(320).At(Anchor.Bottom, 0, 72))
        .With(new AdCardView
        {
            Card = card,
            Close = close,
            Body = body,
            Countdown = countdown,
            Status = status,
            Bar = bar,
            Proceed = proceed,
        });
    }

    public RectNode Report(string title, IEnumerable<string> lines, Action close)
    {
        var page = Popup(title, out var popup, lines.Select(line => Paragraph(line, TextStyle.Caption, TextAlign.Left)));
        popup.CloseButton.Bind(close);
        return page;
    }

    static RectNode Fan(Tip tip) => new RectNode("Fan", tip.Tiles.Select((tile, index) =>
            TileFigure.Create(tile.Bottom, tile.Top, 104, TileSkins.All[0])
                .CenteredAt(Anchor.Center, (index - 1) * 128, index == 1 ? 12 : -8).Rotated((1 - index) * 12)))
        .Sized(400, 280);

    /// <summary>
    /// Only the tips of the game at the table, or of the one last chosen in the menu, which is the next to be played:
    /// an All Fives tip would mislead before or during a Draw hand.
    /// </summary>
    Tip NextTip()
    {
        Tip[] fitting = [.. Tips.Where(tip => tip.Game is null || tip.Game == StaticData.gameType)];
        return fitting[shown++ % fitting.Length];
    }
}
