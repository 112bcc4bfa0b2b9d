using System.Text.Json;
using Dominoes.Server.Live;
using Dominoes.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Dominoes.Server.Chat;

/// <summary>The stored chat. A request drops out of it once answered or fulfilled, and an item request also lapses.</summary>
/// <remarks>Every change of what a history shows goes through here, and is handed to <see cref="Kept"/> as it is made.</remarks>
sealed class ChatLog(Database database, TimeProvider clock, Players players, Teams teams)
{
    public long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The histories read or brought up to date, for their readers.</summary>
    public KeptHistories Kept { get; } = new(database, clock, players, teams);

    /// <summary>About a hundred bytes a player; past this many the writer looks for their requests again.</summary>
    const int MostKept = 200_000;

    /// <summary>
    /// For a player and a kind of request, every one of them still open, as the writer knows them: none once it has
    /// closed them all, and then each made since, as it is made, and taken out as it is answered. Closing them, as every
    /// acceptance and every leave does, then finds them by their stamps, and an ask to join, or an acceptance, knows
    /// whether the request is there without a statement.
    /// </summary>
    readonly WriterRows<(string Player, EntryKind Kind), OpenRequest[]> open = new(database, MostKept);

    /// <summary>A request still open, in the chat of this team.</summary>
    readonly record struct OpenRequest(string Team, long Stamp);

    /// <summary>The teams in whose chat a player is known to the writer to be noted as an author.</summary>
    readonly WriterRows<(string Player, string Team), bool> authors = new(database, MostKept);

    /// <summary>
    /// Counts changes of what the team's history shows, just after the statement that made them and before the kept
    /// histories are told of them (<see cref="KeptHistories"/>), which read the count after.
    /// </summary>
    void Changed(string team, int changes) => database.Execute(
        $"INSERT INTO chat_changes VALUES ({team}, {changes}) ON CONFLICT DO UPDATE SET count = count + {changes}");

    /// <summary>Counts the changes of several teams' histories in one statement, each team given once.</summary>
    void Changed(List<(string Team, int Changes)> teams)
    {
        if (teams is [var (team, changes)])
        {
            Changed(team, changes);
            return;
        }
        // "WHERE true" tells SQLite that the upsert's ON belongs to it and not to a join.
        database.Execute($"""
            INSERT INTO chat_changes SELECT key, value FROM json_each({JsonSerializer.Serialize(teams.ToDictionary(each => each.Team, each => each.Changes))}) WHERE true
            ON CONFLICT DO UPDATE SET count = count + excluded.count
            """);
    }

    long LapsedUpTo => Now - (long)Limits.RequestLifetime.TotalMilliseconds;

    /// <summary>Stores an entry, stamped after every other, and gives it as the chat shows it: new, it has no givers.</summary>
    public ChatLine Append(string team, EntryKind kind, string player, string message = "")
    {
        var line = Store(team, kind, player, message);
        Changed(team, 1);
        Kept.Added(team, line);
        return line;
    }

    /// <summary>
    /// Welcomes a new member of the team: closes every request to join they still had open, in any team's chat, and
    /// stores the entry that tells the team, with both counted among the teams' changes in one statement.
    /// </summary>
    /// <returns>The entry, as the chat shows it.</returns>
    public ChatLine Welcome(string team, string member)
    {
        var closed = Close(member, EntryKind.JoinRequest);
        var line = Store(team, EntryKind.NewMember, member, "");
        List<(string Team, int Changes)> changes = [.. closed.Select(each => (each.Team, each.Stamps.Length))];
        int own = changes.FindIndex(each => each.Team == team);
        if (own < 0)
            changes.Add((team, 1));
        else
            changes[own] = (team, changes[own].Changes + 1);
        Changed(changes);
        // The welcome's own entry is told last, so the team's closes come to the count before it.
        foreach (var (closedIn, stamps) in closed)
            Kept.Closed(closedIn, stamps, countedAfter: closedIn == team ? 1 : 0);
        Kept.Added(team, line);
        return line;
    }

