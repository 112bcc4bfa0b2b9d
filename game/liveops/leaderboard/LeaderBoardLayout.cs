/*
 * Builds the leaderboard's node tree in two forms, a page of the menu and a popup, around the same
 * Body. Body creates the controls first and then the LeaderBoard that holds them; the caller
 * attaches that component to the outer node. The popup passes its view in, while the page passes
 * null, which makes LeaderBoard skip the close button and the opening zoom.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

public static class LeaderBoardLayout
{
    const float PanelHeight = 920;

    /// <summary>
    /// The leaderboards as a page that fills its parent. Call <see cref="LeaderBoard.Refresh"/> whenever it is opened.
    /// </summary>
    public static RectNode Page(out LeaderBoard board)
    {
        var body = Body(view: null, out board);
        return Layer("LeaderBoardPage", body.Stretch(Metrics.Margin, 0, Metrics.Margin, 0)).With(board);
    }

    internal static LeaderBoard BuildPopup()
    {
        // The popup comes first because Body needs its view; the board is added last, once the
        // panel holds its content.
        var root = Popup(LiveTexts.Ranking, out var view).Named("LeaderBoardPopup").Unanimated();
        view.Panel.Tall(PanelHeight).AddChild(Body(view, out var board).GrowTall());
        return root.Add(board);
    }

    internal static RectNode TeamBlock(string name, int flag, string score, int rank, bool isOwn) =>
        RowParts.Line("TeamBlock", isOwn,
            RowParts.Place(rank), RowParts.Flag(flag), RowParts.Names(name), RowParts.Figure(LiveTexts.Score, score));

    static RectNode Body(PopupView? view, out LeaderBoard board)
    {
        var marker = new RectNode("Marker").Sized(72, 4).With(new Box(new(Palette.Gold, BoxStyle.Round))).At(Anchor.Bottom);
        // Covers the left half of the row, the place of World, with the marker centred at its
        // bottom.
        var indicator = new RectNode("Indicator", marker).Spanning(Anchor.BottomLeft, Anchor.Top).Floating();
        var body = Column(6,
            Tabs(out var tabs, LiveTexts.Players, LiveTexts.Teams),
            Row(0,
                Scope(LiveTexts.World, Color.White, out var world),
                Scope(LiveTexts.Local, Palette.Muted, out var local),
                indicator),
            RowList.Build(out var list));
        board = new LeaderBoard
        {
            View = view,
            Tabs = tabs,
            WorldBtn = world,
            LocalBtn = local,
            Indicator = indicator,
            List = list,
            viewTeamBtn = new ViewTeamBtn(),
        };
        return body;
    }

    /// <summary>
    /// The given colour is only the starting one: white World and muted Local match LeaderBoard's
    /// initial global = true, and ChooseScope recolours both later.
    /// </summary>
    static RectNode Scope(LocalizedString title, Color color, out Button button) =>
        Row(0, Text(title, TextStyle.Strong.In(color))).Named(title.Key).Padded(12, 10).Grow().Clickable(out button);
}
