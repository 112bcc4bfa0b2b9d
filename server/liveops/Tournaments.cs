using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Server.Http;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Live;

/// <summary>
/// Points always count for the running tournaments, so a finished one never changes. The first points place
/// an entrant in a group; groups fill up in order of arrival, which also breaks ties.
/// </summary>
sealed class Tournaments(Database database, TimeProvider clock)
{
    /// <returns>The place that the points gave each entrant credited, by tournament, as <see cref="PlaceOf"/> finds it.</returns>
    public Dictionary<string, (long Group, long Rank)> AddPoints(Player player, int points)
    {
        var placed = new Dictionary<string, (long Group, long Rank)>(StringComparer.Ordinal);
        if (points == 0)
            return placed;
        var solo = Running(TournamentKind.Solo);
        placed[solo] = Credit(solo, player.Id, points);
        if (player.Team is null)
            return placed;
        var tournament = Running(TournamentKind.Team);
        placed[tournament] = Credit(tournament, player.Team, points);
        database.Execute($"""
            INSERT INTO contributions VALUES ({tournament}, {player.Team}, {player.Id}, {points})
            ON CONFLICT DO UPDATE SET score = score + {points}
            """);
        return placed;
    }

    /// <summary>The result of the tournament the client still follows, if it is over, then the running one.</summary>
    /// <param name="placed">Places already known in this write, which are not looked up again.</param>
    public IEnumerable<JsonObject> Items(TournamentKind kind, Player player, string? followed, Dictionary<string, (long Group, long Rank)> placed)
    {
        var entrant = kind == TournamentKind.Solo ? player.Id : player.Team;
        var running = kind.NumberAt(clock.GetUtcNow());
        if (kind.NumberOf(followed) is { } past && past < running && TookPart(kind, past, player)
            && PlaceOf(kind.Id(past), entrant) is (var pastGroup, _))
        {
            var standings = Standings(kind.Id(past), pastGroup);
            yield return new JsonObject { ["id"] = kind.Id(past), ["type"] = kind.Type, ["data"] = standings };
        }

        var id = kind.Id(running);
        var item = new JsonObject { ["id"] = id, ["type"] = kind.Type, ["end"] = kind.End(running).ToUnixTimeSeconds() };
        if ((placed.TryGetValue(id, out var known) ? known : PlaceOf(id, entrant)) is (var group, var rank))
        {
            item["groupid"] = $"{group}";
            item["rank"] = $"{rank}";
        }
        yield return item;
    }

