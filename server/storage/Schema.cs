using Microsoft.Data.Sqlite;

namespace Dominoes.Server.Storage;

static class Schema
{
    public const string Sql = """
        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY, token_hash TEXT NOT NULL UNIQUE, name TEXT NOT NULL, level INTEGER NOT NULL,
            country TEXT NOT NULL, team TEXT, member_since INTEGER NOT NULL DEFAULT 0,
            has_news INTEGER NOT NULL DEFAULT 0, has_gift INTEGER NOT NULL DEFAULT 0);
        -- A team's count and sum of levels read from the index alone. Only members are in it, as in the index of those
        -- without news below: a player of no team, as every new player is, is read from neither, and each of them in
        -- an index of all players was an entry written on registering, moved on joining and written back on leaving.
        -- An older file, which kept every player in both, has them made anew once.
        DROP INDEX IF EXISTS players_by_team;
        DROP INDEX IF EXISTS players_by_team_level;
        DROP INDEX IF EXISTS players_without_news;
        CREATE INDEX IF NOT EXISTS members_by_team_level ON players (team, level) WHERE team IS NOT NULL;
        CREATE INDEX IF NOT EXISTS players_by_level ON players (level DESC);
        -- The members whom a new entry of their team's chat must leave news for: those who have none yet, most often few.
        CREATE INDEX IF NOT EXISTS members_without_news ON players (team) WHERE NOT has_news AND team IS NOT NULL;

        -- A team that lost its last member keeps its row, so that past standings can still name it.
        CREATE TABLE IF NOT EXISTS teams (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, description TEXT NOT NULL, flag INTEGER NOT NULL,
            min_level INTEGER NOT NULL, open INTEGER NOT NULL, boss TEXT NOT NULL, country TEXT NOT NULL);
        -- Counted from the members' index, so that a list reads the teams that have members and not every team ever
        -- founded, and a team looked up by its id reads only its own members. Made anew at each opening, since an older
        -- file holds a view that read every team first.
        DROP VIEW IF EXISTS living_teams;
        CREATE VIEW living_teams AS
            SELECT t.*, m.members, m.score, t.rowid AS founded FROM teams t JOIN (
                SELECT team, count(*) AS members, sum(level) AS score FROM players WHERE team IS NOT NULL GROUP BY team
            ) m ON m.team = t.id;

        CREATE TABLE IF NOT EXISTS chat (
            stamp INTEGER PRIMARY KEY, team TEXT NOT NULL, kind INTEGER NOT NULL, player TEXT NOT NULL,
            message TEXT NOT NULL, closed INTEGER NOT NULL DEFAULT 0);
        -- Every read of a team's chat goes through one of the partial indexes below; an index of all its entries would
        -- be written on every entry and read by nothing. An older file drops it when it is opened.
        DROP INDEX IF EXISTS chat_by_team;
        -- The history's two runs: the latest talk (messages and new members) and the open requests.
        CREATE INDEX IF NOT EXISTS chat_talk ON chat (team, stamp) WHERE kind IN (0, 3);
        CREATE INDEX IF NOT EXISTS chat_open ON chat (team, stamp) WHERE NOT closed AND kind IN (1, 2);
        CREATE TABLE IF NOT EXISTS gifts (request INTEGER NOT NULL, giver TEXT NOT NULL, PRIMARY KEY (request, giver));
        -- How many times each team's history has changed in what it shows: its entries, their givers, their authors'
        -- names and the boss, who alone sees the join requests. A history kept in memory is good while its count stands.
        CREATE TABLE IF NOT EXISTS chat_changes (team TEXT PRIMARY KEY, count INTEGER NOT NULL) WITHOUT ROWID;
        -- A player's own entries are looked up only among the requests, so that a message or a new member writes no
        -- page of an index by player: the open requests, to close them or to find a request to join, and the item
        -- requests, open or not, to see whether one was made lately. The teams in whose chat each player has written
        -- are kept apart for the trigger that counts a change of the histories showing their name. An older file,
        -- which kept an index of every entry by its player and one of every entry not closed, is moved over in one
        -- transaction, so that a kill leaves it as it was or moved.
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS chat_authors (player TEXT NOT NULL, team TEXT NOT NULL, PRIMARY KEY (player, team)) WITHOUT ROWID;
        -- Every entry stored since the table was made has its author in it, so an empty one is filled, once for a file.
        INSERT OR IGNORE INTO chat_authors SELECT DISTINCT player, team FROM chat WHERE NOT EXISTS (SELECT 1 FROM chat_authors);
        CREATE INDEX IF NOT EXISTS chat_open_requests_by_player ON chat (player, kind) WHERE NOT closed AND kind IN (1, 2);
        CREATE INDEX IF NOT EXISTS chat_item_requests_by_player ON chat (player, stamp) WHERE kind = 1;
        DROP INDEX IF EXISTS chat_by_player;
        DROP INDEX IF EXISTS chat_open_by_player;
        -- An entry stored or closed is counted, and its author noted, by the chat's own writes (ChatLog), which every
        -- such change goes through: triggers on the chat's rows cost each entry about as much again as storing it.
        DROP TRIGGER IF EXISTS chat_added;
        DROP TRIGGER IF EXISTS chat_author_renamed;
        CREATE TRIGGER chat_author_renamed AFTER UPDATE OF name ON players WHEN old.name IS NOT new.name BEGIN
            INSERT INTO chat_changes SELECT team, 1 FROM chat_authors WHERE player = new.id
                ON CONFLICT DO UPDATE SET count = count + 1;
        END;
        COMMIT;
        DROP TRIGGER IF EXISTS chat_changed;
        CREATE TRIGGER IF NOT EXISTS chat_given AFTER INSERT ON gifts BEGIN
            INSERT INTO chat_changes SELECT team, 1 FROM chat WHERE stamp = new.request ON CONFLICT DO UPDATE SET count = count + 1;
        END;
        CREATE TRIGGER IF NOT EXISTS chat_boss_changed AFTER UPDATE OF boss ON teams WHEN old.boss IS NOT new.boss BEGIN
            INSERT INTO chat_changes VALUES (new.id, 1) ON CONFLICT DO UPDATE SET count = count + 1;
        END;
        -- An entry with its author's name and, for an item request (kind 1), its givers in order; ids hold no comma.
        CREATE VIEW IF NOT EXISTS chat_lines AS
            SELECT c.*, p.name AS author,
                CASE WHEN c.kind = 1 THEN
                    (SELECT group_concat(giver) FROM (SELECT giver FROM gifts WHERE request = c.stamp ORDER BY rowid))
                END AS givers
            FROM chat c JOIN players p ON p.id = c.player;

        -- An entrant is a player in a solo tournament and a team in a team tournament.
        CREATE TABLE IF NOT EXISTS entrants (
            tournament TEXT NOT NULL, entrant TEXT NOT NULL, grp INTEGER NOT NULL, score INTEGER NOT NULL,
            PRIMARY KEY (tournament, entrant));
        -- A group's standings, and an entrant's rank in it, without reading the rest of the tournament.
        CREATE INDEX IF NOT EXISTS entrants_by_group ON entrants (tournament, grp, score);
        CREATE TABLE IF NOT EXISTS contributions (
            tournament TEXT NOT NULL, team TEXT NOT NULL, player TEXT NOT NULL, score INTEGER NOT NULL,
            PRIMARY KEY (tournament, team, player));
        """;

