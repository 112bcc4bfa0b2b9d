using System.Text.Json;
using Dominoes.Server.Chat;
using Dominoes.Server.Http;
using Dominoes.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Dominoes.Server.Live;

/// <summary>Identities, and what each player has missed while away. Tokens are stored hashed.</summary>
/// <remarks>
/// Only the writer writes players, so it keeps the rows it has read or written by their token's hash, with whether a
/// gift and news wait: a sync, the most common write, then finds its player and what changed without a statement.
/// </remarks>
sealed class Players(Database database)
{
    /// <summary>About 200 bytes a player; past this many the writer reads them all again as they come.</summary>
    const int MostKept = 200_000;

    readonly WriterRows<string, (Player Player, bool Gift, bool News)> kept = new(database, MostKept);

    /// <summary>
    /// For a team, the members who may have no news: after news was left for every member away, only those who were
    /// there, those whose news was taken since and those who joined without news. A team's chat then leaves news
    /// without a statement while all those are there to hear it, as they are for most of its entries, and otherwise
    /// marks only those of them away, by their ids.
    /// </summary>
    readonly WriterRows<string, HashSet<string>> withoutNews = new(database, MostKept);

    /// <summary>The token's hash of each player kept, for the writes that name a player by id; checked against the row.</summary>
    readonly Dictionary<string, string> hashOf = new(StringComparer.Ordinal);

    /// <summary>
    /// Told, inside the write, of each team whose members or their levels a statement has just changed, with how many
    /// members it gained and how many levels, before anything reads the team again; either may be negative.
    /// </summary>
    public event Action<string, int, long>? MembersChanged;

    /// <summary>Told, inside the write, that a statement has just given a player a new name.</summary>
    public event Action? Renamed;

    /// <summary>
    /// A new player's id and token, made and hashed outside the write, and what stores them, the write's only work: the
    /// writer, whom every write waits for, runs the insert and nothing else.
    /// </summary>
    public (string Id, string Token, Action Store) Register(string name, int level, string country)
    {
        var (id, token) = (RowIds.Next(), Secrets.NewToken());
        string hash = Secrets.Hash(token);
        var player = new Player(id, name, level, country, null, 0);
        void Store()
        {
            database.Execute($"""
                INSERT INTO players (id, token_hash, name, level, country)
                VALUES ({id}, {hash}, {name}, {level}, {country})
                """);
            Keep(hash, (player, false, false));
        }
        return (id, token, Store);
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
        return Away(call.TokenHash) is { } away && away.Player.Id == id ? away : throw Refusal.Unauthorized();
    }

    /// <summary>The player of the token, as kept or read.</summary>
    (Player Player, bool Gift, bool News)? Away(string tokenHash)
    {
        if (kept.TryGet(tokenHash, out var known))
            return known;
        var found = database.Query($"""
            SELECT id, name, level, country, team, member_since, has_gift, has_news FROM players WHERE token_hash = {tokenHash}
            """, row => (Player: Read(row), Gift: row.GetBoolean(6), News: row.GetBoolean(7)));
        if (found is not [var away])
            return null;
        Keep(tokenHash, away);
        return away;
    }

    Player Signed(string id, string tokenHash) =>
        WithTokenHash(tokenHash) is var player && player.Id == id ? player : throw Refusal.Unauthorized();

    Player WithTokenHash(string tokenHash)
    {
        if (kept.Usable)
            return Away(tokenHash)?.Player ?? throw Refusal.Unauthorized();
        return database.Query($"SELECT id, name, level, country, team, member_since FROM players WHERE token_hash = {tokenHash}", Read)
            .FirstOrDefault() ?? throw Refusal.Unauthorized();
    }

    void Keep(string tokenHash, (Player Player, bool Gift, bool News) away)
    {
        if (!kept.Usable)
            return;
        if (hashOf.Count >= MostKept)
            hashOf.Clear();
        hashOf[away.Player.Id] = tokenHash;
        kept.Put(tokenHash, away);
    }

    /// <summary>The player's row as the writer keeps it, if it does.</summary>
    (Player Player, bool Gift, bool News)? Kept(string id) =>
        kept.Usable && hashOf.TryGetValue(id, out var hash) && kept.TryGet(hash, out var away) && away.Player.Id == id ? away : null;