    /// <summary>Inserts an entry and notes its author, counting nothing and telling no kept history.</summary>
    /// <remarks>
    /// The stamp is the entry's row id, as the insert leaves it; the author's name is read only when the writer does not
    /// keep the author's row.
    /// </remarks>
    ChatLine Store(string team, EntryKind kind, string player, string message)
    {
        OpenRequest[]? before = null;
        if (kind is EntryKind.ItemRequest or EntryKind.JoinRequest && open.TryGet((player, kind), out var known))
        {
            before = known;
            // Until the insert has succeeded, the writer no longer knows the player's requests.
            open.Drop((player, kind));
        }
        long stamp = database.Inserted($"""
            INSERT INTO chat (stamp, team, kind, player, message)
            VALUES (max({Now}, coalesce((SELECT max(stamp) FROM chat), 0) + 1), {team}, {kind}, {player}, {message})
            """);
        // A renamed author changes the histories of every team they have written in (the trigger on names).
        if (!authors.TryGet((player, team), out _))
        {
            database.Execute($"INSERT OR IGNORE INTO chat_authors VALUES ({player}, {team})");
            authors.Put((player, team), true);
        }
        if (before is not null)
            open.Put((player, kind), [.. before, new OpenRequest(team, stamp)]);
        string author = players.KeptName(player)
            ?? database.Query($"SELECT name FROM players WHERE id = {player}", row => row.GetString(0)).Single();
        return new ChatLine(new ChatEntry(stamp, kind, player, message), author, []);
    }

    /// <summary>Newest first. Open requests are never pushed out by talk.</summary>
    /// <remarks>The kinds are spelt out, not passed, so that SQLite can read each run from its partial index.</remarks>
    public List<ChatLine> Recent(string team) => database.Query($"""
        SELECT stamp, kind, player, message, author, givers FROM chat_lines
        WHERE stamp IN (
            SELECT stamp FROM (SELECT stamp FROM chat WHERE team = {team} AND kind IN (0, 3) ORDER BY stamp DESC LIMIT {Limits.Rows})
            UNION ALL
            SELECT stamp FROM chat WHERE team = {team} AND NOT closed AND kind IN (1, 2) AND (kind = 2 OR stamp > {LapsedUpTo}))
        ORDER BY stamp DESC
        """, ReadLine);

    /// <summary>
    /// The player with this token as a reader of their team's chat, with the team's boss and how many times its history
    /// has changed, in one lookup: the history is the same while that count stands.
    /// </summary>
    public ChatReader? Reader(string token) => database.Query($"""
        SELECT p.id, p.team, t.boss, coalesce(c.count, 0) FROM players p
            LEFT JOIN teams t ON t.id = p.team LEFT JOIN chat_changes c ON c.team = p.team
        WHERE p.token_hash = {Secrets.Hash(token)}
        """, row => new ChatReader(row.GetString(0), row[1] as string, row[2] as string, row.GetInt64(3))).FirstOrDefault();

    public ChatLine Line(ChatEntry entry) => database.Query(
        $"SELECT stamp, kind, player, message, author, givers FROM chat_lines WHERE stamp = {entry.Stamp}", ReadLine)[0];

    /// <remarks>Spelt as the history's run of requests, so that it reads the open ones alone, not the team's whole chat.</remarks>
    public List<ChatEntry> OpenRequests(string team) => database.Query($"""
        SELECT * FROM chat WHERE team = {team} AND NOT closed AND kind IN (1, 2) AND (kind = 2 OR stamp > {LapsedUpTo})
        """, Read);

    /// <remarks>
    /// The kinds here and below are spelt out, not passed: SQLite reads the player's requests from their partial index only
    /// when the statement says which kinds it reads, and a statement that compares a passed kind with an index's kind is
    /// compiled again each time that kind is bound. A player whose requests the writer knows runs no statement.
    /// </remarks>
    public bool AskedToJoin(string team, string player) => open.TryGet((player, EntryKind.JoinRequest), out var known)
        ? Array.Exists(known, request => request.Team == team)
        : database.Number($"""
            SELECT 1 FROM chat WHERE player = {player} AND kind = 2 AND NOT closed AND kind IN (1, 2) AND team = {team}
            """) == 1;

    /// <summary>Whether the player's request to join, with this stamp, is open in the team's chat, when the writer knows.</summary>
    /// <returns>Null when only a statement can tell.</returns>
    public bool? KnownToAsk(string player, string team, long stamp) => open.TryGet((player, EntryKind.JoinRequest), out var known)
        ? Array.IndexOf(known, new OpenRequest(team, stamp)) >= 0
        : null;

    /// <summary>Takes the team's open join request with this stamp out of the chat.</summary>
    /// <returns>The id of the player who asked, or null when there is no such request.</returns>
    public string? CloseJoinRequest(string team, long stamp)
    {
        var asker = database.Query($"""
            UPDATE chat SET closed = 1 WHERE stamp = {stamp} AND team = {team} AND kind = 2 AND NOT closed
            RETURNING player
            """, row => row.GetString(0)).FirstOrDefault();
        if (asker is not null)
        {
            Changed(team, 1);
            Answered(asker, EntryKind.JoinRequest, stamp);
            Kept.Closed(team, [stamp]);
        }
        return asker;
    }

