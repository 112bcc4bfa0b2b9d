/*
 * Builds the teams hub as a menu page or as a popup. Both share Body, which lays out the tabs and
 * panels and hands them to a new Teams component; the caller then attaches that component to its
 * root node. From then on Teams decides which panel is active.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Live;

public static class TeamsLayout
{
    const float PanelHeight = 920;

    /// <summary>
    /// The hub as a page that fills its parent. Call <see cref="Teams.SetupLiveOpsManager"/> whenever it is opened.
    /// </summary>
    public static RectNode Page(out Teams teams)
    {
        // The null view is what tells Teams that it is a page, so it neither zooms nor destroys
        // itself on closing.
        var body = Body(view: null, out teams);
        return Layer("TeamsPage", body.Stretch(Metrics.Margin, 0, Metrics.Margin, 0)).With(teams);
    }

    internal static Teams BuildPopup()
    {
        // The popup's own animation is left out because Teams.Initialize zooms the view in itself,
        // again at each reopening.
        var root = Popup(LiveTexts.Teams, out var view).Named("TeamsPopup").Unanimated();
        view.Panel.Tall(PanelHeight).AddChild(Body(view, out var teams).GrowTall());
        return root.Add(teams);
    }

    static RectNode Body(PopupView? view, out Teams teams)
    {
        RectNode[] panels =
        [
            ChatLayout.Build(out var chat),
            TeamFormLayout.Creation(out var create),
            TeamList(out var list),
            TeamInfoLayout.MyTeam(out var myTeam),
            Search(out var search),
        ];
        // The panels lie over one another and start inactive, since a panel such as the team list
        // loads when it is enabled. Teams activates one at a time.
        var content = new RectNode("Content", panels.Select(panel => panel.Stretch().Inactive())).GrowTall().Grow();
        // The order must match the tab numbers in Teams: 0 left, 1 middle, 2 search. The first two
        // labels suit a player without a team, and Teams.Open sets them again once it knows.
        var body = Column(14, Tabs(out var tabs, LiveTexts.Teams, LiveTexts.Create, LiveTexts.Search), content);
        teams = new Teams
        {
            View = view,
            Tabs = tabs,
            Loader = Loader.Build(),
            Content = content,
            Chat = chat,
            CreateTeam = create,
            ListTeams = list,
            MyTeam = myTeam,
            SearchTeam = search,
        };
        return body;
    }

    static RectNode TeamList(out ListAvailableTeams panel) =>
        Column(0, RowList.Build(out var list)).Named("TeamList").With(new ListAvailableTeams { List = list }, out panel);

    static RectNode Search(out SearchTeam panel) =>
        Column(8,
                Row(10,
                    InputField(LiveTexts.TeamName, out var input, TeamFormLayout.LongestName).With(new EmojiRemover()).Grow(),
                    Buttons.Primary(default, out var go, new(56, 7, 18, 22, 0), Icons.Search).Named("SearchButton").Wide(68)),
                RowList.Build(out var list))
            .Named("TeamSearch").With(new SearchTeam { inputField = input, SearchBtn = go, List = list }, out panel);
}
