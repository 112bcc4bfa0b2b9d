using System.Text.Json.Nodes;

namespace Dominoes.Game.Live;

/// <summary>
/// What the game and the live-ops screens ask of a manager, whether it has a server or not. A read that fails calls back
/// with null; one whose requester has been destroyed does not call back.
/// </summary>
public interface ILiveOpsManager
{
    LiveOpsSettings _SETTINGS { get; }

    /// <summary>The canvas with its popups, the loader, toasts, and the current scene's icons and buttons.</summary>
    LiveOpsScreens Screens { get; }

    ITeamService Team { get; }

    bool connected { get; }

    /// <summary>The first attempt to connect has ended, well or not.</summary>
    bool firstConnectionTry { get; }

    /// <summary>
    /// A live-ops server stands behind the manager. Without one, teams and leaderboards have nothing to show and no
    /// retry can change that, although the manager counts as connected.
    /// </summary>
    bool HasServer { get; }

    /// <summary>The title of the local leaderboard.</summary>
    string COUNTRY_NAME { get; }

    /// <summary>The player has chosen a name, rather than keeping the generated one.</summary>
    bool UserNameSet { get; }

    /// <summary>While set, leaderboards are downloaded again instead of being served from the cache.</summary>
    bool userIsInLeaderBoard { get; set; }

    void Initialize(int level, string username);

    string GetUserId();

    string GetUserName();

    string GetToken();

    int GetLevel();

    /// <summary>Tournament points that the server has not accepted yet.</summary>
    int GetUnsentScore();

    /// <returns>False when the player has no identity yet, or when nothing of the name can be stored.</returns>
    bool SetName(string newName);

    bool HasSetName();

    void PickName();

    /// <summary>The shared loader that covers a screen during an action.</summary>
    Loader GetLoader();

    /// <summary>
    /// Pays the entry fee and joins the solo tournament. When the server does not confirm, nothing is charged,
    /// the shared loader shows the error and <paramref name="callback"/> is not called.
    /// </summary>
    void JoinTournaments(Action? callback);

    /// <summary>Sends the unsent score and brings the tournaments up to date.</summary>
    void Sync();

    /// <summary>Empty unless the player has joined.</summary>
    string GetCurrentSoloTournamentId();

    /// <summary>Empty unless the player's team has joined.</summary>
    string GetCurrentTeamTournamentId();

    Reward? GetSoloTmtReward(int rank);

    Reward? GetTeamTmtReward(int rank);

    void AddScoreAndSetLevel(int amount, int level);

    void AddNbTournamentGamePlayed(int amount);

    void GetTournamentResult(bool teamTmt, Entity requester, Action<JsonNode?> onTournamentResult);

    /// <summary>What each member brought to the player's team in a tournament; a null id means the running one.</summary>
    void GetTeamTournamentDetail(string? id, Entity requester, Action<JsonNode?> onTeamTournamentDetail);

    bool TryShowPendingSoloTournamentResult();

    bool TryShowPendingTeamTournamentResult();

    /// <summary>Shows a tournament's icon unless its end, in Unix seconds as text, is unreadable or past.</summary>
    bool ActivateTournament(bool teamTmt, string endTime, string rank, bool shouldBump, bool delay);

    /// <summary>Despite its name, makes both icons visible.</summary>
    void HideTournamentIcons();

    void UpdateTournamentRank(string rank);

    void OpenTournament(TournamentIcon icon, bool sendTapEvent);

    void OpenTeamTournament(TournamentIcon icon, bool sendTapEvent);

    void OpenLeaderBoard();

    void LoadLeaderBoard(bool playerLevel, bool global, Action<JsonNode?, bool, bool> leaderBoardCallBack, Entity requester);
}
