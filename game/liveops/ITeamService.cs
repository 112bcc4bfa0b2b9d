using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>Why the server would not let the player into a team, where the player can be told.</summary>
public enum JoinRefusal
{
    TeamFull,
    LevelTooLow,
}

/// <summary>The team side of a manager. An action reports whether the server took it; a failed read gives null.</summary>
public interface ITeamService
{
    /// <summary>Empty without a team.</summary>
    string TEAM_ID { get; }

    string TEAM_NAME { get; }

    int FLAG_ID { get; }

    bool HasTeam => TEAM_ID.Length > 0;

    /// <summary>Opens the hub as a popup.</summary>
    void OpenTeams();

    /// <summary>Registers a hub that the menu has placed.</summary>
    void SetupTeams(Teams teams);

    /// <summary>Creates the chat socket unless one exists.</summary>
    void InitializeSocket();

    void CloseSocket();

    void CreateTeam(string name, string description, int flag, int min_level, bool opened, Action onTeamCreationFail);

    void EditTeam(string description, int min_level, bool opened, Action<bool> onTeamEdit);

    /// <summary>
    /// Joins an open team, or asks to join a closed one. When the server refuses because the team is full or the
    /// player's level is too low, <paramref name="onRefused"/>, if given, is told so in place of a false.
    /// </summary>
    void JoinTeam(string id, Action<bool> onTeamJoined, Action<JoinRefusal>? onRefused = null);

    void LeaveTeam(Action<bool> onTeamLeaveCallback);

    void AcceptJoinRequest(string askerId, string timestamp, Action<bool> onJoinRequestResponse);

    void RefuseJoinRequest(string timestamp, Action<bool> onJoinRequestResponse);

    /// <summary>Whether the player has asked to join that team.</summary>
    bool WasRequested(string id);

    void TeamDetails(string id, Entity requester, Action<JsonNode?> onTeamDetails);

    void LoadAvailableTeams(Entity requester, Action<JsonNode?> availableTeamCallBack);

    void CancelLoadAvailableTeams();

    void SearchTeams(string query, Entity requester, Action<JsonNode?> onTeamSearched);

    void FetchChat(Entity requester, Action<JsonNode?> onChatFetched);
}
