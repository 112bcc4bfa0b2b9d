using System.Text.Json;
using Dominoes.Server.Http;

namespace Dominoes.Server.Live;

/// <summary>Leaderboards and tournament standings, which anybody may read.</summary>
sealed class RankingEndpoints(Players players, Teams teams, Tournaments tournaments)
{
    public void Map(Api api)
    {
        api.Read("/leaderboard/user", call => players.Best(Country.OptionalOf(call)), Board);
        api.Read("/leaderboard/team", call => teams.Best(Country.OptionalOf(call)), (json, rows) => Board(json, rows.Select(TeamRow)));
        api.Read("/tournament/get", call => tournaments.Ranking(call.Query("tid").Id(), call.Query("gid").Number(int.MaxValue)),
            Tournaments.WriteStandings);
        api.Read("/tournament/team/get", call => tournaments.Contributions(call.Query("t").Id(), call.Query("ti").Id()));
    }

    /// <summary>A colon inside a name would shift the fields after it.</summary>
    static (string Member, long Value) TeamRow(Team team) =>
        (string.Join(':', new[] { team.Id, team.Name, $"{team.Flag}" }.Select(field => field.Replace(':', ' '))), team.Score);

    /// <summary>Members alternate with their values.</summary>
    static void Board(Utf8JsonWriter json, IEnumerable<(string Member, long Value)> rows)
    {
        json.WriteStartArray();
        foreach (var (member, value) in rows)
        {
            json.WriteStringValue(member);
            json.WriteNumberValue(value);
        }
        json.WriteEndArray();
    }
}
