/*
 * Posts event batches over HTTP and compares the text that ReadEvents gives back, so that
 * envelopes are seen to be kept as sent, in order and once for each id. Two tests rebuild an older
 * table in the SQLite files of the server's folder and restart, to see the rows moved and their
 * ids still known. One test goes below HTTP and drives StoredEvents inside the writes of a
 * Database of its own. The last two change files in the server's folder while it runs and look for
 * the effect in the next answer. xUnit makes a new instance for each test, so no two tests share a
 * server or its folder.
 */
using System.Net;
using Dominoes.Server.Services;
using Dominoes.Server.Storage;
using Microsoft.Data.Sqlite;
using static System.Net.HttpStatusCode;

namespace Dominoes.Tests.Server;

public sealed class KitEndpointTests : IDisposable
{
    /// <summary>
    /// The number is written 5.0 because a store that parsed and rewrote it could give back 5, and
    /// the comparison of texts would show it.
    /// </summary>
    const string Batch = """{"events":[{"event_id":"a","n":5.0},{"event_id":"b"}]}""";

    readonly LocalServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Events_are_stored_once_and_bad_batches_not_at_all()
    {
        Assert.Equal(Unauthorized, Post(Batch, key: "wrong"));
        Assert.Equal(BadRequest, Post("{oops"));
        // Only the second event lacks its id; that c is missing from the final list shows that the
        // batch is refused whole.
        Assert.Equal(BadRequest, Post("""{"events":[{"event_id":"c"},{"name":"no id"}]}"""));
        // An envelope whose text is not UTF-8 is refused with its batch, not stored as bytes that are no text.
        Assert.Equal(BadRequest, PostBytes([.. "{\"events\":[{\"event_id\":\"d\",\"name\":\""u8, 0xFF, 0xFE, .. "\"}]}"u8]));
        // Two MiB of leading spaces are valid JSON, so the size alone is the reason for this
        // refusal.
        Assert.Equal(RequestEntityTooLarge, Post(new string(' ', 2 << 20) + Batch));
        Assert.Equal(OK, Post(Batch));
        // After a restart the repeated ids have to be recognised from what is on disk.
        server.Restart();
        Assert.Equal(OK, Post(Batch));

        Assert.Equal(["""{"event_id":"a","n":5.0}""", """{"event_id":"b"}"""], server.Server.ReadEvents());
        Assert.Empty(server.Server.ReadEvents(debug: true));
    }

    [Fact]
    public void A_batch_is_stored_as_sent_in_order_in_as_many_statements_whatever_its_size()
    {
        // Odd spacing, escapes beside raw characters and 1.50e3 all have other spellings in JSON,
        // so parsing and writing an envelope again would change its text.
        string[] envelopes =
        [
            """{"event_id":"e1","name":"Ann \"the Owl\" \u00e9\\","emoji":"\ud83e\udd89 🦉"}""",
            """{ "event_id" : "e2", "text":"ไทย العربية 日本語\n\t", "n": 1.50e3 }""",
            """{"event_id":"e3","nested":{"a":[1,{"b":null}],"c":"<script>'x'</script>"}}""",
        ];
        // Posts the batch and gives the growth of the server's statement counter. The line break
        // and space between envelopes must not end up in a stored text.
        long Cost(IEnumerable<string> batch)
        {
            long before = server.Server.Statements;
            Assert.Equal(OK, Post($$"""{"events":[{{string.Join(",\n ", batch)}}]}"""));
            return server.Server.Statements - before;
        }

        long one = Cost(envelopes.Take(1));
        // This batch holds 63 events, e1 among them for the second time, and has to cost what the
        // single event did.
        Assert.Equal(one, Cost(envelopes.Concat(Enumerable.Range(0, 60).Select(i => $$"""{"event_id":"more-{{i}}"}"""))));
        Assert.Equal([.. envelopes, .. Enumerable.Range(0, 60).Select(i => $$"""{"event_id":"more-{{i}}"}""")], server.Server.ReadEvents());
    }

