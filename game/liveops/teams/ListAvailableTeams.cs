/*
 * Requests the proposed teams each time its tab becomes active and cancels the request when the
 * tab is left. The reply ends in one of three states of the list: rows, an empty notice or an
 * error with a retry.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The teams that the server proposes to a player without one.</summary>
public sealed class ListAvailableTeams : HubPanel
{
    public required RowList List { get; init; }

    protected override void OnEnabled() => Load();

    protected override void OnDisabled() => Manager.Team.CancelLoadAvailableTeams();

    void Load()
    {
        List.ShowLoading();
        Manager.Team.LoadAvailableTeams(this, Display);
    }

    void Display(JsonNode? reply)
    {
        List<RectNode> rows =
        [
            .. reply.Records().Select(team =>
                JoignableTeamBlock.Place(team.Id, team.Fields.Text("n"), team.Fields.Text("c"), team.Fields.Int("f"))),
        ];
        // A reply that is no JSON object counts as a failure, and its retry runs Load again. An
        // object without teams is a valid answer, whose button leads to the middle tab, where a
        // player without a team creates one.
        if (reply is not JsonObject)
            List.ShowError(Load);
        else if (rows.Count == 0)
            List.ShowEmpty(StateArt.Empty, LiveTexts.NoTeamYet, LiveTexts.CreateTeam, Hub.MiddleTabBtn);
        else
            List.Show(rows);
    }
}
