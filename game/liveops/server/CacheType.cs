/*
 * Names the slots in which Downloads caches replies, one reply to a slot.
 */
namespace Dominoes.Game.Live;

enum CacheType
{
    PlayerGlobalLeaderboard,
    PlayerLocalLeaderboard,
    TeamGlobalLeaderboard,
    TeamLocalLeaderboard,
    AvailableTeams,
    TeamTournamentDetails,
    SoloTournamentResult,
    TeamTournamentResult,
    MyTeamDetails,
}