    /// <summary>
    /// The collected events, in a file of their own with a writer of their own: their stream of inserts dirtied a page of
    /// an index of random ids for nearly every event, and in the same file its log and the copying of it held up every
    /// other write.
    /// </summary>
    /// <remarks>
    /// An id is kept as its 16 bytes when it is 32 lower-case hexadecimal digits, as the game makes them, and as its text
    /// otherwise: a blob and a text never compare equal. An event is stored once because the writer knows every key
    /// stored (<see cref="Services.StoredEvents"/>), read from this table when the file opens; the table has no index, so
    /// that a batch writes only the pages at its end, not a page of an index of random keys for each event.
    /// </remarks>
    public const string Events = """
        CREATE TABLE IF NOT EXISTS events (debug INTEGER NOT NULL, id NOT NULL, app TEXT NOT NULL, envelope TEXT NOT NULL);
        """;

    /// <summary>
    /// Takes the unique index of ids out of an events file that has one, as the server kept it before the writer knew
    /// the ids: the events are copied in order into a table without it, which then takes the old one's place, all in
    /// one transaction, so that a kill at any moment leaves the file as it was or wholly moved.
    /// </summary>
    public static void DropEventIndex(string eventsFile)
    {
        using var events = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = eventsFile, Pooling = false }.ToString());
        events.Open();
        using var command = events.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'index' AND tbl_name = 'events'";
        if ((long)command.ExecuteScalar()! == 0)
            return;
        using var transaction = events.BeginTransaction(deferred: false);
        command.Transaction = transaction;
        command.CommandText = $"""
            DROP TABLE IF EXISTS events_moving;
            CREATE TABLE events_moving (debug INTEGER NOT NULL, id NOT NULL, app TEXT NOT NULL, envelope TEXT NOT NULL);
            INSERT INTO events_moving SELECT debug, id, app, envelope FROM events ORDER BY rowid;
            DROP TABLE events;
            ALTER TABLE events_moving RENAME TO events;
            """;
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>The key of an event's id, as SQL over the text <paramref name="id"/>.</summary>
    public static string EventKey(string id) =>
        $"iif(length({id}) = 32 AND {id} NOT GLOB '*[^0-9a-f]*', unhex({id}), {id})";

    /// <summary>The key of an event's id, as <see cref="EventKey"/> makes it in SQL.</summary>
    public static object EventKeyOf(string id) =>
        id.Length == 32 && id.All(digit => char.IsAsciiDigit(digit) || digit is >= 'a' and <= 'f') ? Convert.FromHexString(id) : id;

    /// <summary>
    /// Moves the events of an older file, which kept them beside everything else, into their own. The copy is committed
    /// before the old table is dropped and stores each event once, so a kill at any point leaves every event in the new
    /// file or still in the old one, to be moved at the next opening.
    /// </summary>
    public static void MoveEvents(string serverFile, string eventsFile)
    {
        using var events = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = eventsFile, Pooling = false }.ToString());
        events.Open();
        using var command = events.CreateCommand();
        command.CommandText = "ATTACH $file AS old";
        command.Parameters.AddWithValue("$file", serverFile);
        command.ExecuteNonQuery();
        command.CommandText = "SELECT count(*) FROM old.sqlite_schema WHERE type = 'table' AND name = 'events'";
        if ((long)command.ExecuteScalar()! == 0)
            return;
        // The events already moved by a try that a kill cut short are left out: each is stored once.
        command.CommandText = $"""
            INSERT INTO main.events SELECT debug, {EventKey("id")}, app, envelope FROM old.events
            WHERE (debug, {EventKey("id")}) NOT IN (SELECT debug, id FROM main.events) ORDER BY rowid
            """;
        command.ExecuteNonQuery();
        command.CommandText = "DROP TABLE old.events";
        command.ExecuteNonQuery();
    }
}
