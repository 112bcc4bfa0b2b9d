using System.Text.Json.Nodes;
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>The manager that plays against the live-ops server: session and sync, tournaments, teams and leaderboards.</summary>
public sealed class LiveOpsManager : LiveOpsManagerBase, ILiveOpsManager
{
    const string USER_NAME_KEY = "liveopsusername";

    /// <summary>Seconds between two syncs that nothing urgent asks for.</summary>
    const float syncStep = 300;

    /// <summary>The point that makes the server place a paying player in a group.</summary>
    const int EntryPoints = 1;

    readonly ServerSession session = new();
    readonly Downloads downloads;
    readonly ServerTournament solo, team;
    readonly ServerTeams teams;
    float lastSyncT;

    /// <summary>The fee of an entry whose answer is awaited.</summary>
    CoinHold? entryFee;
    bool initialized, isSyncing;

    public LiveOpsManager(LiveOpsSettings settings) : base(settings, USER_NAME_KEY)
    {
        downloads = new Downloads(session);
        solo = new ServerTournament(isTeamTmt: false, Screens);
        team = new ServerTournament(isTeamTmt: true, Screens);
        teams = new ServerTeams(session, downloads, Screens, onLeft: team.LeaveGroup);
    }

    /// <summary>Raised by either manager with the name that the player has just chosen.</summary>
    public static Signal<string> onNameSet { get; } = new();

    public ITeamService Team => teams;
    public bool connected => session.connected;
    public bool firstConnectionTry => session.firstConnectionTry;
    public bool HasServer => true;

    bool CountsPoints => (solo.Current ?? team.Current) is not null && !(StaticData.tournamentSink && solo.AwaitsEntry);
    bool IsSyncDue => Time.RealSinceStartup - lastSyncT > syncStep;

    public void Initialize(int level, string username)
    {
        if (initialized)
            return;

        initialized = true;
        USER_LEVEL = level;
        Name.Load(username);
        // Every client reports the same country, so its board is called "Local" everywhere.
        COUNTRY_NAME = CountryNames.GetCountryName(ServerSession.Country);
        StaticData.nbTimesSentMessages = Prefs.GetInt(TeamChannel.SentMessagesKey);
        TournamentStats.Load();
        Connect().Forget();
    }

    public string GetUserId() => session.USER_ID;

    public string GetToken() => session.USER_TOKEN;

    public int GetUnsentScore() => session.UNSENT_SCORE;

    public override bool SetName(string newName) => session.USER_TOKEN.Length > 0 && base.SetName(newName);

    public override void PickName()
    {
        EventManager.SendMenuNavigationEvent(
            MenuPlace.NameEdit, MenuPlace.HomeMenu, UserNameSet ? NavigationAction.Button : NavigationAction.Auto);
        base.PickName();
    }

    public void Sync()
    {
        if (!connected)
            return;
        BeginSync();
        if (!isSyncing)
            downloads.InTurn(() => Syncing(GetUnsentScore(), GetUnsentScore())).Forget();
    }

    public void JoinTournaments(Action? callback)
    {
        if (connected && !solo.HasJoined)
            PayEntry(callback).Forget();
        else
            callback?.Invoke();
    }

    public void AddScoreAndSetLevel(int amount, int level)
    {
        USER_LEVEL = level;
        if (!CountsPoints)
            return;

        session.UNSENT_SCORE += amount;
        if (Screens.isMenuScene)
            return;
        if (IsSyncDue || solo.AwaitsEntry || (Team.HasTeam && team.AwaitsEntry))
            Sync();
        team.ShowPoints(amount, delay: solo.ShowPoints(amount, delay: false));
    }

    public void AddNbTournamentGamePlayed(int amount)
    {
        if (CountsPoints)
            TournamentStats.AddGames(amount, solo.JoinedId);
    }

    public string GetCurrentSoloTournamentId() => solo.JoinedId;

    public string GetCurrentTeamTournamentId() => team.JoinedId;

    public Reward? GetTeamTmtReward(int rank) => Reward.OfRank(LiveOps.teamTournamentRewards, rank);

    public bool TryShowPendingSoloTournamentResult() => solo.TryShowPendingResult();

    public bool TryShowPendingTeamTournamentResult() => team.TryShowPendingResult();

    public bool ActivateTournament(bool teamTmt, string endTime, string rank, bool shouldBump, bool delay) =>
        (teamTmt ? team : solo).ActivateIcon(endTime, rank, shouldBump, delay);

    public void UpdateTournamentRank(string rank) => solo.UpdateRank(rank);

    public void OpenTournament(TournamentIcon icon, bool sendTapEvent) => solo.Open(icon, sendTapEvent);

    public void OpenTeamTournament(TournamentIcon icon, bool sendTapEvent) => team.Open(icon, sendTapEvent);

    public void GetTournamentResult(bool teamTmt, Entity requester, Action<JsonNode?> onTournamentResult)
    {
        var (kind, slot) = teamTmt ? (team, CacheType.TeamTournamentResult) : (solo, CacheType.SoloTournamentResult);
        if (kind.HasJoined)
            downloads.Read(kind.StandingsRequest, slot, requester, onTournamentResult);
        else
            onTournamentResult(null);
    }

    public void GetTeamTournamentDetail(string? id, Entity requester, Action<JsonNode?> onTeamTournamentDetail)
    {
        if (!Team.HasTeam || (id ?? team.Current?.id) is not { } tournament)
        {
            onTeamTournamentDetail(null);
            return;
        }

        // The slot is the running tournament's alone; a finished one is kept by its popup.
        CacheType? slot = id is null ? CacheType.TeamTournamentDetails : null;
        var request = new ApiRequest("/tournament/team/get").With("t", tournament).With("ti", Team.TEAM_ID);
        downloads.Read(() => request, slot, requester, onTeamTournamentDetail);
    }

