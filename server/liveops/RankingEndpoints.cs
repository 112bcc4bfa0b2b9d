using System.Text.Json.Nodes;
using Dominoes.Server.Http;

namespace Dominoes.Server.Live;

/// <summary>Leaderboards and tournament standings, which anybody may read.</summary>
sealed class RankingEndpoints(Players players, Teams teams, Tournaments tournaments)
{
    public void Map(Api api)
    {
        api.Read("/leaderboard/user", call => Board(players.Best(Country.OptionalOf(call)).Select(PlayerRow)));
        api.Read("/leaderboard/team", call => Board(teams.Best(Country.OptionalOf(call)).Select(TeamRow)));
        api.Read("/tournament/get", call =>
            tournaments.Standings(call.Query("tid").Id(), call.Query("gid").Number(int.MaxValue)));
        api.Read("/tournament/team/get", call => tournaments.Contributions(call.Query("t").Id(), call.Query("ti").Id()));
    }

    static (string[] Fields, long Value) PlayerRow(Players.Ranked row) =>
        ([row.Id, row.Name, row.TeamName ?? "", row.Team ?? "", $"{row.Flag}"], row.Level);

    static (string[] Fields, long Value) TeamRow(Team team) => ([team.Id, team.Name, $"{team.Flag}"], team.Score);

    /// <summary>Members alternate with their values. A colon inside a name would shift the fields after it.</summary>
    static JsonArray Board(IEnumerable<(string[] Fields, long Value)> rows) =>
    [
        .. rows.SelectMany(row => new JsonNode[]
        {
            string.Join(':', row.Fields.Select(field => field.Replace(':', ' '))),
            row.Value,
        }),
    ];
}