    [Fact]
    public void Events_of_an_older_file_are_moved_to_their_own_in_order_and_still_stored_once()
    {
        const string hex = "0123456789abcdef0123456789abcdef";
        // The third id is the first in upper case and must stay an event of its own; a key that
        // ignored case would lose one of the two.
        string[] older = [$$"""{"event_id":"{{hex}}","n":1}""", """{"event_id":"old-2"}""", """{"event_id":"0123456789ABCDEF0123456789ABCDEF"}"""];
        Assert.Equal(OK, Post("""{"events":[{"event_id":"first"}]}"""));
        // Without pooling the file is really closed at the end of the block, so no handle of the
        // test is left on it at the restart.
        using (var file = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")};Pooling=False"))
        {
            // As an older server kept them: beside everything else, the ids as text.
            file.Open();
            using var command = file.CreateCommand();
            // The debug row repeats the id first, which the server already holds as a normal
            // event. Ids are single only within one value of debug, so both must be there at the
            // end.
            command.CommandText = """
                CREATE TABLE events (
                    debug INTEGER NOT NULL, id TEXT NOT NULL, app TEXT NOT NULL, envelope TEXT NOT NULL, PRIMARY KEY (debug, id));
                INSERT INTO events SELECT 0, value ->> 'event_id', 'app', value FROM json_each($older);
                INSERT INTO events VALUES (1, 'first', 'app', '{"event_id":"first","debug":1}');
                """;
            command.Parameters.AddWithValue("$older", $"[{string.Join(",", older)}]");
            command.ExecuteNonQuery();
        }
        server.Restart();
        // The second start meets a file already moved, and must neither add the events again nor
        // lose them.
        server.Restart();
        // Three of these four are known by now, one from the server's own post and two from the
        // older table, so only the last is added.
        Assert.Equal(OK, Post($$"""{"events":[{{older[0]}},{"event_id":"first"},{{older[2]}},{"event_id":"new"}]}"""));

