/*
 * Answers team requests without any connection: ids are empty, and callbacks get false, null or a
 * plain failure call. Each callback runs before the method returns, so a caller must have set up
 * whatever its callback touches before asking. The requester is never consulted, as nothing is
 * left waiting that could outlive it.
 */
using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>Teams need a server: offline, every request fails at once rather than leaving its screen waiting.</summary>
sealed class NoTeams(LiveOpsScreens screens) : ITeamService
{
    public string TEAM_ID => "";
    public string TEAM_NAME => "";
    public int FLAG_ID => 0;

    public void OpenTeams() { }

    /// <summary>
    /// The one call here with a lasting effect: it hands the popup to the shared screens.
    /// </summary>
    public void SetupTeams(Teams teams) => screens.teamPopup = teams;

    public void InitializeSocket() { }

    public void CloseSocket() { }

    public void CreateTeam(string name, string description, int flag, int min_level, bool opened, Action onTeamCreationFail) =>
        onTeamCreationFail();

    public void EditTeam(string description, int min_level, bool opened, Action<bool> onTeamEdit) => onTeamEdit(false);

    /// <summary>
    /// The failure is reported through onTeamJoined alone; onRefused is not called, since no team
    /// has turned the player down.
    /// </summary>
    public void JoinTeam(string id, Action<bool> onTeamJoined, Action<JoinRefusal>? onRefused = null) =>
        onTeamJoined(false);

    public void LeaveTeam(Action<bool> onTeamLeaveCallback) => onTeamLeaveCallback(false);

    public void AcceptJoinRequest(string askerId, string timestamp, Action<bool> onJoinRequestResponse) =>
        onJoinRequestResponse(false);

    public void RefuseJoinRequest(string timestamp, Action<bool> onJoinRequestResponse) => onJoinRequestResponse(false);

    public bool WasRequested(string id) => false;

    public void TeamDetails(string id, Entity requester, Action<JsonNode?> onTeamDetails) => onTeamDetails(null);

    public void LoadAvailableTeams(Entity requester, Action<JsonNode?> availableTeamCallBack) => availableTeamCallBack(null);

    public void CancelLoadAvailableTeams() { }

    public void SearchTeams(string query, Entity requester, Action<JsonNode?> onTeamSearched) => onTeamSearched(null);

    public void FetchChat(Entity requester, Action<JsonNode?> onChatFetched) => onChatFetched(null);
}
