/*
 * Registers four read-only routes, pairing a query with a JSON writer except for team
 * contributions, which return a ready JsonObject. Both leaderboards reduce their rows to text
 * fields and a number, which Board writes as one flat array.
 */
using System.Text.Json;
using Dominoes.Server.Http;

namespace Dominoes.Server.Live;

/// <summary>Leaderboards and tournament standings, which anybody may read.</summary>
sealed class RankingEndpoints(Players players, Teams teams, Tournaments tournaments)
{
    public void Map(Api api)
    {
        api.Kept("/leaderboard/user", call => players.Best(Country.OptionalOf(call)), (json, rows) => Board(json, rows.Select(PlayerRow)));
        api.Kept("/leaderboard/team", call => teams.Best(Country.OptionalOf(call)), (json, rows) => Board(json, rows.Select(TeamRow)));
        // A group with no entrants is refused as not found, not written as an empty object.
        api.Kept("/tournament/get", call => tournaments.Ranking(call.Query("tid").Id(), call.Query("gid").Number(int.MaxValue)),
            Tournaments.WriteStandings);
        api.Kept("/tournament/team/get", call => tournaments.Contributions(call.Query("t").Id(), call.Query("ti").Id()));
    }

    /// <summary>
    /// A player without a team yields empty strings, so the flag stays the fifth field.
    /// </summary>
    static (string[] Fields, long Value) PlayerRow(Players.Ranked row) =>
        ([row.Id, row.Name, row.TeamName ?? "", row.Team ?? "", $"{row.Flag}"], row.Level);

    static (string[] Fields, long Value) TeamRow(Team team) => ([team.Id, team.Name, $"{team.Flag}"], team.Score);

    /// <summary>Members alternate with their values. A colon inside a name would shift the fields after it.</summary>
    static void Board(Utf8JsonWriter json, IEnumerable<(string[] Fields, long Value)> rows)
    {
        json.WriteStartArray();
        foreach (var (fields, value) in rows)
        {
            // Fields 7, Al:x, two empty ones and 3 become "7:Al x:::3".
            json.WriteStringValue(string.Join(':', fields.Select(field => field.Replace(':', ' '))));
            json.WriteNumberValue(value);
        }
        json.WriteEndArray();
    }
}
