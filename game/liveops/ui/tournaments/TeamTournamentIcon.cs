/*
 * Opens the team tournament from its pill, or a pending team result first, unless
 * StaticData.disableTeamTournament is set.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Live;

public sealed class TeamTournamentIcon : TournamentIcon
{
    public override void Activate(long endUnix, string rank, bool shouldBump, bool delay)
    {
        if (!StaticData.disableTeamTournament)
            base.Activate(endUnix, rank, shouldBump, delay);
    }

    public void OpenTeamTournament()
    {
        // Activate only declines to show the icon and does not hide one already showing, so a tap
        // checks again.
        if (StaticData.disableTeamTournament)
            return;
        LiveOps.Manager.Sync();
        if (!LiveOps.Manager.TryShowPendingTeamTournamentResult())
            LiveOps.Manager.OpenTeamTournament(this, sendTapEvent: true);
    }
}