    public JsonObject Standings(string tournament, long group)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(text))
            WriteStandings(json, Ranking(tournament, group));
        return JsonNode.Parse(text.WrittenSpan)!.AsObject();
    }

    /// <summary>A group's entrants, best first, each with their name, flag, score and, for a player, their team's name.</summary>
    public List<Standing> Ranking(string tournament, long group)
    {
        var ranking = database.Query($"""
            SELECT e.entrant, coalesce(p.name, t.name), CASE WHEN p.id IS NOT NULL THEN t.name END, coalesce(t.flag, 0), e.score
            FROM entrants e LEFT JOIN players p ON p.id = e.entrant LEFT JOIN teams t ON t.id = coalesce(p.team, e.entrant)
            WHERE e.tournament = {tournament} AND e.grp = {group} ORDER BY e.score DESC, e.rowid
            """, row => new Standing(
                row.GetString(0), row.GetString(1), row.IsDBNull(2) ? null : row.GetString(2), row.GetInt32(3), row.GetInt64(4)));
        return ranking.Count > 0 ? ranking : throw Refusal.NotFound("group");
    }

    public static void WriteStandings(Utf8JsonWriter json, List<Standing> ranking)
    {
        json.WriteStartObject();
        foreach (var row in ranking)
        {
            json.WriteString($"{row.Id}:n", row.Name);
            json.WriteNumber($"{row.Id}:f", row.Flag);
            json.WriteNumber($"{row.Id}:s", row.Score);
            if (row.TeamName is not null)
                json.WriteString($"{row.Id}:t", row.TeamName);
        }
        json.WriteEndObject();
    }

    /// <summary>What each of a team's members, and each former member who scored for it, has brought.</summary>
    /// <remarks>
    /// The players are found from the team's members and its contributions, each through its index: as one condition
    /// over every player, the query read the whole table, which grows with every registration.
    /// </remarks>
    public JsonObject Contributions(string tournament, string team)
    {
        var rows = database.Query($"""
            SELECT p.id, p.name, coalesce(c.score, 0) AS points FROM players p
            LEFT JOIN contributions c ON c.player = p.id AND c.tournament = {tournament} AND c.team = {team}
            WHERE p.rowid IN (
                SELECT rowid FROM players WHERE team = {team}
                UNION ALL
                SELECT m.rowid FROM contributions s JOIN players m ON m.id = s.player WHERE s.tournament = {tournament} AND s.team = {team})
            ORDER BY points DESC, p.rowid
            """, row => (Id: row.GetString(0), Name: row.GetString(1), Score: row.GetInt64(2)));
        var detail = new JsonObject();
        foreach (var (id, name, score) in rows)
        {
            detail[$"{id}:n"] = name;
            detail[$"{id}:s"] = score;
        }
        return detail;
    }

    /// <summary>Joining the winners after the end earns nothing.</summary>
    static bool TookPart(TournamentKind kind, int number, Player player) =>
        kind == TournamentKind.Solo || player.MemberSince < kind.End(number).ToUnixTimeMilliseconds();

    string Running(TournamentKind kind) => kind.Id(kind.NumberAt(clock.GetUtcNow()));

    /// <remarks>
    /// A newcomer's group is counted from the entrants before it; one already in keeps its own, which is looked up
    /// first, so that a score does not count the whole tournament (coalesce reads its second value only when needed).
    /// </remarks>
    /// <returns>The entrant's group and rank after the points, ranked as <see cref="PlaceOf"/> ranks.</returns>
    (long Group, long Rank) Credit(string tournament, string entrant, int points) => database.Query($"""
        INSERT INTO entrants VALUES (
            {tournament}, {entrant},
            coalesce(
                (SELECT grp FROM entrants WHERE tournament = {tournament} AND entrant = {entrant}),
                1 + (SELECT count(*) FROM entrants WHERE tournament = {tournament}) / {Limits.GroupSize}),
            {points})
        ON CONFLICT DO UPDATE SET score = score + {points}
        RETURNING grp,
            1 + (SELECT count(*) FROM entrants o WHERE o.tournament = {tournament} AND o.grp = entrants.grp AND o.score > entrants.score)
            + (SELECT count(*) FROM entrants o WHERE o.tournament = {tournament} AND o.grp = entrants.grp AND o.score = entrants.score
                AND o.rowid < entrants.rowid)
        """, row => (row.GetInt64(0), row.GetInt64(1)))[0];

    /// <summary>
    /// The entrant's group and rank in it, ranked as <see cref="Ranking"/> ranks, or null before its first point; a
    /// player of no team has no place in a team tournament, and is not looked for.
    /// </summary>
    /// <remarks>
    /// Those ahead are counted as two runs of the group's index, the higher scores and the earlier of the same score,
    /// which read only the entrants ahead: asked as one condition with an or, SQLite read the whole group.
    /// </remarks>
    (long Group, long Rank)? PlaceOf(string tournament, string? entrant) => entrant is null ? null : database.Query($"""
        SELECT e.grp,
            1 + (SELECT count(*) FROM entrants o WHERE o.tournament = e.tournament AND o.grp = e.grp AND o.score > e.score)
            + (SELECT count(*) FROM entrants o WHERE o.tournament = e.tournament AND o.grp = e.grp AND o.score = e.score
                AND o.rowid < e.rowid)
        FROM entrants e WHERE e.tournament = {tournament} AND e.entrant = {entrant}
        """, row => (row.GetInt64(0), row.GetInt64(1))).Cast<(long, long)?>().FirstOrDefault();

    public sealed record Standing(string Id, string Name, string? TeamName, int Flag, long Score);
}
