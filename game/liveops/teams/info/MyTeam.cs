/*
 * Shows the team's name and flag from the manager at once, then requests the details and fills the
 * member list from the reply. LoadMyTeam runs each time the panel is enabled, and again as the
 * retry after a failed load. The info button stays disabled until Details is set, because the
 * popup that it opens reads them.
 */
using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>The tab that lists the player's own team.</summary>
public sealed class MyTeam : HubPanel
{
    public required Image flagImg { get; init; }
    public required Label teamNameText { get; init; }
    public required Label membersCount { get; init; }
    public required Button InfoBtn { get; init; }
    public required RowList List { get; init; }

    /// <summary>Null until it has loaded.</summary>
    public TeamDetails? Details { get; set; }

    public void LoadMyTeam()
    {
        var team = Manager.Team;
        (flagImg.Sprite, teamNameText.Text, membersCount.Text) = (LiveOpsPrefabs.GetFlag(team.FLAG_ID), team.TEAM_NAME, "");
        (Details, InfoBtn.Interactable) = (null, false);
        List.ShowLoading();
        team.TeamDetails(team.TEAM_ID, this, Display);
    }

    protected override void OnCreated() => InfoBtn.Does(() => TeamInfo.Show().InitializeMyTeam(this));

    protected override void OnEnabled() => LoadMyTeam();

    void Display(JsonNode? reply)
    {
        // A reply that is null or not an object counts as a failed load and leaves Details null.
        if (reply is not JsonObject)
        {
            List.ShowError(LoadMyTeam);
            return;
        }

        var team = TeamDetails.Read(Manager.Team.TEAM_ID, reply);
        // Levels are added as long, because a sum of ints throws when it overflows.
        Details = team with
        {
            Name = Manager.Team.TEAM_NAME,
            Flag = Manager.Team.FLAG_ID,
            Score = $"{team.Members.Sum(member => (long)member.Level)}",
        };
        (membersCount.Text, InfoBtn.Interactable) = (team.MembersCount, true);
        List.Show(team.MemberRows(highlighted: Manager.GetUserId()));
    }
}
