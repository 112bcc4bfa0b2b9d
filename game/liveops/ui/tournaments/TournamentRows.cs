/*
 * Composes the standings rows for solo players, team members and teams from the shared RowParts
 * pieces. The solo and team rows show a prize, while a member's row shows a medal and a plain
 * place number instead.
 */
using static Dominoes.Game.Live.RowParts;

namespace Dominoes.Game.Live;

static class TournamentRows
{
    public static RectNode SetupSoloTournamentUser(Standing player, int rank, Reward? reward, bool isPlayer) =>
        Line("TournamentUserBlock", isPlayer, Place(rank), Names(player.Name, player.Team), Prize(reward), Stars(player.Score));

    /// <summary>The standings carry no levels, so only the player's own row can show a title.</summary>
    public static RectNode SetupTeamTournamentUser(Standing member, int rank, bool isPlayer)
    {
        // GetLevel gives the local player's level, so other members get a null title.
        var title = isPlayer ? TitleOf(LiveOps.Manager.GetLevel()) : null;
        return Line("TournamentUserBlock", isPlayer,
            PlaceNumber(rank), Names(member.Name, title?.Name), MedalOf(title), Stars(member.Score));
    }

    public static RectNode DisplayTeam(Standing team, int rank, Reward? reward, bool isPlayerTeam) =>
        Line("TmtTeamBlock", isPlayerTeam, Place(rank), Flag(team.Flag, 44), Names(team.Name), Prize(reward), Stars(team.Score));
}