    public void OpenLeaderBoard()
    {
        Screens.ShowLeaderBoard();
        Prefs.SetInt(LeaderBoard.TimesOpenedKey, ++StaticData.nbTimesOpenedLeaderboard);
        EventManager.SendUserProperties("nb_leaderboard_opened", $"{StaticData.nbTimesOpenedLeaderboard}");
        EventManager.SendMenuNavigationEvent(
            MenuPlace.Leaderboard, MenuPlace.HomeMenu, NavigationAction.Button);
    }

    public void LoadLeaderBoard(
        bool playerLevel, bool global, Action<JsonNode?, bool, bool> leaderBoardCallBack, Entity requester)
    {
        var slot = (playerLevel, global) switch
        {
            (true, true) => CacheType.PlayerGlobalLeaderboard,
            (true, false) => CacheType.PlayerLocalLeaderboard,
            (false, true) => CacheType.TeamGlobalLeaderboard,
            (false, false) => CacheType.TeamLocalLeaderboard,
        };
        if (userIsInLeaderBoard)
            downloads.Forget(slot);
        var request = new ApiRequest(playerLevel ? "/leaderboard/user" : "/leaderboard/team")
            .With("g", ServerSession.Game)
            .WithOptional("c", global ? null : ServerSession.Country);
        downloads.Read(() => request, slot, requester, reply => leaderBoardCallBack(reply, playerLevel, global));
    }

    protected override void OnNameChosen(bool changed)
    {
        // A lost request is made good by the next session start, which carries the name too.
        if (changed)
            session.Signed("/user/name").With("n", GetUserName()).Send().Forget();
        EventManager.SendMetaSettingsEvent(MetaFeature.Username, GetUserName());
    }

    protected override void OnMenuLoaded()
    {
        team.Activate(shouldBump: false);
        solo.Activate(shouldBump: false);
        teams.Notice.DisplayNotification();
        if (IsSyncDue)
            Sync();
        solo.TryShowPendingResult();
        team.TryShowPendingResult();
    }

    /// <summary>
    /// A stored identity that the server no longer knows is replaced by a new registration, once: a fresh identity
    /// that is refused as well points at the server, and asking again would not help.
    /// </summary>
    async Task Connect()
    {
        if (session.HasIdentity && await session.StartNewSession(Player, ApplySession) != SessionStart.UnknownPlayer)
            return;
        if (await session.RegisterUser(Player))
            await session.StartNewSession(Player, ApplySession);

        (string, int) Player() => (GetUserName(), USER_LEVEL);
    }

    void ApplySession(JsonNode? reply)
    {
        if (!long.TryParse(reply.Text("st"), out long serverTime))
            return;
        teams.TakeFromSession(reply);
        teams.Notice.Take(reply);
        LiveOps.serverUTCdelay = Time.UtcNow.ToUnixTimeSeconds() - serverTime;
        ApplyTournaments(reply, static (kind, record) => kind.TakeFromSession(record));
    }

    void BeginSync()
    {
        lastSyncT = Time.RealSinceStartup;
        downloads.ForgetAll();
    }

    /// <param name="settled">What a reply takes off the unsent score; points won meanwhile stay for the next sync.</param>
    async Task<bool> Syncing(int points, int settled)
    {
        var request = session.Signed("/sync").With("s", points).With("l", USER_LEVEL);
        team.AddTo(request);
        solo.AddTo(request);

        isSyncing = true;
        var reply = await request.Send();
        isSyncing = false;
        if (reply.IsRefusal())
            reply.LogRefusal("Sync");
        if (!reply.IsSuccess || ServerReplies.Read(request.Path, reply.Text) is not JsonObject body)
            return false;

        session.UNSENT_SCORE -= settled;
        teams.Notice.Take(body);
        ApplyTournaments(body, static (kind, record) => kind.TakeFromSync(record));
        return true;
    }

    /// <summary>
    /// The entry point is never stored as unsent, so a failure or a quit leaves neither a debt nor a free entry. The fee
    /// is held while the server places the player, so the coins that pay it cannot be spent meanwhile, and a second press
    /// of the button joins nothing more.
    /// </summary>
    async Task PayEntry(Action? callback)
    {
        if (entryFee is not null)
            return;
        if (Wallet.Hold(StaticData.tournamentEntryFee, CoinReason.TournamentEntry) is not { } fee)
        {
            GetLoader().ShowErrorWithCloseBtn();
            return;
        }

        entryFee = fee;
        try
        {
            BeginSync();
            await downloads.InTurn(() => Syncing(EntryPoints, settled: 0));
            if (solo.HasJoined)
            {
                session.UNSENT_SCORE = 0;
                fee.Settle();
            }
        }
        finally
        {
            fee.Release();
            entryFee = null;
        }

        if (fee.IsSettled)
            callback?.Invoke();
        else
            GetLoader().ShowErrorWithCloseBtn();
    }

    void ApplyTournaments(JsonNode? reply, Action<ServerTournament, Tournamment> take)
    {
        var items = reply.Items("tmt").OfType<JsonObject>().ToList();
        foreach (var item in items.Where(item => item.Has("id", "type", "data")))
            (item.Text("type") == "tt" ? team : solo).ShowTournamentResult(item);
        foreach (var item in items.Where(item => item.Has("id", "type", "end")))
            take(item.Text("type") == "ts" ? solo : team, Tournamment.From(item));
    }
}
