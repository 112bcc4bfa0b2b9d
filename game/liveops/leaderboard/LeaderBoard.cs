/*
 * Shows one ranking at a time, picked by two flags: players or teams, and world or local.
 * OnCreated wires the tabs and buttons, and OnStart and later choices lead to Refresh, which shows
 * the loading state and asks the manager for the list. The reply arrives in BuildLeadboard, which
 * fills the list with rows, an empty state or an error that offers Refresh again. All rows share
 * one ViewTeamBtn, which is hidden before each reload.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>Players by level or teams by score, worldwide or local; a popup or a page of the menu.</summary>
public sealed class LeaderBoard : Component
{
    public const string TimesOpenedKey = "nbTimesOpenedLeaderboard";

    const float SlideSeconds = 0.5f;

    /// <summary>
    /// Together these name the wanted list; a reply is checked against them, so they must be set
    /// before Refresh is called.
    /// </summary>
    bool playerLevel = true, global = true;

    /// <summary>Null when the leaderboard is a page of the menu.</summary>
    public PopupView? View { get; init; }

    public required TabBar Tabs { get; init; }
    public required Button WorldBtn { get; init; }
    public required Button LocalBtn { get; init; }

    /// <summary>The marker under "World", as wide as half of its parent.</summary>
    public required RectNode Indicator { get; init; }

    public required RowList List { get; init; }
    public required ViewTeamBtn viewTeamBtn { get; init; }

    static ILiveOpsManager Manager => LiveOps.Manager;

    /// <summary>Loads the chosen list again. The menu calls it each time it opens the page.</summary>
    public void Refresh()
    {
        if (LiveOps.instance is null)
            return;
        // The table of countries has no entry for the server's one, and its English fallback is ours to translate.
        Words country = Manager.COUNTRY_NAME == CountryNames.Unknown ? LiveTexts.Local : Manager.COUNTRY_NAME;
        country.ShowOn(LocalBtn.Node.Require<Label>());
        viewTeamBtn.Hide();
        List.ShowLoading();
        Manager.LoadLeaderBoard(playerLevel, global, BuildLeadboard, this);
    }

    public void Close()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, MenuPlace.Leaderboard, NavigationAction.Closed);
        View?.ZoomOut(Node.Destroy);
    }

    public void LoadPlayerLeaderboard() => ChooseKind(players: true);

    public void LoadTeamLeaderboard() => ChooseKind(players: false);

    public void LoadGlobalLeaderboard() => ChooseScope(world: true);

    public void LoadLocalLeaderboard() => ChooseScope(world: false);

    protected override void OnCreated()
    {
        StaticData.nbTimesOpenedLeaderboard = Prefs.GetInt(TimesOpenedKey);
        Listen(Tabs.Chosen, tab =>
        {
            if (tab == 0)
                LoadPlayerLeaderboard();
            else
                LoadTeamLeaderboard();
        });
        WorldBtn.Does(LoadGlobalLeaderboard);
        LocalBtn.Does(LoadLocalLeaderboard);
        if (View is null)
            return;

        View.CloseButton.Does(Close);
        View.ZoomIn();
        LiveOps.soundOnPopupOpen.Raise();
    }

    protected override void OnStart() => Refresh();

    /// <summary>
    /// The place gone to is sent first and the place left second: choosing teams sends
    /// LeaderboardTeams, then LeaderboardPlayers.
    /// </summary>
    static void Report(bool toFirst, string first, string second) =>
        EventManager.SendMenuNavigationEvent(toFirst ? first : second, toFirst ? second : first, NavigationAction.Button);

    void ChooseKind(bool players)
    {
        LiveOps.soundOnButtonClick.Raise();
        Report(players, MenuPlace.LeaderboardPlayers, MenuPlace.LeaderboardTeams);
        playerLevel = players;
        Refresh();
    }

    void ChooseScope(bool world)
    {
        Report(world, MenuPlace.LeaderboardWorld, MenuPlace.LeaderboardLocal);
        // Pressing the current scope is reported but neither slides nor reloads. ChooseKind has no
        // such test, so choosing the current tab loads its list again.
        if (world == global)
            return;

        global = world;
        // Ends a slide still under way, so that two quick presses do not leave two tweens pulling
        // at the same position.
        Indicator.KillTweens();
        // The indicator covers half of its parent, so a shift by its own width puts it under the
        // right half.
        Indicator.TweenAnchoredX(world ? 0 : Indicator.Width, SlideSeconds);
        WorldBtn.Node.Require<Label>().Color = world ? Color.White : Palette.Muted;
        LocalBtn.Node.Require<Label>().Color = world ? Palette.Muted : Color.White;
        Refresh();
    }

    /// <summary>The reply alternates members, whose fields are separated by ":", and their values.</summary>
    void BuildLeadboard(JsonNode? node, bool players, bool world)
    {
        // Drops a late reply. If teams are chosen while the players' list is loading, (true, true)
        // no longer equals (false, true), and the old list must not cover the new one.
        if ((players, world) != (playerLevel, global))
            return;

        viewTeamBtn.Hide();
        if (node is not JsonArray pairs)
        {
            List.ShowError(Refresh);
            return;
        }

        // ["7:Ann:Aces:12:3", 40] makes one player row: id, name, team name, team id and flag,
        // with level 40. Entries with too few fields are dropped before the numbering, so ranks
        // run 1, 2, 3 without gaps.
        List<RectNode> rows =
        [
            .. pairs.Chunk(2)
                .Select(pair => (Fields: pair[0].Text().Split(':'), Value: pair.ElementAtOrDefault(1)))
                .Where(entry => entry.Fields.Length >= (players ? 5 : 3))
                .Select((entry, i) => players
                    ? PlayerRow(entry.Fields, entry.Value.Int(), i + 1)
                    : TeamRow(entry.Fields, entry.Value.Text(), i + 1)),
        ];
        if (rows.Count > 0)
            List.Show(rows);
        else
            List.ShowEmpty(StateArt.Empty, LiveTexts.NobodyRanked);
    }

    RectNode PlayerRow(string[] fields, int level, int rank)
    {
        bool isOwn = fields[0] == Manager.GetUserId();
        // Only ever turns the flag on; rows of other players leave it as it was.
        Manager.userIsInLeaderBoard |= isOwn;
        var team = Manager.Team;
        // The player's own row takes name and team from this device, so a recent change shows even
        // if the reply still has the old ones. The level comes from the reply.
        var (name, teamName, teamId, flag) = isOwn
            ? (Manager.GetUserName(), team.TEAM_NAME, team.TEAM_ID, team.HasTeam ? $"{team.FLAG_ID}" : "")
            : (fields[1], fields[2], fields[3], fields[4]);
        // An empty or unreadable flag becomes null, which the row treats as having no team.
        // TeamRow falls back to 0, as its row needs a number.
        int? flagId = int.TryParse(flag, out int number) ? number : null;
        return viewTeamBtn.Offer(UserBlock.DisplayLeaderboardUser(name, level, teamName, flagId, rank, isOwn), teamId);
    }

    RectNode TeamRow(string[] fields, string score, int rank)
    {
        bool isOwn = fields[0] == Manager.Team.TEAM_ID;
        Manager.userIsInLeaderBoard |= isOwn;
        int flag = int.TryParse(fields[2], out int number) ? number : 0;
        return viewTeamBtn.Offer(LeaderBoardLayout.TeamBlock(fields[1], flag, score, rank, isOwn), fields[0]);
    }
}