    public bool RequestedItemLately(string player) => database.Number(
        $"SELECT 1 FROM chat WHERE stamp > {LapsedUpTo} AND player = {player} AND kind = 1") == 1;

    public void Close(string team, ChatEntry request)
    {
        database.Execute($"UPDATE chat SET closed = 1 WHERE stamp = {request.Stamp}");
        Changed(team, 1);
        Answered(request.Player, request.Kind, request.Stamp);
        Kept.Closed(team, [request.Stamp]);
    }

    /// <summary>Takes a request just closed out of those the writer knows its author to have open.</summary>
    void Answered(string player, EntryKind kind, long stamp)
    {
        if (open.TryGet((player, kind), out var known))
            open.Put((player, kind), Array.FindAll(known, request => request.Stamp != stamp));
    }

    /// <remarks>
    /// Only the open ones: closing a closed entry again changed nothing but the team's count of changes, and read every
    /// entry the player ever wrote, so that each join cost more than the last.
    /// </remarks>
    /// <remarks>The requests may be in the chats of several teams, as a player may ask to join more than one.</remarks>
    public void CloseAll(string player, EntryKind kind)
    {
        var closed = Close(player, kind);
        if (closed.Count == 0)
            return;
        Changed([.. closed.Select(each => (each.Team, each.Stamps.Length))]);
        foreach (var (team, stamps) in closed)
            Kept.Closed(team, stamps);
    }

    /// <summary>
    /// Closes the player's open requests of this kind, counting nothing and telling no kept history, and gives their
    /// stamps by team: each team once, in the order the statement gave, most often one.
    /// </summary>
    List<(string Team, long[] Stamps)> Close(string player, EntryKind kind)
    {
        FormattableString close = kind switch
        {
            EntryKind.ItemRequest => $"""
                UPDATE chat SET closed = 1 WHERE player = {player} AND kind = 1 AND NOT closed AND kind IN (1, 2)
                RETURNING team, stamp
                """,
            EntryKind.JoinRequest => $"""
                UPDATE chat SET closed = 1 WHERE player = {player} AND kind = 2 AND NOT closed AND kind IN (1, 2)
                RETURNING team, stamp
                """,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "only requests are closed"),
        };
        IReadOnlyList<OpenRequest> closed;
        if (open.TryGet((player, kind), out var known))
        {
            if (known.Length == 0)
                return [];
            // Found by their stamps, the chat's own key, rather than among the player's requests; all in one statement,
            // however many teams the player asked to join.
            if (known is [var only])
                database.Execute($"UPDATE chat SET closed = 1 WHERE stamp = {only.Stamp}");
            else
                database.Execute($"""
                    UPDATE chat SET closed = 1 WHERE stamp IN (SELECT value FROM json_each({JsonSerializer.Serialize(known.Select(request => request.Stamp))}))
                    """);
            closed = known;
        }
        else
        {
            closed = database.Query(close, row => new OpenRequest(row.GetString(0), row.GetInt64(1)));
        }
        open.Put((player, kind), []);
        List<(string Team, long[] Stamps)> byTeam = [];
        for (int first = 0; first < closed.Count; first++)
        {
            string team = closed[first].Team;
            bool seen = false;
            for (int each = 0; each < first && !seen; each++)
                seen = closed[each].Team == team;
            if (seen)
                continue;
            int count = 0;
            for (int each = first; each < closed.Count; each++)
                count += closed[each].Team == team ? 1 : 0;
            var stamps = new long[count];
            for (int each = first, at = 0; at < count; each++)
            {
                if (closed[each].Team == team)
                    stamps[at++] = closed[each].Stamp;
            }
            byTeam.Add((team, stamps));
        }
        return byTeam;
    }

    /// <returns>False when that member has already given.</returns>
    public bool AddGift(string team, ChatEntry request, string giver)
    {
        if (database.Execute($"INSERT OR IGNORE INTO gifts VALUES ({request.Stamp}, {giver})") == 0)
            return false;
        Kept.Given(team, request.Stamp, giver);
        return true;
    }

    public List<string> Givers(ChatEntry request) =>
        database.Query($"SELECT giver FROM gifts WHERE request = {request.Stamp} ORDER BY rowid", row => row.GetString(0));

    /// <summary>Reads by position, since a lookup by name costs more than the row.</summary>
    static ChatLine ReadLine(Row row) => new(
        new(row.GetInt64(0), (EntryKind)row.GetInt64(1), row.GetString(2), row.GetString(3)),
        row.GetString(4),
        row[5] is string givers ? givers.Split(',') : []);

    static ChatEntry Read(Row row) =>
        new((long)row["stamp"], (EntryKind)(long)row["kind"], (string)row["player"], (string)row["message"]);
}
