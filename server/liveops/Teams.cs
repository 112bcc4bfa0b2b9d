using Dominoes.Server.Http;
using Dominoes.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Dominoes.Server.Live;

/// <summary>The teams that have at least one member.</summary>
/// <remarks>
/// The writer keeps the teams it has read, with their count of members and sum of levels, and brings one along
/// whenever a statement changes the team's row or its members' (which only <paramref name="players"/> writes), so that
/// team writes find their team without counting its members again, even just after a member came or went.
/// </remarks>
sealed class Teams
{
    /// <summary>Far more than are founded in a busy week; past it the writer reads them again as they come.</summary>
    const int MostKept = 10_000;

    readonly Database database;
    readonly WriterRows<string, Team> kept;

    /// <summary>Told, inside the write, of each team whose row a statement has just written: its boss may be new.</summary>
    public event Action<string>? Updated;

    public Teams(Database database, Players players)
    {
        this.database = database;
        kept = new(database, MostKept);
        players.MembersChanged += Moved;
    }

    /// <summary>A statement has just changed the team's members or their levels by these counts.</summary>
    void Moved(string id, int members, long levels)
    {
        if (!kept.TryGet(id, out var known))
            return;
        // A team left with no member is no longer a living one: it is read again, and not found.
        if (known.Members + members > 0)
            kept.Put(id, known with { Members = known.Members + members, Score = known.Score + levels });
        else
            kept.Drop(id);
    }

    public Team Get(string id)
    {
        if (kept.TryGet(id, out var known))
            return known;
        var team = database.Query($"SELECT * FROM living_teams WHERE id = {id}", Read).FirstOrDefault() ?? throw Refusal.NotFound("team");
        kept.Put(id, team);
        return team;
    }

    public Team? Of(Player player) => player.Team is null ? null : Get(player.Team);

    public List<Team> Best(string? country) => database.Query($"""
        SELECT * FROM living_teams WHERE {country} IS NULL OR country = {country}
        ORDER BY score DESC, founded LIMIT {Limits.Rows}
        """, Read);

    public List<Team> WithRoom(string country) => database.Query($"""
        SELECT * FROM living_teams WHERE country = {country} AND members < {Limits.Members}
        ORDER BY members DESC, founded LIMIT {Limits.Rows}
        """, Read);

    /// <summary>Filters here rather than in SQL, whose case folding knows only ASCII.</summary>
    public IEnumerable<Team> Named(string part) => database
        .Query($"SELECT * FROM living_teams ORDER BY score DESC, founded", Read)
        .Where(team => team.Name.Contains(part, StringComparison.OrdinalIgnoreCase))
        .Take(Limits.Rows);

    public void Add(Team team, string country) => database.Execute($"""
        INSERT INTO teams (id, name, description, flag, min_level, open, boss, country)
        VALUES ({team.Id}, {team.Name}, {team.Description}, {team.Flag}, {team.MinLevel}, {team.Open}, {team.Boss}, {country})
        """);

    /// <summary>Keeps a team founded in this write, once its founder has joined it: its one member and their level.</summary>
    public void Founded(Team team, Player founder) => kept.Put(team.Id, team with { Members = 1, Score = founder.Level });

    public void Update(Team team)
    {
        database.Execute($"""
            UPDATE teams SET description = {team.Description}, min_level = {team.MinLevel}, open = {team.Open}, boss = {team.Boss}
            WHERE id = {team.Id}
            """);
        // What the statement wrote, over the members and levels as kept: the team given may have been read before a
        // member came or went in this write, which moved the kept one on.
        if (kept.TryGet(team.Id, out var known))
            kept.Put(team.Id, known with { Description = team.Description, MinLevel = team.MinLevel, Open = team.Open, Boss = team.Boss });
        Updated?.Invoke(team.Id);
    }

    static Team Read(Row row) => new(
        (string)row["id"], (string)row["name"], (string)row["description"], (int)(long)row["flag"], (int)(long)row["min_level"],
        (long)row["open"] == 1, (string)row["boss"], (int)(long)row["members"], (long)row["score"]);
}
