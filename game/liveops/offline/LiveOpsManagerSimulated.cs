/*
 * Runs the solo tournament on the device by tying together the trusted clock, the stored
 * tournament and the menu icon. Initialize waits for the first clock read if one is pending; Begin
 * then sets connected, without which Sync, ForceRefreshTournament and the result popup do nothing.
 * JoinTournaments, OpenTournament and AddScoreAndSetLevel call Sync first, so that they act on the
 * cycle of the moment. When a joined cycle ends, the refresh leaves a BufferedResult, which
 * TryShowPendingSoloTournamentResult pays, clears and shows. Team and leaderboard requests get an
 * empty answer.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.Live.Simulation;
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>The manager that needs no server: one solo tournament for each calendar cycle, against generated rivals.</summary>
public sealed class LiveOpsManagerSimulated : LiveOpsManagerBase, ILiveOpsManager
{
    const string USER_ID = "sim-user";
    const string USER_NAME_KEY = "sim-liveopsusername";
    const int LowestLevelToEnter = 2;
    const float StandingsDelay = 0.3f;

    readonly OfflineTournament tournament;

    public LiveOpsManagerSimulated(LiveOpsSettings settings) : base(settings, USER_NAME_KEY)
    {
        tournament = new OfflineTournament(new Rivals(settings.GetActiveSimulatedTournamentConfig() ?? new()));
        Team = new NoTeams(Screens);
    }

    public ITeamService Team { get; }
    public bool connected { get; private set; }
    public bool firstConnectionTry => connected;
    public bool HasServer => false;

    public int CurrentCycleIndex => tournament.Cycle.Index;
    public long CurrentTournamentEndUnix => tournament.Cycle.EndUnix;
    public int CurrentSoloTmtScore => tournament.Score;
    public bool IsTournamentCurrentlyActive => tournament.IsRunning;
    public long NextTournamentStartUnix => tournament.Cycle.StartUnix + TournamentCalendar.FrequencySeconds;

    /// <summary>
    /// Null outside the menu scene, so rank and state updates made during a game skip the icon;
    /// BumpIcon does not go through this property.
    /// </summary>
    SoloTournamentIcon? MenuIcon => Screens.isMenuScene ? Screens.soloTournamentIcon : null;

    public void Initialize(int level, string username)
    {
        USER_LEVEL = level;
        Name.Load(username);
        // The local board is named after the player's own region, as the system gives it, not after a fixed country.
        COUNTRY_NAME = CountryNames.OfLanguageTag(App.Host.Language);

        // The clock must exist before IsFirstReadPending is tested, because creating it is what
        // starts the first read.
        TrustedClock.EnsureInstance();
        Listen(TrustedClock.OnSynced, UpdateSimulatedClockDelay);
        if (TrustedClock.IsFirstReadPending)
            Listen(TrustedClock.OnFirstReadEnded, Begin);
        else
            Begin();
    }

    /// <summary>
    /// The first look at the calendar waits for the time to be asked: a device clock moved by days would otherwise end,
    /// leave or pay a tournament that is still running. Offline, the device's clock is all there is.
    /// </summary>
    void Begin()
    {
        if (connected)
            return;
        // Must be set before the refresh below, which returns at once while this is false.
        connected = true;
        UpdateSimulatedClockDelay();
        if (Screens.isMenuScene)
            TryShowPendingSoloTournamentResult();
    }

    public string GetUserId() => USER_ID;

    public string GetToken() => "sim-token";

    public int GetUnsentScore() => 0;

    public string GetCurrentSoloTournamentId() => tournament is { IsRunning: true, HasJoined: true } ? tournament.Cycle.Id : "";

    /// <summary>
    /// Takes the cheapest step that is enough: a moved clock is measured again and the calendar
    /// refreshed with it, a stale calendar is refreshed alone, and otherwise only the rank is
    /// brought up to date. The lead is a difference of two times cut to whole seconds, so it can
    /// waver by one without the clock having moved.
    /// </summary>
    public void Sync()
    {
        if (!connected)
            return;
        // The icon counts down on the device's clock, so a clock moved since the last read must be measured again.
        if (TrustedClock.IsSynced && Math.Abs(TrustedClock.DeviceLeadNow - LiveOps.serverUTCdelay) > 1)
            UpdateSimulatedClockDelay();
        else if (tournament.IsStale)
            ForceRefreshTournament();
        else
            RecomputeRank();
    }

    /// <summary>Follows the calendar and, in the menu, puts the icon in the matching state.</summary>
    public void ForceRefreshTournament()
    {
        if (!connected)
            return;
        tournament.RefreshTournamentCycle();
        if (MenuIcon is not { } icon)
            return;

        // An end of 0 reads as "finished": a waiting result takes the icon over until it has been shown.
        bool hasResult = BufferedResult.Pending is not null;
        icon.Node.Active = hasResult || tournament.IsRunning;
        // Cycle.EndUnix is trusted time, while the icon counts on the device's clock. With the
        // device 120 seconds ahead, the end is moved 120 seconds later and the time left stays
        // right.
        icon.SetEndUnix(hasResult ? 0 : tournament.Cycle.EndUnix + LiveOps.serverUTCdelay);
        icon.UpdateRank(hasResult ? "" : tournament.Rank);
    }

    public void JoinTournaments(Action? callback)
    {
        Sync();
        // The fee comes last in the test, so it is taken only from a player who can still join; a
        // second press after joining costs nothing.
        if (tournament is { IsRunning: true, HasJoined: false }
            && Wallet.Spend(StaticData.tournamentEntryFee, CoinReason.TournamentEntry))
            JoinByChoice();

        // Runs whether or not the player got in, so a caller that needs to know must ask for the
        // current tournament's id.
        callback?.Invoke();
    }

    public void OpenTournament(TournamentIcon icon, bool sendTapEvent)
    {
        Sync();
        // The order of the cases matters: a player who has joined sees the standings before any
        // fee or level is looked at, and the level limit applies only where entry is free.
        if (tournament.HasJoined)
        {
            Screens.ShowOngoing(teamTmt: false, icon);
        }
        else if (!tournament.IsRunning)
        {
            ForceRefreshTournament();
        }
        else if (StaticData.tournamentSink)
        {
            icon.ShowEntryPopup();
        }
        else if (USER_LEVEL < LowestLevelToEnter)
        {
            Screens.ShowUnstarted(teamTmt: false, hasTeam: false);
        }
        else
        {
            JoinByChoice();
            Screens.ShowOngoing(teamTmt: false, icon);
        }
    }

    public void AddScoreAndSetLevel(int amount, int level)
    {
        USER_LEVEL = level;
        Sync();
        // Where entry has a fee, points won before paying are dropped. Where it is free, the first
        // points enter the player through the join below.
        if (!tournament.IsRunning || (StaticData.tournamentSink && !tournament.HasJoined))
            return;

        tournament.Score += amount;
        tournament.JoinSoloTournamentInternal();
        // Follows both the new score and the join, as the rank stays empty until the player has
        // joined.
        RecomputeRank();
        if (Screens.isMenuScene)
            return;
        BumpIcon();
        Screens.soloTournamentIcon?.BumpScoreBubble(amount, delay: false);
    }

    public void AddNbTournamentGamePlayed(int amount)
    {
        Sync();
        if (tournament.HasJoined)
            TournamentStats.AddGames(amount, tournament.Cycle.Id);
    }

    public void SetSoloTmtScoreCheat(int value)
    {
        if (!tournament.IsRunning)
            return;
        // Any value above 0 also joins, without a fee. Zero or less stores 0 and leaves the
        // membership as it is.
        if (value > 0)
            tournament.JoinSoloTournamentInternal();
        tournament.Score = Math.Max(value, 0);
        tournament.RecomputeRank();
        BumpIcon();
        Screens.soloTournamentIcon?.UpdateRank(tournament.Rank);
    }

    public void GetTournamentResult(bool teamTmt, Entity requester, Action<JsonNode?> onTournamentResult)
    {
        if (teamTmt || !tournament.HasJoined)
        {
            onTournamentResult(null);
            return;
        }

        Wait.Seconds(StandingsDelay).OwnedBy(requester).Then(() =>
        {
            // Scores are taken when the answer is delivered, not when it was asked for, so the
            // rivals' progress during the delay is included.
            tournament.RecomputeRank();
            onTournamentResult(tournament.Rivals.BuildLeaderboardJson(USER_ID, GetUserName(), tournament.Score));
        });
    }

    public bool TryShowPendingSoloTournamentResult()
    {
        if (BufferedResult.Pending is not { } result || Screens.HasTournamentPopup || !firstConnectionTry)
            return false;

        var rivals = tournament.Rivals.Final(result.Bots);
        // Counts the rivals strictly above the score: with 300, 200 and 200 against a player's
        // 200, the rank is 2. Final always sets a field, so RankOf returns a number here.
        int rank = rivals.RankOf(result.Score) ?? 1;
        bool preCredited = PreCredit(result.Cycle, rank);
        // The popup is built from the copy in result, so the slot can be emptied before the
        // standings are made.
        BufferedResult.Clear();
        Prefs.Save();

        var standings = rivals.BuildLeaderboardJson(USER_ID, GetUserName(), result.Score);
        var popup = Screens.ShowFinished(
            teamTmt: false, new TournamentResult(TournamentCycle.IdOf(result.Cycle), standings, preCredited));
        Log.Debug("[LiveOpsSim] Showing pending solo tournament result popup: "
            + $"cycle={result.Cycle}, score={result.Score}, rank={rank}");
        // The slot is empty by then, so the icon goes back from the finished state to the current
        // cycle. The same refresh can buffer a joined cycle that ended while the slot was taken.
        popup.WhenDestroyed(() => NextFrame().Then(ForceRefreshTournament));
        return true;
    }

    /// <summary>
    /// The end that BumpIcon passes and the time added here are both trusted time, so the device's
    /// lead plays no part, unlike in ForceRefreshTournament.
    /// </summary>
    public bool ActivateTournament(bool teamTmt, string endTime, string rank, bool shouldBump, bool delay) =>
        Screens.ActivateTournament(teamTmt, endTime, rank, shouldBump, delay, TrustedClock.UtcNowUnix());

    public void UpdateTournamentRank(string rank)
    {
        if (!tournament.HasJoined)
            return;
        // Holds only until the next RecomputeRank, which works the rank out again from the scores.
        tournament.Rank = rank;
        Screens.soloTournamentIcon?.UpdateRank(rank);
    }

    public string GetCurrentTeamTournamentId() => "";

    public Reward? GetTeamTmtReward(int rank) => null;

    public bool TryShowPendingTeamTournamentResult() => false;

    public void GetTeamTournamentDetail(string? id, Entity requester, Action<JsonNode?> onTeamTournamentDetail) =>
        onTeamTournamentDetail(null);

    public void OpenTeamTournament(TournamentIcon icon, bool sendTapEvent) { }

    public void OpenLeaderBoard() { }

    public void LoadLeaderBoard(
        bool playerLevel, bool global, Action<JsonNode?, bool, bool> leaderBoardCallBack, Entity requester) =>
        leaderBoardCallBack(null, playerLevel, global);

    protected override void OnMenuLoaded()
    {
        // Comes first because the refresh may buffer a cycle that has just ended, which the next
        // call can then show at once.
        ForceRefreshTournament();
        TryShowPendingSoloTournamentResult();
    }

    /// <summary>
    /// Pays before the popup opens, in the same save that empties the slot, so that quitting neither loses nor repeats it.
    /// </summary>
    bool PreCredit(int cycle, int rank)
    {
        // The answer travels with the TournamentResult, so the popup is told whether the prize has
        // been paid; a rank without a reward of worth gives false.
        if (GetSoloTmtReward(rank) is not { IsWorthSomething: true } reward)
            return false;
        Wallet.Earn(reward.amount, CoinReason.TournamentPrize, silent: true);
        Log.Debug($"[LiveOpsSim] Pre-credited reward for cycle={cycle}: rank={rank}, amount={reward.amount}");
        return true;
    }

    void UpdateSimulatedClockDelay()
    {
        // Stored before the refresh, which adds it to the end time shown by the icon.
        LiveOps.serverUTCdelay = TrustedClock.DeviceLeadNow;
        ForceRefreshTournament();
    }

    void JoinByChoice()
    {
        tournament.JoinSoloTournamentInternal();
        RecomputeRank();
        if (Screens.isMenuScene)
            BumpIcon();
    }

    void RecomputeRank()
    {
        tournament.RecomputeRank();
        MenuIcon?.UpdateRank(tournament.Rank);
    }

    void BumpIcon() =>
        ActivateTournament(teamTmt: false, $"{tournament.Cycle.EndUnix}", tournament.Rank, shouldBump: true, delay: false);
}
