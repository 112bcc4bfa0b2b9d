using System.Text.Json.Nodes;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The popup of any one team, from which the player joins it, leaves it or, as its boss, edits it.</summary>
public sealed class TeamInfo : LivePopup
{
    TeamDetails? team;
    MyTeam? myTeam;

    /// <summary>The most recently opened one.</summary>
    public static TeamInfo? instance { get; private set; }

    /// <summary>Holds the team's emblem, name, description and figures, which are built when they are known.</summary>
    public required RectNode Summary { get; init; }

    public required RowList List { get; init; }
    public required PushButton joinBtn { get; init; }
    public required Button leaveBtn { get; init; }
    public required Button editBtn { get; init; }

    public static TeamInfo Show() => instance = Manager.Screens.Show(TeamInfoLayout.Build());

    /// <summary>The player's own team, without the members that the tab behind already lists.</summary>
    public void InitializeMyTeam(MyTeam tab)
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.TeamInfo, MenuPlace.Teams, NavigationAction.Button);
        myTeam = tab;
        List.Node.Active = false;
        Display(tab.Details);
        editBtn.Node.Active = team?.Boss == Manager.GetUserId();
    }

    public void InitializeFull(string id)
    {
        string place = id == Manager.Team.TEAM_ID ? MenuPlace.TeamInfo : MenuPlace.TeamInfoJoin;
        EventManager.SendMenuNavigationEvent(place, MenuPlace.Teams, NavigationAction.Button);
        myTeam = null;
        Load(id);
    }

    public void UpdateInfos(TeamRules rules)
    {
        Display(team is null ? null : team with { Rules = rules });
        myTeam?.Details = team;
    }

    public override void Close()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.Teams, MenuPlace.TeamInfo, NavigationAction.Closed);
        Dismiss();
    }

    /// <summary>The player has just left this team; the manager has already opened the hub anew, if there is one.</summary>
    internal void OnLeft()
    {
        EventManager.SendMetaStatusEvent(MetaFeature.Team, MetaStatus.Left, MetaElement.Team);
        var hub = Manager.Screens.teamPopup;
        // A team does not outlive its last member, so there would be nothing to show.
        if (hub is { View: null } || team is not { Members.Count: > 1 })
            Close();
        else
            InitializeFull(team.Id);

        if (hub is { View: null })
        {
            Manager.Team.SetupTeams(hub);
        }
        else if (hub is not null)
        {
            hub.CloseImmediate();
            Manager.Team.OpenTeams();
            Manager.Screens.Show(this);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        joinBtn.Does(Join);
        leaveBtn.Does(() => Manager.Screens.Show(TeamInfoLayout.LeaveConfirmation(this)));
        editBtn.Does(() => Manager.Screens.Show(TeamFormLayout.Editing(team!, this)));
    }

    void Load(string id, Action<TeamDetails>? then = null)
    {
        Display(null);
        (List.Node.Active, editBtn.Node.Active) = (true, false);
        List.ShowLoading();
        Manager.Team.TeamDetails(id, this, reply => OnDetails(id, reply, then));
    }

    void OnDetails(string id, JsonNode? reply, Action<TeamDetails>? then)
    {
        if (!reply.Has("n", "d", "f", "ml", "o", "b", "l"))
        {
            List.ShowError(() => Load(id, then));
            return;
        }

        var details = TeamDetails.Read(id, reply);
        Display(details);
        List.Show(details.MemberRows(highlighted: null));
        then?.Invoke(details);
    }

    void Display(TeamDetails? details)
    {
        team = details;
        Summary.DestroyChildren();
        leaveBtn.Node.Active = team is not null && team.Id == Manager.Team.TEAM_ID;
        joinBtn.Node.Active = team is not null && !leaveBtn.Node.Active;
        if (team is null)
            return;

        Summary.Holding(TeamInfoLayout.Summary(team));
        bool requested = !team.Rules.IsOpen && Manager.Team.WasRequested(team.Id);
        joinBtn.Label.Localized = team.Rules.IsOpen ? LiveTexts.Join : requested ? LiveTexts.Requested : LiveTexts.AskToJoin;
        joinBtn.Interactable = !requested;
    }

    void Join()
    {
        if (team is null)
            return;

        if (team.isTeamFull)
            Manager.Screens.ShowErrorMsg(LiveTexts.TeamFull);
        else if (Manager.GetLevel() < team.Rules.MinLevel)
            Manager.Screens.ShowErrorMsg(LiveTexts.LevelRequired.With("min", team.Rules.MinLevel));
        else if (Manager.Team.HasTeam)
            Manager.Screens.Show(TeamInfoLayout.SwitchConfirmation(this, team));
        else
            SendJoin(team.Id);
    }

    void SendJoin(string id)
    {
        var done = Loader.Cover(View.Panel, () =>
        {
            if (Manager.Team.HasTeam)
                Close();
            else
                Display(team);
        });
        Manager.Team.JoinTeam(id, success =>
        {
            EventManager.SendMetaStatusEvent(
                MetaFeature.Team, success ? MetaStatus.Joined : MetaStatus.FailedJoined, MetaElement.Team);
            done(success);
        }, refusal =>
        {
            EventManager.SendMetaStatusEvent(MetaFeature.Team, MetaStatus.FailedJoined, MetaElement.Team);
            Manager.GetLoader().Hide();
            // The team has changed since the popup read it: show it as it stands, and why the server said no.
            Load(id, then: details => Manager.Screens.ShowErrorMsg(refusal == JoinRefusal.TeamFull
                ? LiveTexts.TeamFull
                : LiveTexts.LevelRequired.With("min", details.Rules.MinLevel)));
        });
    }
}
