using System.Text.Json;
using Dominoes.Server.Chat;
using Dominoes.Server.Http;
using Dominoes.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Dominoes.Server.Live;

/// <summary>Identities, and what each player has missed while away. Tokens are stored hashed.</summary>
sealed class Players(Database database)
{
    public (string Id, string Token) Register(string name, int level, string country)
    {
        var (id, token) = (Secrets.NewId(), Secrets.NewToken());
        database.Execute($"""
            INSERT INTO players (id, token_hash, name, level, country)
            VALUES ({id}, {Secrets.Hash(token)}, {name}, {level}, {country})
            """);
        return (id, token);
    }

    public Player Authenticate(Call call) => Signed(call.Query("u").Id(), call.TokenHash);

    public Player Authenticate(string id, string token) => Signed(id, Secrets.Hash(token));

    /// <summary>
    /// The player, with whether a gift and news wait for them, read in the same statement: a sync takes both when they
    /// are there, and most syncs find neither.
    /// </summary>
    public (Player Player, bool Gift, bool News) AuthenticateAway(Call call)
    {
        string id = call.Query("u").Id();
        var found = database.Query($"""
            SELECT id, name, level, country, team, member_since, has_gift, has_news FROM players WHERE token_hash = {call.TokenHash}
            """, row => (Player: Read(row), Gift: row.GetBoolean(6), News: row.GetBoolean(7)));
        return found is [var away] && away.Player.Id == id ? away : throw Refusal.Unauthorized();
    }

    Player Signed(string id, string tokenHash) =>
        WithTokenHash(tokenHash) is var player && player.Id == id ? player : throw Refusal.Unauthorized();

    Player WithTokenHash(string tokenHash) =>
        database.Query($"SELECT id, name, level, country, team, member_since FROM players WHERE token_hash = {tokenHash}", Read).FirstOrDefault()
        ?? throw Refusal.Unauthorized();

    /// <summary>The player whose request to join the team, still open, has this stamp.</summary>
    public Player? AskingToJoin(string team, long stamp) => database.Query($"""
        SELECT p.id, p.name, p.level, p.country, p.team, p.member_since FROM chat c JOIN players p ON p.id = c.player
        WHERE c.stamp = {stamp} AND c.team = {team} AND c.kind = {EntryKind.JoinRequest} AND NOT c.closed
        """, Read).FirstOrDefault();

    /// <summary>Longest-standing member first.</summary>
    public List<Player> MembersOf(string team) =>
        database.Query($"SELECT id, name, level, country, team, member_since FROM players WHERE team = {team} ORDER BY member_since, rowid", Read);

    /// <summary>The highest levels. Read by position, since a lookup by name costs more than the row.</summary>
    public List<Ranked> Best(string? country) => database.Query($"""
        SELECT p.id, p.name, p.level, p.team, t.name, t.flag FROM players p INDEXED BY players_by_level
            LEFT JOIN teams t ON t.id = p.team
        WHERE {country} IS NULL OR p.country = {country} ORDER BY p.level DESC, p.rowid LIMIT {Limits.Rows}
        """, row => new Ranked(
            row.GetString(0), row.GetString(1), row.GetInt64(2), row[3] as string, row[4] as string, row[5] as long?));

    /// <summary>
    /// Writes the player's row, if anything in it changed: a sync at the same level, the most common write of all,
    /// then touches neither the row nor the indexes of levels and teams, which a write of the same values rewrites.
    /// </summary>
    public void Update(Player player) => database.Execute($"""
        UPDATE players SET name = {player.Name}, level = {player.Level}, country = {player.Country},
            team = {player.Team}, member_since = {player.MemberSince}
        WHERE id = {player.Id} AND (name IS NOT {player.Name} OR level IS NOT {player.Level}
            OR country IS NOT {player.Country} OR team IS NOT {player.Team} OR member_since IS NOT {player.MemberSince})
        """);

    /// <summary>Writes the player's row as <paramref name="wanted"/>, with no statement when it is as it was read in this write.</summary>
    public void Update(Player stored, Player wanted)
    {
        if (wanted != stored)
            Update(wanted);
    }

    /// <summary>
    /// Writes the player's team and when they joined it, and nothing else, so that neither the index of levels nor the
    /// chat's watch on names is touched.
    /// </summary>
    public void UpdateTeam(Player player) => database.Execute(
        $"UPDATE players SET team = {player.Team}, member_since = {player.MemberSince} WHERE id = {player.Id}");

    /// <summary>Marks news for every member of the team, or only its boss when one is given, but those present.</summary>
    public void LeaveNews(string team, string? boss, IReadOnlyCollection<string> present) => database.Execute($"""
        UPDATE players SET has_news = 1
        WHERE team = {team} AND NOT has_news AND ({boss} IS NULL OR id = {boss})
            AND id NOT IN (SELECT value FROM json_each({JsonSerializer.Serialize(present)}))
        """);

    public void LeaveGift(string id) => database.Execute($"UPDATE players SET has_gift = 1 WHERE id = {id}");

    /// <summary>True once after something happened in the player's team while they were away.</summary>
    public bool TakeNews(string id) => database.Execute($"UPDATE players SET has_news = 0 WHERE id = {id} AND has_news") > 0;

    /// <summary>True once after the player's item request was fulfilled while they were away.</summary>
    public bool TakeGift(string id) => database.Execute($"UPDATE players SET has_gift = 0 WHERE id = {id} AND has_gift") > 0;

    /// <summary>A leaderboard's row: a player with the name and flag of their team, if any.</summary>
    public sealed record Ranked(string Id, string Name, long Level, string? Team, string? TeamName, long? Flag);

    /// <summary>A row of the columns that the queries above name, in their order: read by position, not looked up by name.</summary>
    static Player Read(Row row) => new(
        row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetString(3), row.IsDBNull(4) ? null : row.GetString(4), row.GetInt64(5));
}
