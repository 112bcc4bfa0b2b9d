/*
 * Fills one list with either the team standings or the members' scores, as the selected tab says.
 * Choosing a tab runs Load again, and both branches pass their reply through ShowIn, which
 * displays it or offers a retry.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>Two tabs: the standings of the teams, and what each member of the player's team has brought.</summary>
public sealed class TeamTournament() : TournamentPopup(isTeamTmt: true)
{
    const int StandingsTab = 0, DetailTab = 1;

    JsonNode? finishedTmtDetailsNode;

    public required TabBar Tabs { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Tabs.Chosen, _ => Load());
    }

    protected override void Load()
    {
        Parts.List.ShowLoading();
        if (Tabs.Selected == StandingsTab)
            LeaderBoard();
        else
            TeamDetail();
    }

    void LeaderBoard()
    {
        var show = ShowIn(StandingsTab, DisplayLeaderboard);
        // A finished tournament has its standings in Result, so nothing is requested; if they are
        // not an object, a retry would only read the same value, and the popup closes.
        if (Result is null)
            Manager.GetTournamentResult(teamTmt: true, this, show);
        else if (Result.Standings is JsonObject)
            show(Result.Standings);
        else
            Close();
    }

    void TeamDetail()
    {
        var show = ShowIn(DetailTab, DisplayTeamDetail);
        if (finishedTmtDetailsNode is not null)
            show(finishedTmtDetailsNode);
        else
            Manager.GetTeamTournamentDetail(Result?.Id, this, show);
    }

    /// <summary>A reply is dropped when the player has chosen the other tab meanwhile.</summary>
    Action<JsonNode?> ShowIn(int tab, Action<JsonNode> display) => reply => AfterBump(() =>
    {
        // Tested inside AfterBump, when the display is due, because the tab can also change while
        // the reply waits there.
        if (Tabs.Selected != tab)
            return;
        if (reply is JsonObject)
            display(reply);
        else
            Parts.List.ShowError(Load);
    });

    void DisplayLeaderboard(JsonNode reply)
    {
        var teams = Standing.Ranked(Standing.Read(reply));
        int own = teams.FindIndex(team => team.Id == Manager.Team.TEAM_ID);
        Parts.List.Show([.. teams.Select((team, i) =>
            TournamentRows.DisplayTeam(team, i + 1, Manager.GetTeamTmtReward(i + 1), i == own))], own);
        ShowOutcome(teams, own, Manager.GetTeamTmtReward(own + 1));
    }

    void DisplayTeamDetail(JsonNode reply)
    {
        // Kept only for a finished tournament; a running one is requested anew at each load of
        // this tab.
        finishedTmtDetailsNode = Result is null ? null : reply;
        var members = Standing.Ranked(Standing.Read(reply));
        // No pinned index is passed, so the player's own row is marked but scrolls with the
        // others.
        Parts.List.Show([.. members.Select((row, i) =>
            TournamentRows.SetupTeamTournamentUser(row, i + 1, row.Id == Manager.GetUserId()))]);
    }
}
