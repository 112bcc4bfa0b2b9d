/*
 * Keeps the solo or the team tournament that the server reports in step with its menu icon, its
 * popups, the stored record and an unclaimed result. Session and sync replies come in through
 * TakeFromSession and TakeFromSync, which both save the record; an accepted result for the current
 * tournament clears it and hides the icon. The flag isTeamTmt picks the request keys, icon and
 * screens throughout. Current is replaced whole on a change, so code that compares old with new
 * must keep the old reference first.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>One kind of tournament, solo or team: the running one, its icon, and a result that waits to be claimed.</summary>
sealed class ServerTournament(bool isTeamTmt, LiveOpsScreens screens)
{
    readonly UnclaimedResult result = new(isTeamTmt ? "tt" : "ts");

    /// <summary>Null before the server has named one, and from its result until its successor.</summary>
    public Tournamment? Current { get; private set; }

    public bool HasJoined => Current is { HasJoined: true };
    public bool AwaitsEntry => Current is { HasJoined: false };
    public string JoinedId => Current is { HasJoined: true } record ? record.id : "";
    public TournamentIcon? Icon => screens.IconOf(isTeamTmt);

    public void AddTo(ApiRequest sync) =>
        sync.WithOptional(isTeamTmt ? "tt" : "ts", Current?.id).WithOptional(isTeamTmt ? "gt" : "gs", Current?.groupid);

    public ApiRequest? StandingsRequest() =>
        Current is { HasJoined: true } record
            ? new ApiRequest("/tournament/get").With("tid", record.id).With("gid", record.groupid)
            : null;

    public void ShowTournamentResult(JsonNode item)
    {
        // Offer refuses while another tournament's result waits, and then the current one stays.
        // It accepts a result already claimed without storing it again, so that tournament is
        // still dropped.
        if (result.Offer(item) && Current?.id == item.Text("id"))
            Drop();
    }

    public void TakeFromSession(Tournamment record)
    {
        Take(record);
        // Activate stands before the later tests, so in the menu the icon is asked for even when
        // the player has joined or cannot pay. With the sink on, 80 coins and a fee of 100, no
        // popup opens by itself.
        if (screens.isMenuScene && Activate(shouldBump: true) && !record.HasJoined
            && !(StaticData.tournamentSink && StaticData.coins < StaticData.tournamentEntryFee))
        {
            ShowingNewTournament().Forget();
        }
    }

    public void TakeFromSync(Tournamment record)
    {
        // A tournament that ended without the player brings no result, only its successor.
        if (Current is not null && Current.id != record.id)
            Drop();

        // Read after the drop, so it is null for a successor as well as for a first tournament,
        // and either one bumps the icon in the menu.
        var before = Current;
        Take(record);
        if (before is null && screens.isMenuScene)
            Activate(shouldBump: true);
        UpdateRank(record.rank);
        // Only the step from not joined to joined is reported: an empty group followed by "g7"
        // counts, "g7" followed by "g8" does not. An end time that is no number is reported as
        // now.
        if (record.HasJoined && before is not { HasJoined: true })
        {
            long now = Time.UtcNow.ToUnixTimeSeconds();
            TournamentStats.Joined(record.id, isTeamTmt, now, long.TryParse(record.endUTCtime, out long end) ? end : now);
        }
    }

    public void UpdateRank(string rank)
    {
        Current = Current is null ? null : Current with { rank = rank };
        (Icon as SoloTournamentIcon)?.UpdateRank(rank);
    }

    /// <summary>
    /// Empties the group in memory only; the stored record keeps the old one until the next Take.
    /// </summary>
    public void LeaveGroup() => Current = Current is null ? null : Current with { groupid = "" };

    public bool Activate(bool shouldBump, bool delay = false) =>
        Current is { } record && ActivateIcon(record.endUTCtime, record.rank, shouldBump, delay);

    /// <summary>The server's clock is the device's less the delay that the session measured.</summary>
    public bool ActivateIcon(string endTime, string rank, bool shouldBump, bool delay) => screens.ActivateTournament(
        isTeamTmt, endTime, rank, shouldBump, delay, Time.UtcNow.ToUnixTimeSeconds() - LiveOps.serverUTCdelay);

    /// <returns>False when there is no icon or no tournament to show the points on.</returns>
    public bool ShowPoints(int amount, bool delay)
    {
        if (Icon is not { } icon || Current is null)
            return false;
        Activate(shouldBump: true, delay);
        icon.BumpScoreBubble(amount, delay);
        return true;
    }

    public void Open(TournamentIcon icon, bool sendTapEvent)
    {
        if (Current is null)
            return;

        EventManager.SendMenuNavigationEvent(
            TournamentPopup.ScreenName(isTeamTmt), MenuPlace.HomeMenu,
            sendTapEvent ? NavigationAction.Button : NavigationAction.Auto);
        // The order decides the screen: an unjoined solo player meets the entry popup only with
        // the sink on, and a joined player without a name is sent to pick one instead of seeing
        // the standings.
        if (!HasJoined && !isTeamTmt && StaticData.tournamentSink)
            icon.ShowEntryPopup();
        else if (!HasJoined)
            screens.ShowUnstarted(isTeamTmt, isTeamTmt && LiveOps.Manager.Team.HasTeam);
        else if (!LiveOps.Manager.UserNameSet)
            LiveOps.PickName();
        else
            screens.ShowOngoing(isTeamTmt, icon);
    }

    public bool TryShowPendingResult()
    {
        if (screens.HasTournamentPopup || result.Pending is not { } pending)
            return false;
        screens.ShowFinished(isTeamTmt, pending);
        return true;
    }

    async Task ShowingNewTournament()
    {
        // The wait can outlast the tournament, so the icon is looked up only afterwards, and Open
        // returns if Current has become null.
        while (!screens.isMenuScene || screens.HasTournamentPopup)
            await Wait.NextFrame;
        if (Icon is { Node.Active: true } icon)
            Open(icon, sendTapEvent: false);
    }

    void Take(Tournamment record)
    {
        Current = record;
        StoredTournaments.SaveTournament(isTeamTmt, record);
    }

    void Drop()
    {
        Current = null;
        Icon?.Node.Active = false;
    }
}