    /// <summary>The player's name as the writer's transaction has it, when the writer keeps their row; else null.</summary>
    public string? KeptName(string id) => Kept(id)?.Player.Name;

    /// <summary>The player's row as the writer's transaction has it, when the writer keeps it; else null.</summary>
    public Player? KeptRow(string id) => Kept(id)?.Player;

    /// <summary>Brings the kept row of the player, if any, to what the statement just run made of it in the file.</summary>
    void Changed(string id, Func<(Player Player, bool Gift, bool News), (Player Player, bool Gift, bool News)> change)
    {
        if (Kept(id) is { } away)
            kept.Put(hashOf[id], change(away));
    }

    /// <summary>The player whose request to join the team (kind 2), still open, has this stamp.</summary>
    /// <remarks>The kind is spelt out: compared with a partial index's, a passed one has the statement compiled at each call.</remarks>
    public Player? AskingToJoin(string team, long stamp) => database.Query($"""
        SELECT p.id, p.name, p.level, p.country, p.team, p.member_since FROM chat c JOIN players p ON p.id = c.player
        WHERE c.stamp = {stamp} AND c.team = {team} AND c.kind = 2 AND NOT c.closed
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
    void Update(Player player)
    {
        database.Execute($"""
            UPDATE players SET name = {player.Name}, level = {player.Level}, country = {player.Country},
                team = {player.Team}, member_since = {player.MemberSince}
            WHERE id = {player.Id} AND (name IS NOT {player.Name} OR level IS NOT {player.Level}
                OR country IS NOT {player.Country} OR team IS NOT {player.Team} OR member_since IS NOT {player.MemberSince})
            """);
        Changed(player.Id, away => away with { Player = player });
    }

    /// <summary>Writes the player's row as <paramref name="wanted"/>, with no statement when it is as it was read in this write.</summary>
    public void Update(Player stored, Player wanted)
    {
        if (wanted == stored)
            return;
        Update(wanted);
        Moved(stored, wanted);
        if (wanted.Name != stored.Name)
            Renamed?.Invoke();
    }

    /// <param name="before">The player's row as this write read it.</param>
    /// <param name="after">The row as the statement just run left it.</param>
    /// <param name="news">Whether the statement gave the player news; null when it left their news as it was.</param>
    void Moved(Player before, Player after, bool? news = null)
    {
        if (before.Team != after.Team)
        {
            // One who leaves is no longer a member who may lack the team's news; one who joins may, unless given news
            // as they joined or kept with news.
            if (before.Team is not null && withoutNews.TryGet(before.Team, out var left) && left.Contains(before.Id))
                withoutNews.Put(before.Team, [.. left.Where(id => id != before.Id)]);
            if (after.Team is not null && withoutNews.TryGet(after.Team, out var joined) && !joined.Contains(after.Id)
                && news != true && Kept(after.Id) is not { News: true })
                withoutNews.Put(after.Team, [.. joined, after.Id]);
        }
        if (before.Team == after.Team)
        {
            if (before.Team is not null && before.Level != after.Level)
                MembersChanged?.Invoke(before.Team, 0, after.Level - before.Level);
            return;
        }
        if (before.Team is not null)
            MembersChanged?.Invoke(before.Team, -1, -before.Level);
        if (after.Team is not null)
            MembersChanged?.Invoke(after.Team, 1, after.Level);
    }

    /// <summary>
    /// Writes the player's team and when they joined it, and whether news of its chat waits for them, in one statement
    /// and nothing else, so that neither the index of levels nor the chat's watch on names is touched.
    /// </summary>
    /// <param name="player">The player as read in this write.</param>
    /// <param name="news">Null to leave the player's news as it is.</param>
    public void UpdateTeam(Player player, string? team, long memberSince, bool? news = null)
    {
        database.Execute($"""
            UPDATE players SET team = {team}, member_since = {memberSince}, has_news = coalesce({news}, has_news) WHERE id = {player.Id}
            """);
        Changed(player.Id, away => away with { Player = away.Player with { Team = team, MemberSince = memberSince }, News = news ?? away.News });
        Moved(player, player with { Team = team }, news);
    }

    /// <summary>
    /// Makes the player a member of the team with the news of their own welcome, in the statement that makes them one:
    /// a chat login is of the team its player was in as they logged in, so nobody is there to hear their own welcome,
    /// and marking them after it was a second statement on the same row.
    /// </summary>
    public void Join(Player player, string team, long memberSince) => UpdateTeam(player, team, memberSince, news: true);

    /// <summary>Takes the player out of their team, and with it any news of its chat, which is no longer theirs.</summary>
    public void Leave(Player player) => UpdateTeam(player, null, player.MemberSince, news: false);

    /// <summary>
    /// Makes the player the first member of a team just founded, with the news of their own welcome. The team's entries
    /// in this write then find nobody in it without news and leave it with none.
    /// </summary>
    public void Found(Player founder, string team, long memberSince)
    {
        Join(founder, team, memberSince);
        withoutNews.Put(team, []);
    }

    /// <summary>Marks news for every member of the team, or only its boss when one is given, but those present.</summary>
    public void LeaveNews(string team, string? boss, IReadOnlySet<string> present)
    {
        bool known = withoutNews.TryGet(team, out var lacking);
        if (known && (boss is null ? present.IsSupersetOf(lacking) : !lacking.Contains(boss) || present.Contains(boss)))
            return;
        List<string> marked;
        if (known)
        {
            // Only those who may lack news and are away can need it: found by their ids, not among the whole team.
            string[] away = boss is null ? [.. lacking.Where(id => !present.Contains(id))] : [boss];
            // One alone, as most often, is counted rather than given back: a statement that gives back its rows has
            // SQLite hold them in a table of their own until it ends.
            marked = away is [var one]
                ? database.Execute($"UPDATE players SET has_news = 1 WHERE id = {one} AND team = {team} AND NOT has_news") > 0 ? [one] : []
                : database.Query($"""
                    UPDATE players SET has_news = 1
                    WHERE id IN (SELECT value FROM json_each({JsonSerializer.Serialize(away)})) AND team = {team} AND NOT has_news
                    RETURNING id
                    """, row => row.GetString(0));
        }
        else
        {
            marked = database.Query($"""
                UPDATE players SET has_news = 1
                WHERE team = {team} AND NOT has_news AND ({boss} IS NULL OR id = {boss})
                    AND id NOT IN (SELECT value FROM json_each({(present.Count == 0 ? "[]" : JsonSerializer.Serialize(present))}))
                RETURNING id
                """, row => row.GetString(0));
        }
        foreach (var id in marked)
            Changed(id, away => away with { News = true });
        if (boss is null)
            withoutNews.Put(team, [.. present]);
        else if (known)
            withoutNews.Put(team, [.. lacking.Where(id => id != boss)]);
    }

    public void LeaveGift(string id)
    {
        database.Execute($"UPDATE players SET has_gift = 1 WHERE id = {id}");
        Changed(id, away => away with { Gift = true });
    }

    /// <summary>True once after something happened in the player's team while they were away.</summary>
    public bool TakeNews(string id)
    {
        // Kept without news, the row is as the statement would leave it: leaving a team or logging in to its chat,
        // where most find none, then runs no statement for it.
        if (Kept(id) is { News: false })
            return false;
        bool taken = database.Execute($"UPDATE players SET has_news = 0 WHERE id = {id} AND has_news") > 0;
        Changed(id, away => away with { News = false });
        if (!taken)
            return false;
        // A player of no team, as one who has just left takes their news, is in no team's members without news: their
        // leave took them out of it. Only a player whose row is not kept may be in one the writer cannot name.
        if (Kept(id) is not { } away)
            withoutNews.Clear();
        else if (away.Player.Team is { } team && withoutNews.TryGet(team, out var lacking))
            withoutNews.Put(team, [.. lacking, id]);
        return true;
    }

    /// <summary>True once after the player's item request was fulfilled while they were away.</summary>
    public bool TakeGift(string id)
    {
        bool taken = database.Execute($"UPDATE players SET has_gift = 0 WHERE id = {id} AND has_gift") > 0;
        Changed(id, away => away with { Gift = false });
        return taken;
    }

    /// <summary>A leaderboard's row: a player with the name and flag of their team, if any.</summary>
    public sealed record Ranked(string Id, string Name, long Level, string? Team, string? TeamName, long? Flag);

    /// <summary>A row of the columns that the queries above name, in their order: read by position, not looked up by name.</summary>
    static Player Read(Row row) => new(
        row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetString(3), row.IsDBNull(4) ? null : row.GetString(4), row.GetInt64(5));
}
