/*
 * Keeps which team the player belongs to and carries out what changes it: creating, editing,
 * joining, leaving and answering join requests. Those actions go through Act, which sends at once,
 * while team details, lists, searches and chat go through the shared downloads. Membership starts
 * in BecomeMember, reached from the session reply, a created or joined team, or an acceptance on
 * the guest socket, and ends in LeaveTeam; both drop the cached downloads. Member and guest
 * connections share the one LiveOps.socketIO, so a flag records when it was opened to wait for an
 * answer.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>The player's membership and the requests that change it. Each launch learns the team anew from the server.</summary>
sealed class ServerTeams(ServerSession session, Downloads downloads, LiveOpsScreens screens, Action onLeft) : ITeamService
{
    /// <summary>
    /// Holds the ids of teams asked for, joined by commas. They are stored in preferences, so a
    /// pending request is still known after a restart; becoming a member of a team deletes them.
    /// </summary>
    const string REQUESTED_IDS_KEY = "liveopsrequested";

    /// <summary>The guest socket's word that the boss has let the player in: the team's id, flag and name.</summary>
    static readonly ReplyShape Acceptance =
        ReplyShapes.Object(ReplyShapes.Need("t", ReplyShapes.Id), ReplyShapes.Need("f", ReplyShapes.Number),
            ReplyShapes.Need("n", ReplyShapes.Text));

    /// <summary>
    /// Cancels the latest read of the team list. It is kept after cancelling, until the next load
    /// replaces it.
    /// </summary>
    CancellationTokenSource? listRead;
    /// <summary>
    /// True while the socket was opened to wait for a boss's answer. CloseGuestSocket relies on it
    /// to leave a member's chat connection alone.
    /// </summary>
    bool hasGuestConnection;

    /// <summary>
    /// Has no characters while the player is in no team, which FetchChat and OnJoinRequestAccepted
    /// test by its length.
    /// </summary>
    public string TEAM_ID { get; private set; } = "";
    public string TEAM_NAME { get; private set; } = "";
    public int FLAG_ID { get; private set; }
    public TeamNotice Notice { get; } = new(screens);

    /// <summary>
    /// Split again from the stored text at each use, so "12,40" gives two ids and a text without
    /// ids gives an empty array.
    /// </summary>
    static string[] requestTeamIds => Prefs.GetString(REQUESTED_IDS_KEY).Split(',', StringSplitOptions.RemoveEmptyEntries);

    public void TakeFromSession(JsonNode? reply)
    {
        // Without a team id in the session reply nothing changes here, and the stored join
        // requests stay pending.
        if (reply.Has("tid"))
            BecomeMember(reply.Text("tid"), reply.Text("tn"), reply.Int("tf"));
    }

    public void OpenTeams()
    {
        SetupTeams(screens.ShowTeams());
        EventManager.SendMenuNavigationEvent(MenuPlace.Teams, MenuPlace.HomeMenu, NavigationAction.Button);
    }

    public void SetupTeams(Teams teams)
    {
        screens.teamPopup = teams;
        if (!LiveOps.Manager.UserNameSet)
            LiveOps.PickName();
        Notice.DeliverTo(teams);
    }

    public void InitializeSocket()
    {
        // One socket serves at a time, so a repeated call keeps the open one and does not register
        // its handlers twice.
        if (LiveOps.socketIO is not null)
            return;
        var socket = LiveOps.socketIO = Stage.KeepComponent(new ChatSocket(ServerAddress.Base));
        // The cached details of the player's own team list its members, so a new one makes them
        // out of date.
        socket.On("new_member", socket, _ => downloads.Forget(CacheType.MyTeamDetails));
        socket.On("refused", socket, refusal => Log.Warning(
            $"[LiveOps] The chat server refused \"{refusal.Text("event")}\": {ChatSocket.Excerpt(refusal.Text("error"))}"));
    }

    public void CloseSocket()
    {
        LiveOps.socketIO?.Node.Destroy();
        LiveOps.socketIO = null;
        hasGuestConnection = false;
    }

    public void CreateTeam(string name, string description, int flag, int min_level, bool opened, Action onTeamCreationFail)
    {
        // Ends the wait for another team's answer before the request goes out, so that an
        // acceptance cannot arrive on that socket while the team is being created.
        CloseGuestSocket();
        var request = session.Signed("/team/create").Header("team_name", name).Header("team_flag", $"{flag}");
        Act(WithRules(request, description, min_level, opened), reply =>
        {
            // The shape for this path requires an id, so a reply lacking one has already become
            // null in Act, as has a failed request.
            if (!reply.Has("id"))
            {
                onTeamCreationFail();
                return;
            }

            // The flag comes from the request, as the reply's shape names only the id and the
            // name.
            BecomeMember(reply.Text("id"), reply.Text("n"), flag);
            EventManager.SendMetaStatusEvent(MetaFeature.Team, MetaStatus.Created, MetaElement.Team);
            screens.teamPopup?.Initialize();
        });
    }

    public void EditTeam(string description, int min_level, bool opened, Action<bool> onTeamEdit) =>
        Act(WithRules(session.Signed("/team/edit"), description, min_level, opened), reply =>
        {
            // Forgotten even when the edit failed, so the next read of the details asks the server
            // again.
            downloads.Forget(CacheType.MyTeamDetails);
            onTeamEdit(reply is not null);
        });

    public void JoinTeam(string id, Action<bool> onTeamJoined, Action<JoinRefusal>? onRefused = null)
    {
        CloseGuestSocket();
        Act(session.Signed("/team/join").With("t", id), reply =>
        {
            // A reply with "r" means the boss must decide first, so no membership begins yet. It
            // is an object too, so this test has to precede the next one. The callback gets true
            // here as well: it reports that the request went through, not that the player is in.
            if (reply.Has("r"))
            {
                StartGuestSocket();
                AddRequestedTeamId(id);
                onTeamJoined(true);
            }
            else if (reply is JsonObject)
            {
                BecomeMember(id, reply.Text("n"), reply.Int("f"));
                onTeamJoined(true);
                ShowNewTeam();
            }
            else
            {
                onTeamJoined(false);
            }
        }, reason =>
        {
            // For example, "level too low" reaches onRefused as LevelTooLow, while a reason that
            // RefusalOf does not know, or a caller without onRefused, ends in onTeamJoined(false).
            if (RefusalOf(reason) is { } refusal && onRefused is not null)
                onRefused(refusal);
            else
                onTeamJoined(false);
        });
    }

    public void LeaveTeam(Action<bool> onTeamLeaveCallback) => Act(session.Signed("/team/leave"), reply =>
    {
        if (reply is not null)
        {
            // Cleared before the hub is initialized again, so that it finds the player without a
            // team. On a failed request all of this is skipped and the membership stands.
            TEAM_ID = TEAM_NAME = "";
            downloads.ForgetAll();
            onLeft();
            CloseSocket();
            screens.teamPopup?.Initialize();
        }

        onTeamLeaveCallback(reply is not null);
    });

    public void AcceptJoinRequest(string askerId, string timestamp, Action<bool> onJoinRequestResponse) => AnswerJoinRequest(
        session.Signed("/team/accept").With("a", askerId).With("t", timestamp), timestamp, askerId, onJoinRequestResponse);

    public void RefuseJoinRequest(string timestamp, Action<bool> onJoinRequestResponse) =>
        AnswerJoinRequest(session.Signed("/team/refuse").With("t", timestamp), timestamp, null, onJoinRequestResponse);

    public bool WasRequested(string id) => requestTeamIds.Contains(id);

    /// <summary>
    /// Only the player's own team has a cache entry, the one that edits, answered requests and new
    /// members forget; other teams are read with no cache type.
    /// </summary>
    public void TeamDetails(string id, Entity requester, Action<JsonNode?> onTeamDetails) => downloads.Read(
        () => new ApiRequest("/team/details").With("t", id),
        id == TEAM_ID ? CacheType.MyTeamDetails : null, requester, onTeamDetails);

    public void LoadAvailableTeams(Entity requester, Action<JsonNode?> availableTeamCallBack)
    {
        Log.Debug("load available teams");
        // A newer load replaces the one still running, so at most one read of the list is left
        // uncancelled.
        CancelLoadAvailableTeams();
        listRead = new CancellationTokenSource();
        var request = new ApiRequest("/team/list").With("g", ServerSession.Game).With("c", ServerSession.Country);
        downloads.Read(() => request, CacheType.AvailableTeams, requester, availableTeamCallBack, listRead.Token);
    }

    public void CancelLoadAvailableTeams() => listRead?.Cancel();

    public void SearchTeams(string query, Entity requester, Action<JsonNode?> onTeamSearched) => downloads.Read(
        () => new ApiRequest("/team/search").With("g", ServerSession.Game).With("q", query), null, requester, onTeamSearched);

    public void FetchChat(Entity requester, Action<JsonNode?> onChatFetched)
    {
        var request = new ApiRequest("/chat/fetch").With("t", TEAM_ID).Header("token", session.USER_TOKEN);
        // Without a team there is no chat to ask for, and the callback gets null before this
        // method returns.
        if (TEAM_ID.Length > 0)
            downloads.Read(() => request, null, requester, onChatFetched);
        else
            onChatFetched(null);
    }

    /// <summary>
    /// Actions go out at once, whatever is being downloaded. A failure or an unreadable reply gives null. A refusal is
    /// logged with the server's reason, and goes to <paramref name="refused"/> when one is given.
    /// </summary>
    static void Act(ApiRequest request, Action<JsonNode?> done, Action<string>? refused = null)
    {
        // Started without being awaited, so callers go on at once and learn the outcome through a
        // callback.
        Run().Forget();

        async Task Run()
        {
            var reply = await request.Send();
            if (reply.IsRefusal())
                reply.LogRefusal(request.Path);
            // One of the two callbacks runs, not both: a caller that passes a refusal handler does
            // not also get null through done.
            if (reply.IsRefusal() && refused is not null)
                refused(reply.Reason());
            else
                done(reply.IsSuccess ? ServerReplies.Read(request.Path, reply.Text) : null);
        }
    }

    /// <summary>The server's reasons that the team information popup can put in the player's words.</summary>
    static JoinRefusal? RefusalOf(string? reason) => reason switch
    {
        "the team is full" => JoinRefusal.TeamFull,
        "level too low" => JoinRefusal.LevelTooLow,
        _ => null,
    };

    static ApiRequest WithRules(ApiRequest request, string description, int minLevel, bool opened) =>
        request.Header("team_descr", description).Header("minlvl", $"{minLevel}").Header("opened", opened ? "1" : "0");

    /// <summary>
    /// An id asked for twice is stored twice, which does not matter to WasRequested, since it only
    /// looks for a match.
    /// </summary>
    static void AddRequestedTeamId(string id) => Prefs.SetString(REQUESTED_IDS_KEY, string.Join(',', requestTeamIds.Append(id)));

    /// <summary>The boss's team is the same team: the hub stays open as it is, less the request that was answered.</summary>
    void AnswerJoinRequest(ApiRequest request, string timestamp, string? admitted, Action<bool> done) => Act(request, reply =>
    {
        downloads.Forget(CacheType.MyTeamDetails);
        done(reply is not null);
        if (reply is not null)
            screens.teamPopup?.Chat.Answered(timestamp, admitted);
    });

    /// <summary>
    /// Sets the team before anything is drawn from it, so callers initialize the hub or show the
    /// toast afterwards. Pending requests end with membership, and downloads made for the earlier
    /// state are dropped.
    /// </summary>
    void BecomeMember(string id, string name, int flag)
    {
        (TEAM_ID, TEAM_NAME, FLAG_ID) = (id, name, flag);
        Prefs.DeleteKey(REQUESTED_IDS_KEY);
        downloads.ForgetAll();
    }

    void ShowNewTeam()
    {
        if (screens.teamPopup is { } hub)
            hub.Initialize();
        else if (screens.isMenuScene)
            screens.ShowTeams();
    }

    /// <summary>Waits on the chat server for the boss's answer, even after the hub has closed.</summary>
    void StartGuestSocket()
    {
        InitializeSocket();
        hasGuestConnection = true;
        var socket = LiveOps.socketIO!;
        // The login waits for the connection to open, and reads the stored identity at that
        // moment.
        socket.Opened.Subscribe(() =>
            socket.Emit("guest_login", new JsonObject { ["u"] = session.USER_ID, ["k"] = session.USER_TOKEN }));
        socket.On("accepted", socket, OnJoinRequestAccepted);
    }

    void CloseGuestSocket()
    {
        if (hasGuestConnection)
            CloseSocket();
    }

    void OnJoinRequestAccepted(JsonNode? payload)
    {
        CloseSocket();
        // The socket is closed before the payload is examined, so one that does not fit also ends
        // the wait. An acceptance that comes when the player already has a team is ignored,
        // keeping that team.
        if (!Acceptance(payload) || TEAM_ID.Length > 0)
            return;

        BecomeMember(payload.Text("t"), payload.Text("n"), payload.Int("f"));
        TeamInfo.instance.IfAlive?.Close();
        // An open hub shows the new team directly; otherwise a notice is added, which SetupTeams
        // delivers when the hub is next set up.
        if (screens.teamPopup is { } hub)
            hub.Initialize();
        else
            Notice.AddNotification();
        screens.ShowToast()?.InitializeForCongrats(TEAM_NAME);
    }
}
