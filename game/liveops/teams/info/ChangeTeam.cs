using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>Asks a member whether to leave their team for another, and then does both.</summary>
public sealed class ChangeTeam(TeamInfo teamInfo, string teamId) : LivePopup
{
    public void Switch()
    {
        var done = Loader.Cover(View.Panel, OnSwitched);
        // After a failed join the old team has already been left.
        if (Manager.Team.HasTeam)
            Manager.Team.LeaveTeam(Join);
        else
            Join(hasLeft: true);

        void Join(bool hasLeft)
        {
            if (hasLeft)
                Manager.Team.JoinTeam(teamId, done);
            else
                done(false);
        }
    }

    public override void Close()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.TeamInfoJoin, MenuPlace.TeamSwitchConfirm, NavigationAction.Closed);
        Dismiss();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventManager.SendMenuNavigationEvent(MenuPlace.TeamSwitchConfirm, MenuPlace.TeamInfoJoin, NavigationAction.Button);
    }

    void OnSwitched()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.Teams, MenuPlace.TeamSwitchConfirm, NavigationAction.Button);
        Manager.Screens.CloseNonTeamPopup();
        teamInfo.IfAlive?.Dismiss();
        Dismiss();
    }
}