        Assert.Equal(["""{"event_id":"first"}""", .. older, """{"event_id":"new"}"""], server.Server.ReadEvents());
        Assert.Equal(["""{"event_id":"first","debug":1}"""], server.Server.ReadEvents(debug: true));
        using var moved = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")};Pooling=False");
        moved.Open();
        using var tables = moved.CreateCommand();
        tables.CommandText = "SELECT count(*) FROM sqlite_schema WHERE name = 'events'";
        // SQLite's count comes back as a boxed long, so the expected zero has to be a long too.
        Assert.Equal(0L, tables.ExecuteScalar());
    }

    [Fact]
    public void Events_kept_with_an_index_of_their_ids_are_moved_to_a_table_without_it_in_order_and_still_stored_once()
    {
        const string hex = "0123456789abcdef0123456789abcdef";
        string[] older = [$$"""{"event_id":"{{hex}}"}""", """{"event_id":"old-2"}""", """{"event_id":"old-3"}"""];
        // Posted through the server, so that the ids have the form it stores them in before the
        // table is rebuilt around them.
        Assert.Equal(OK, Post($"{{\"events\":[{string.Join(",", older)}]}}"));
        // As the server kept them while the file held the index that stored each id once.
        server.Restart(options =>
        {
            // Copying by falling rowid turns the order round, so the rows now stand as old-3,
            // old-2 and the hex id. The move has to keep this order, which is why the list
            // expected below is reversed.
            Events("""
                CREATE TABLE indexed (debug INTEGER NOT NULL, id NOT NULL, app TEXT NOT NULL, envelope TEXT NOT NULL, PRIMARY KEY (debug, id));
                INSERT INTO indexed SELECT * FROM events ORDER BY rowid DESC;
                DROP TABLE events;
                ALTER TABLE indexed RENAME TO events;
                """);
            return options;
        });
        server.Restart();
        // The id new comes twice within one batch, so it must also be checked against the batch
        // itself.
        Assert.Equal(OK, Post($$"""{"events":[{{older[1]}},{"event_id":"new"},{{older[0]}},{"event_id":"new"}]}"""));

        Assert.Equal([.. older.Reverse(), """{"event_id":"new"}"""], server.Server.ReadEvents());
        Assert.Equal(0L, Events("SELECT count(*) FROM sqlite_schema WHERE type = 'index' OR name <> 'events'"));
    }

    [Fact]
    public async Task An_event_whose_write_is_taken_back_is_stored_when_it_comes_again()
    {
        using var database = new Database(Path.Combine(server.Folder, "taken-back.db"), Schema.Events);
        var stored = new StoredEvents(database);
        object[] keys = [Schema.EventKeyOf("0123456789abcdef0123456789abcdef"), Schema.EventKeyOf("other")];
        List<int> Take(bool debug, params int[] rows) => stored.Take(debug, rows, row => keys[row]);
        // The exception is thrown only if Take reported the row as new, so the assertion also
        // proves that the key was taken before the write was undone.
        await Assert.ThrowsAsync<InvalidDataException>(() => database.WriteAsync(() => Take(false, 0).Count > 0 ? throw new InvalidDataException() : 0));
        // Rows 0, 0, 1 give 0 and 1, the repeat being dropped; 0 and 1 again give nothing; under
        // debug both are new once more and come back in the order asked, 1 before 0.
        var taken = await database.WriteAsync(() => new[] { Take(false, 0, 0, 1), Take(false, 0, 1), Take(true, 1, 0) });
        Assert.Equal([[0, 1], [], [1, 0]], taken);
    }

    /// <summary>
    /// Runs the SQL on the server's events file and gives the first column of the first row, or
    /// null when the statement yields no row.
    /// </summary>
    object? Events(string sql)
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "events.db")};Pooling=False");
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    [Fact]
    public void A_device_needs_the_key_and_a_line_in_the_list_and_an_empty_key_denies()
    {
        Assert.Equal(Forbidden, Authorize(LocalServer.ApiKey));
        // The line is added while the server runs, and the next request must already find it.
        File.AppendAllText(Path.Combine(server.Folder, "devices.txt"), "device-1\n");
        Assert.Equal(OK, Authorize(LocalServer.ApiKey));
        // The device is listed by now, so this refusal is for the key alone.
        Assert.Equal(Unauthorized, Authorize("wrong"));

        server.Restart(options => options with { DebugApiKey = "" });
        Assert.Equal(Unauthorized, Authorize(""));
    }

    [Fact]
    public void Remote_values_are_read_anew_for_every_request()
    {
        Assert.False((bool)server.Read("/remote-config")["fake_solo_tournament"]!);
        File.WriteAllText(Path.Combine(server.Folder, "remote-config.json"), """{"coins_per_win": 7}""");
        Assert.Equal(7, (int)server.Read("/remote-config")["coins_per_win"]!);
    }

    HttpStatusCode Post(string body, string key = LocalServer.WriteKey) =>
        server.Send(HttpMethod.Post, "/v1/events", body, ("X-App-Id", "app"), ("X-Write-Key", key)).Status;

    /// <summary>
    /// Sends the bytes as they are, since a body given as a string could not carry bytes that are
    /// not UTF-8.
    /// </summary>
    HttpStatusCode PostBytes(byte[] body)
    {
        using var http = new HttpClient();
        using var content = new ByteArrayContent(body) { Headers = { ContentType = new("application/json") } };
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Url + "/v1/events") { Content = content };
        request.Headers.Add("X-App-Id", "app");
        request.Headers.Add("X-Write-Key", LocalServer.WriteKey);
        return http.Send(request).StatusCode;
    }

    HttpStatusCode Authorize(string key) =>
        server.Send(HttpMethod.Head, "/devices/auth/device-1", null, ("x-api-key", key)).Status;
}
