using System.Diagnostics;
using System.Runtime.CompilerServices;
using Dominoes.Server.Http;
using Dominoes.Server.Storage;

namespace Dominoes.Tests.Server;

public sealed class WriteLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("dominoes-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task The_log_is_begun_again_once_the_writes_pause_and_while_they_stream_past_its_most()
    {
        using (var database = Open("paused.db", mostLogPages: 1_000_000))
        {
            // Few enough for the checkpointer to copy them all within the wait below on a busy machine.
            long notes = await Stream(database, most: 20_000);
            // Whether the stream ever left the queue empty for long enough to begin the log again depends on how the
            // machine schedules the writers, so only what follows the pause is held to.
            Assert.True(notes > 1_000, $"{notes} notes");
            Assert.True(SpinWait.SpinUntil(() => database.LogRestarts > 0, TimeSpan.FromSeconds(10)));
            await database.WriteAsync(() => database.Execute($"INSERT INTO notes VALUES (zeroblob(16))"));
            Assert.Equal(notes + 1, database.Read(() => database.Number($"SELECT count(*) FROM notes")));
        }
        using (var database = Open("streamed.db", mostLogPages: 512))
        {
            await Stream(database);
            Assert.True(database.LogRestarts > 0);
        }
    }

    [Fact]
    public async Task A_log_that_grows_into_the_space_set_aside_past_its_end_holds_every_write_when_the_server_is_killed()
    {
        long notes;
        string copy = Path.Combine(folder, "after-kill");
        Directory.CreateDirectory(copy);
        using (var database = Open("growing.db", mostLogPages: 1_000_000))
        {
            // At most 80 MB of log: a stream of a second and a half wrote 700 MB on a fast machine, which the
            // checkpointer then took longer to copy than the wait below on a busier one.
            notes = await Stream(database, most: 20_000);
            // The checkpointer sets space aside past the log's end a few times a second: the file's last page has
            // not been written yet, and reads as zeros.
            string log = Path.Combine(folder, "growing.db-wal");
            Assert.True(SpinWait.SpinUntil(() => LastPageIsZeros(log), TimeSpan.FromSeconds(30)));
            // Both files as a kill would leave them, the log longer than what it holds.
            File.Copy(log, Path.Combine(copy, "growing.db-wal"));
            File.Copy(Path.Combine(folder, "growing.db"), Path.Combine(copy, "growing.db"));
        }
        using var reopened = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(copy, "growing.db")};Pooling=False");
        reopened.Open();
        using var count = reopened.CreateCommand();
        count.CommandText = "SELECT count(*) FROM notes; PRAGMA integrity_check;";
        using var result = count.ExecuteReader();
        Assert.True(result.Read());
        Assert.Equal(notes, result.GetInt64(0));
        Assert.True(result.NextResult() && result.Read());
        Assert.Equal("ok", result.GetString(0));

        static bool LastPageIsZeros(string log)
        {
            using var file = File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var page = new byte[4096];
            file.Seek(-page.Length, SeekOrigin.End);
            file.ReadExactly(page);
            return !OperatingSystem.IsLinux() || page.All(b => b == 0);
        }
    }

    [Fact]
    public async Task A_write_stores_each_kind_of_value_as_given_and_counts_the_rows_it_changed()
    {
        using var database = Open("values.db", mostLogPages: 1_000_000);
        // A double is bound through a command, every other kind on the handle.
        object?[] values = ["Ann's 😀 名", "", long.MaxValue, -1, true, false, Array.Empty<byte>(), new byte[] { 0, 1, 255 }, null,
            Dominoes.Server.Chat.EntryKind.JoinRequest, 1.5, new Utf8Text("Ann's 😀 名"u8.ToArray()), new Utf8Text([])];
        string[] stored = ["'Ann''s 😀 名'", "''", "9223372036854775807", "-1", "1", "0", "X''", "X'0001FF'", "NULL", "2", "1.5",
            "'Ann''s 😀 名'", "''"];

        await database.WriteAsync(() => database.Execute($"CREATE TABLE kinds (v, n UNIQUE)"));
        await database.WriteAsync(() => values.Sum(value => database.Execute($"INSERT INTO kinds (v) VALUES ({value})")));
        // Each again through a command, to which a value of a kind not bound on the handle, here a byte, sends the
        // whole statement, and on the handle once more by a text made afresh, not the literal it equals: stored alike.
        await database.WriteAsync(() => values.Sum(value => database.Execute($"INSERT INTO kinds (v) SELECT {value} WHERE {(byte)1}")));
        string afresh = string.Concat("INSERT INTO kinds (v) ", "VALUES ({0})");
        await database.WriteAsync(() => values.Sum(value => database.Execute(FormattableStringFactory.Create(afresh, value))));
        // Two texts of one statement, each bound from the same bytes of the statement's, are each the text given.
        Assert.Equal("Ann's 😀 名|Bob", await database.WriteAsync(() => database.Query($"SELECT {"Ann's 😀 名"} || '|' || {"Bob"}", row => row.GetString(0))[0]));
        var byCommand = database.Read(() => database.Query($"SELECT quote(v) FROM kinds WHERE rowid > {values.Length} ORDER BY rowid", row => row.GetString(0)));
        Assert.Equal([.. stored, .. stored], byCommand);
        await database.WriteAsync(() => database.Execute($"DELETE FROM kinds WHERE rowid > {values.Length}"));
        var changed = await database.WriteAsync(() => (
            Integers: database.Execute($"UPDATE kinds SET n = rowid WHERE typeof(v) = {"integer"}"),
            None: database.Execute($"UPDATE kinds SET n = rowid WHERE v = {"nobody"}"),
            Number: database.Number($"SELECT v FROM kinds WHERE rowid = {3}"),
            Text: database.Number($"SELECT v FROM kinds WHERE rowid = {1}"),
            Missing: database.Number($"SELECT v FROM kinds WHERE rowid = {99}")));
        // A statement that fails leaves the writer able to commit the next write.
        var duplicate = database.WriteAsync(() => database.Execute($"UPDATE kinds SET n = {3} WHERE rowid = {4}"));
        await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => duplicate);
        await database.WriteAsync(() => database.Execute($"DELETE FROM kinds WHERE v IS {null}"));

        // The writer reads its rows on the handle and a reader through the data layer: each value comes out alike.
        FormattableString each = $"SELECT v AS value, typeof(v) FROM kinds WHERE rowid <= {values.Length} ORDER BY rowid";
        static object Shown(object value) => value is byte[] bytes ? $"blob {Convert.ToHexString(bytes)}" : value;
        static (object, object, bool, long, string) Values(Row row) =>
            (Shown(row[0]), Shown(row["VALUE"]), row.IsDBNull(0), row.GetInt64(0), row.IsDBNull(0) ? "" : row.GetString(0));
        Assert.Equal(database.Read(() => database.Query(each, Values)), await database.WriteAsync(() => database.Query(each, Values)));
        Assert.Equal((5, 0, long.MaxValue, (long?)null, (long?)null), changed);
        Assert.Equal([.. stored.Where(value => value != "NULL")], database.Read(() => database.Query($"SELECT quote(v) FROM kinds ORDER BY rowid", row => row.GetString(0))));
        Assert.Equal(5, database.Read(() => database.Number($"SELECT count(n) FROM kinds")));
    }

    [Fact]
    public async Task A_write_that_finds_the_file_locked_for_a_moment_goes_on_as_soon_as_the_lock_is_let_go()
    {
        using var database = Open("held.db", mostLogPages: 1_000_000);
        await database.WriteAsync(() => database.Execute($"INSERT INTO notes VALUES (1)"));
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "held.db")};Pooling=False");
        other.Open();
        using var hold = other.CreateCommand();
        hold.CommandText = "BEGIN IMMEDIATE";
        hold.ExecuteNonQuery();
        // The lock is let go from a thread of its own, and the write marks when it went through on the writer's, so
        // that a busy thread pool under a full run of tests adds nothing to what is timed.
        long written = 0;
        var write = database.WriteAsync(() =>
        {
            database.Execute($"INSERT INTO notes VALUES (2)");
            Interlocked.Exchange(ref written, Stopwatch.GetTimestamp());
            return 0;
        });
        long letGo = 0;
        var release = new Thread(() =>
        {
            Thread.Sleep(15);
            hold.CommandText = "ROLLBACK";
            hold.ExecuteNonQuery();
            letGo = Stopwatch.GetTimestamp();
        });
        release.Start();
        release.Join();
        await write;

        // Refused while the lock was held, the writer used to sleep 150 ms before it tried again, and every write
        // waited behind it; now it goes on within a few milliseconds of the lock being let go.
        var after = Stopwatch.GetElapsedTime(letGo, Interlocked.Read(ref written));
        Assert.True(after < TimeSpan.FromMilliseconds(100), $"{after.TotalMilliseconds:0.#} ms after the lock was let go");
        Assert.Equal(2, database.Read(() => database.Number($"SELECT count(*) FROM notes")));
    }

    [Fact]
    public async Task A_write_that_throws_takes_back_its_own_changes_and_none_of_those_committed_with_it()
    {
        using var database = Open("refused.db", mostLogPages: 1_000_000);
        // Queued at once, they are committed a few batches at a time, with refused ones first, inside and last.
        var writes = Enumerable.Range(0, 60).Select(i => database.WriteAsync(() =>
        {
            database.Execute($"INSERT INTO notes VALUES ({i})");
            return i % 3 == 0 ? throw new InvalidOperationException("refused") : i;
        })).ToList();
        foreach (var (write, i) in writes.Select((write, i) => (write, i)))
        {
            if (i % 3 == 0)
                await Assert.ThrowsAsync<InvalidOperationException>(() => write);
            else
                Assert.Equal(i, await write);
        }
        var kept = database.Read(() => database.Query($"SELECT body FROM notes ORDER BY body", row => row.GetInt32(0)));
        Assert.Equal(Enumerable.Range(0, 60).Where(i => i % 3 != 0), kept);
    }

    [Fact]
    public async Task A_write_taken_back_after_changing_many_pages_keeps_what_it_takes_back_in_memory()
    {
        using var database = Open("taken-back.db", mostLogPages: 1_000_000);
        await database.WriteAsync(() => database.Execute($"WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100) INSERT INTO notes SELECT zeroblob(4000) FROM n"));
        List<string> temporary = [];
        // A hundred pages changed that were there before the write began: what taking it back needs is far past the
        // 64 kB that SQLite would otherwise keep in memory before it makes a temporary file for the batch.
        var refused = database.WriteAsync(() =>
        {
            database.Execute($"UPDATE notes SET body = randomblob(4000)");
            temporary.AddRange(OpenFiles().Where(path => path.Contains("etilqs_", StringComparison.Ordinal)));
            return temporary.Count > 0 ? 0 : throw new InvalidOperationException("refused");
        });

        await Assert.ThrowsAsync<InvalidOperationException>(() => refused);
        Assert.Empty(temporary);
        Assert.Equal(100, database.Read(() => database.Number($"SELECT count(*) FROM notes WHERE body = zeroblob(4000)")));
    }

    [Fact]
    public async Task A_batch_whose_commit_is_refused_keeps_none_of_its_writes_and_the_next_one_commits()
    {
        using var database = OpenOwned("refused-commit.db");
        using ManualResetEventSlim gate = new(), holding = new();
        Task<int> Note(int body, int? owner = null) => database.WriteAsync(() => database.Execute($"INSERT INTO notes VALUES ({body}, {owner})"));
        // The first holds the writer until the others have queued, so that they are committed together. The owner
        // that the second names is checked only as the batch commits, which SQLite then refuses, leaving it open.
        var first = database.WriteAsync(() =>
        {
            holding.Set();
            gate.Wait();
            return database.Execute($"INSERT INTO notes VALUES (0, NULL)");
        });
        Assert.True(holding.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        List<Task<int>> refused = [Note(1), Note(2, owner: 7), Note(3)];
        gate.Set();

        Assert.Equal(1, await first);
        foreach (var write in refused)
            await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => write);
        Assert.Equal(1, await Note(4));
        Assert.Equal([0, 4], database.Read(() => database.Query($"SELECT body FROM notes ORDER BY body", row => row.GetInt32(0))));
    }

    /// <summary>What this process holds open, as the system names it; a deleted file ends in "(deleted)".</summary>
    static IEnumerable<string> OpenFiles() =>
        new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos().Select(link => link.LinkTarget ?? "");

    [Fact]
    public async Task A_write_s_reply_goes_out_off_the_writer_once_committed_and_never_for_a_write_that_failed()
    {
        using var database = Open("replies.db", mostLogPages: 1_000_000);
        var seen = new List<(int Body, long? Stored, string? Thread)>();
        void Reply(int body) => seen.Add((body, database.Read(() => database.Number($"SELECT count(*) FROM notes WHERE body = {body}")),
            Thread.CurrentThread.Name));

        var writes = Enumerable.Range(0, 30).Select(i => database.WriteAsync(() =>
        {
            database.Execute($"INSERT INTO notes VALUES ({i})");
            return i % 10 == 9 ? throw new InvalidOperationException("refused") : i;
        }, Reply)).ToList();
        var unsent = database.WriteAsync(() => database.Execute($"INSERT INTO notes VALUES (100)") * 100,
            _ => throw new IOException("the client went away"));

        await Assert.ThrowsAsync<InvalidOperationException>(() => writes[9]);
        Assert.Equal(28, await writes[^2]);
        await Assert.ThrowsAsync<IOException>(() => unsent);
        Assert.Equal([.. Enumerable.Range(0, 30).Where(i => i % 10 != 9).Select(i => (i, (long?)1, (string?)"Database sender"))], seen);
        Assert.Equal(1, database.Read(() => database.Number($"SELECT count(*) FROM notes WHERE body = 100")));
    }

    [Fact]
    public async Task A_write_s_request_ends_on_the_sender_after_its_reply_and_a_request_that_would_follow_it_there_goes_to_the_pool()
    {
        using var database = Open("ends.db", mostLogPages: 1_000_000);
        var context = new Microsoft.AspNetCore.Http.DefaultHttpContext();
        var threads = new TaskCompletionSource<(string? Ended, string? Next)>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Run without the test's own context, as a request runs, so that nothing but the write chooses the threads.
        _ = Task.Run(async () =>
        {
            await Replies.Committed(context, database, () => database.Execute($"INSERT INTO notes VALUES (1)"), [(byte)'1']);
            string? ended = Thread.CurrentThread.Name;
            await Replies.CatchRefusals(context, _ =>
            {
                threads.SetResult((ended, Thread.CurrentThread.Name));
                return Task.CompletedTask;
            });
        }, TestContext.Current.CancellationToken);
        var (endedOn, nextOn) = await threads.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal(200, context.Response.StatusCode);
        Assert.Equal(1, context.Response.ContentLength);
        Assert.Equal("Database sender", endedOn);
        Assert.NotNull(nextOn);
        Assert.NotEqual("Database sender", nextOn);
    }

    [Fact]
    public async Task What_a_batch_sends_goes_out_once_committed_in_its_order_before_its_answers_and_never_for_a_write_not_kept()
    {
        using var database = OpenOwned("sent.db");
        var seen = new List<string>();
        void See(string what, int body) => seen.Add($"{what} {body} {Stored(body)}");
        long? Stored(int body) => database.Read(() => database.Number($"SELECT count(*) FROM notes WHERE body = {body}"));
        using ManualResetEventSlim first = new(), second = new(), holding = new();
        // Each holds the writer until the writes behind it have queued, so that those are committed together.
        Task<int> Hold(int body, ManualResetEventSlim gate) => database.WriteAsync(() =>
        {
            holding.Set();
            gate.Wait();
            return database.Execute($"INSERT INTO notes VALUES ({body}, NULL)");
        });
        Task<int> Note(int body, int? owner = null, bool throws = false) => database.WriteAsync(() =>
        {
            database.Execute($"INSERT INTO notes VALUES ({body}, {owner})");
            database.Send(() => See("told", body));
            database.Send(() => See("told again", body));
            return throws ? throw new InvalidOperationException("refused") : body;
        }, _ => See("answered", body));

        var held = Hold(0, first);
        Assert.True(holding.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        holding.Reset();
        List<Task<int>> kept = [Note(1), Note(2, throws: true), Note(3)];
        var nextHeld = Hold(10, second);
        first.Set();
        Assert.True(holding.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        // The next batch's commit is refused over the owner that does not exist.
        List<Task<int>> refused = [Note(11), Note(12, owner: 7)];
        second.Set();

        await held;
        await nextHeld;
        int[] answered = await Task.WhenAll(kept[0], kept[2]);
        Assert.Equal([1, 3], answered);
        await Assert.ThrowsAsync<InvalidOperationException>(() => kept[1]);
        foreach (var write in refused)
            await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => write);
        Assert.Equal(["told 1 1", "told again 1 1", "told 3 1", "told again 3 1", "answered 1 1", "answered 3 1"], seen);
    }

    [Fact]
    public async Task A_write_that_throws_before_changing_the_file_leaves_its_batch_be_and_one_that_throws_after_has_it_run_again()
    {
        using var database = OpenOwned("run-again.db");
        var runs = new int[7];
        List<string> settled = [], told = [];
        using ManualResetEventSlim first = new(), second = new(), holding = new();
        Task<int> Hold(int body, ManualResetEventSlim gate) => database.WriteAsync(() =>
        {
            holding.Set();
            gate.Wait();
            return database.Execute($"INSERT INTO notes VALUES ({body}, NULL)");
        });
        // A write that reads before it throws has changed nothing; one that inserts before it throws has.
        Task<int> Note(int body, bool throws = false, bool inserts = true) => database.WriteAsync(() =>
        {
            runs[body]++;
            database.AfterCommit(committed => settled.Add($"{body} {committed}"));
            database.Send(() => told.Add($"{body}"));
            long changed = inserts ? database.Execute($"INSERT INTO notes VALUES ({body}, NULL)") : database.Number($"SELECT count(*) FROM notes") ?? 0;
            return throws ? throw new InvalidOperationException("refused") : (int)changed;
        });

        var held = Hold(0, first);
        Assert.True(holding.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        holding.Reset();
        List<Task<int>> read = [Note(1), Note(2, throws: true, inserts: false), Note(3)];
        var nextHeld = Hold(10, second);
        first.Set();
        Assert.True(holding.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        List<Task<int>> inserted = [Note(4), Note(5, throws: true), Note(6)];
        second.Set();

        await Task.WhenAll(held, nextHeld);
        int[] kept = [.. await Task.WhenAll(read[0], read[2]), .. await Task.WhenAll(inserted[0], inserted[2])];
        Assert.Equal([1, 1, 1, 1], kept);
        await Assert.ThrowsAsync<InvalidOperationException>(() => read[1]);
        await Assert.ThrowsAsync<InvalidOperationException>(() => inserted[1]);

        // The first batch ran once. The second was taken back whole at the insert that threw, before the write after it
        // ran, and run again. A batch settles its writes last first: those run together, then the rest once committed.
        Assert.Equal([0, 1, 1, 1, 2, 2, 1], runs);
        Assert.Equal(1, database.BatchesRunAgain);
        Assert.Equal(["2 False", "3 True", "1 True", "5 False", "4 False", "5 False", "6 True", "4 True"], settled);
        Assert.Equal(["1", "3", "4", "6"], told);
        Assert.Equal([0, 1, 3, 4, 6, 10], database.Read(() => database.Query($"SELECT body FROM notes ORDER BY body", row => row.GetInt32(0))));
    }

    [Fact]
    public async Task The_writer_commits_the_next_batch_while_the_last_is_being_answered_and_closing_answers_every_write()
    {
        var database = Open("beside.db", mostLogPages: 1_000_000);
        using var second = new ManualResetEventSlim();
        bool sawSecond = false;
        var first = database.WriteAsync(() => database.Execute($"INSERT INTO notes VALUES (1)"),
            _ => sawSecond = second.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(SpinWait.SpinUntil(() => database.Version >= 1, TimeSpan.FromSeconds(10)));
        var next = database.WriteAsync(() => database.Execute($"INSERT INTO notes VALUES (2)"), _ => { });
        // The second write is committed while the first's answer still waits for it.
        Assert.True(SpinWait.SpinUntil(() => database.Version >= 2, TimeSpan.FromSeconds(10)));
        second.Set();
        var slow = Enumerable.Range(3, 20).Select(i => database.WriteAsync(() => database.Execute($"INSERT INTO notes VALUES ({i})"),
            _ => Thread.Sleep(10))).ToList();
        database.Dispose();

        int[] answered = await Task.WhenAll(first, next);
        Assert.Equal([1, 1], answered);
        Assert.True(sawSecond);
        Assert.All(slow, write => Assert.Equal(TaskStatus.RanToCompletion, write.Status));
    }

    /// <summary>Notes whose owner is checked only as their batch commits, so that a batch can be made to fail there.</summary>
    Database OpenOwned(string name) => new(Path.Combine(folder, name), """
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS owners (id INTEGER PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS notes (body, owner REFERENCES owners DEFERRABLE INITIALLY DEFERRED);
        """, logPages: 64, mostLogPages: 1_000_000);

    Database Open(string name, int mostLogPages) =>
        new(Path.Combine(folder, name), "CREATE TABLE IF NOT EXISTS notes (body BLOB);", logPages: 64, mostLogPages: mostLogPages);

    /// <summary>
    /// Eight writers, each adding a note of a page as soon as its last was answered, for long enough that the log
    /// is copied a few times over.
    /// </summary>
    /// <returns>The notes written.</returns>
    /// <summary>
    /// Eight writers stream pages of notes, past the most that the smaller log holds, for a second and a half, or until
    /// they have written as many as asked. The stream is counted, not timed alone: a machine whose disk stalls for a
    /// while still writes its least.
    /// </summary>
    /// <param name="most">Notes past which the stream stops before its second and a half, once it has its least.</param>
    static async Task<long> Stream(Database database, long most = long.MaxValue)
    {
        const long Least = 1_200;
        var watch = Stopwatch.StartNew();
        long notes = 0;
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
        {
            while ((watch.Elapsed < TimeSpan.FromSeconds(1.5) && Interlocked.Read(ref notes) < most || Interlocked.Read(ref notes) < Least)
                && watch.Elapsed < TimeSpan.FromSeconds(60))
            {
                await database.WriteAsync(() => database.Execute($"INSERT INTO notes VALUES (zeroblob(4000))"));
                Interlocked.Increment(ref notes);
            }
        })));
        return notes;
    }
}
