/*
 * Reports and closes the invitation, first leading a player without a team to the teams screen
 * when the tournament needs one. The continue button runs Continue, which ends in Close, so both
 * ways out send the same navigation event.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>The invitation to a tournament that the player is not in yet.</summary>
public sealed class UnstartedTournament(bool isTeamTmt, bool hasTeam) : LivePopup
{
    const float RestScale = 0.9f;

    public required Button ContinueBtn { get; init; }

    public void Continue()
    {
        if (isTeamTmt && !hasTeam)
        {
            // With a footer menu the teams are a tab to select; otherwise they are opened through
            // the team manager.
            if (StaticData.menuWithFooter)
                MenuLinks.SelectTeamsTab();
            else
                Manager.Team.OpenTeams();
        }

        Close();
    }

    public override void Close()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, TournamentPopup.ScreenName(isTeamTmt), NavigationAction.Closed);
        View.ZoomOut(Node.Destroy);
    }

    protected override void Enter()
    {
        ContinueBtn.Does(Continue);
        View.ZoomIn(RestScale);
        LiveOps.soundOnPopupOpen.Raise();
    }
}
