/*
 * Dismisses the confirmation first, then leaves the team with the loader over the info popup,
 * whose OnLeft follows.
 */
namespace Dominoes.Game.Live;

public sealed class ConfirmLeaveTeam(TeamInfo teamInfo) : LivePopup
{
    public void Leave()
    {
        Dismiss();
        Manager.Team.LeaveTeam(Loader.Cover(teamInfo.View.Panel, teamInfo.OnLeft));
    }
}
