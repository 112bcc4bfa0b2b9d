using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Dominoes.Server.Storage;

/// <summary>
/// The server's SQLite file, in write-ahead mode. Statements are interpolated strings whose holes become parameters,
/// never SQL. They run inside <see cref="WriteAsync{T}"/>, one writer at a time, or <see cref="Read{T}"/>, any number side by
/// side, each on a snapshot and a connection that cannot write.
/// </summary>
/// <remarks>
/// Writes queue for one thread, which commits those waiting together in one transaction. A write that throws takes
/// back only its own changes: one that had changed nothing in the file needs nothing taken back, and a batch in which
/// one threw after changing the file is taken back whole and run again with each write in a savepoint of its own, which
/// costs every write its savepoint's journal of the pages it changes. A write is answered once that commit is in the
/// log, by a second thread that sends the batch's replies and messages in their order while the writer goes on to the
/// next batch. The log is copied into the file beside the writes, on a connection of its own, so that no write waits for the
/// flushes that copying takes.
/// </remarks>
sealed class Database : IDisposable
{
    const int IdleReaders = 32;

    /// <summary>The most writes committed together, which bounds how long the first of them waits for the last.</summary>
    const int Batch = 64;

    static readonly TimeSpan CheckpointInterval = TimeSpan.FromMilliseconds(200);

    /// <summary>Past this many pages in the log, by default, the writer has it begun again from its start once no write waits.</summary>
    public const int LogPages = 16384;

    /// <summary>
    /// How long the queue must stay empty before the writer stops to begin the log again: the stop takes the copy's two
    /// flushes, tens of milliseconds on a busy disk, and a write that came meanwhile would wait for them.
    /// </summary>
    const int QuietMs = 20;

    /// <summary>Few enough pages left to copy that the writer may stop for them.</summary>
    const int CatchUpPages = 256;

    static readonly FormattableString Savepoint = $"SAVEPOINT unit", TakeBack = $"ROLLBACK TO unit", Release = $"RELEASE unit";

    /// <summary>
    /// A batch's own begin and end, on commands of the writer's that keep them compiled: the data layer's transaction
    /// compiles its begin and its commit anew for every batch, on a command made for each. They stay commands, whose
    /// retries wait out a lock as the transaction's did, since the writer may find the log busy as it begins: a reader
    /// that holds its lock for a moment is waited for by <see cref="LockWait"/>, and only a lock held longer by the
    /// command's own sleeps between tries.
    /// </summary>
    const string Begin = "BEGIN IMMEDIATE", End = "COMMIT", Abandon = "ROLLBACK";

    readonly Session writer;
    readonly BlockingCollection<Unit> queued = [];
    readonly Thread writing;

    /// <summary>Committed batches, in their order, whose messages and answers are yet to go out.</summary>
    readonly BlockingCollection<Outgoing> outgoing = [];
    readonly Thread sending;
    readonly Session checkpointer;
    readonly Thread checkpointing;
    readonly ManualResetEventSlim closing = new();
    readonly string readOnly;

    /// <summary>Reads the log's stale pages just ahead of the writer, so that its writes find them in memory.</summary>
    readonly LogWarmer warmer;
    readonly ConcurrentBag<Session> readers = [];

    /// <summary>Held by whichever of the two threads copies the log, since SQLite runs one checkpoint at a time.</summary>
    readonly Lock copying = new();

    /// <summary>Set when the checkpointer found the log past its bound; the writer begins it again when no write waits.</summary>
    volatile bool restartWanted;

    /// <summary>Set when the log is past <see cref="mostLogPages"/>; the writer begins it again after its next batch.</summary>
    volatile bool restartNeeded;

    /// <summary>The log's size as the checkpointer last found it, and none once the writer has begun it again.</summary>
    volatile int logFound;

    /// <summary>Past this many pages the log is begun again once the writes pause.</summary>
    readonly int logPages;

    /// <summary>How far the log may grow while writes keep coming before the writer stops them to begin it again.</summary>
    readonly int mostLogPages;

    long restarts;

    /// <summary>Whether the write being run has run a statement that may have changed the file; the writer's alone.</summary>
    bool wrote;

    /// <summary>How many batches were run again, each write in a savepoint, after a write changed the file and threw.</summary>
    long runsAgain;

    /// <summary>What the writes of the batch being written want done once it is committed or not; the writer's alone.</summary>
    readonly List<Action<bool>> settling = [];

    /// <summary>What the writes of the batch being written send once it is committed, in their order; the writer's alone.</summary>
    List<Action> sends = [];

    /// <summary>The connection of the unit of work that runs on this thread.</summary>
    readonly ThreadLocal<Session?> current = new();

    long statements, commits, version;

    /// <summary>The tables that the writes of the batch being written have changed a row of; the writer's alone.</summary>
    readonly HashSet<string> touched = new(StringComparer.Ordinal);

    /// <summary>For each table, the version that the last commit to change a row of it moved the file to.</summary>
    readonly ConcurrentDictionary<string, long> changedAt = new(StringComparer.Ordinal);

    /// <summary>
    /// The tables whose every changed row SQLite tells the writer of: those with a row id. A read of any other, such as
    /// a table without one, is good only for the version it was read at.
    /// </summary>
    readonly HashSet<string> told = new(StringComparer.Ordinal);

    /// <summary>The views, whose tables SQLite names as it compiles a statement that reads one.</summary>
    readonly HashSet<string> views = new(StringComparer.Ordinal);

    /// <summary>For each statement read, the tables it reads, or null when one of them is not told of its changes.</summary>
    readonly ConcurrentDictionary<string, string[]?> tablesOf = new(StringComparer.Ordinal);

    /// <summary>Held on to for as long as SQLite may call it.</summary>
    readonly SQLitePCL.delegate_update touching;

    /// <summary>
    /// SQLite counts the memory of every allocation under one lock for the whole process, for figures that nothing
    /// here reads, and every statement allocates; it is told not to before it first opens a file. Should another part
    /// of the process have opened one first, SQLite refuses and goes on counting, which changes nothing else.
    /// </summary>
    static Database()
    {
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    /// <param name="schema">Run on opening, after the log's mode is set.</param>
    /// <param name="logPages">Past this many pages in the log, it is begun again from its start once the writes pause.</param>
    /// <param name="mostLogPages">How many pages the log may hold while writes keep coming before they are stopped to begin it again.</param>
    public Database(string path, string schema, int logPages = LogPages, int mostLogPages = 2 * LogPages)
    {
        (this.logPages, this.mostLogPages) = (logPages, mostLogPages);
        var file = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        writer = new Session(file.ToString(), direct: true);
        using (var command = writer.Connection.CreateCommand())
        {
            // The writer keeps every page it touched since the file grew past the default two megabytes, instead of
            // looking each up again in the log or the file on every batch. What a batch's savepoints need to take a
            // write back stays in memory: past 64 kB SQLite would spill it into a temporary file, made and deleted
            // for the batch, which a kill leaves nothing of that the log needs.
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; "
                + schema + "PRAGMA wal_autocheckpoint = 0; PRAGMA cache_size = -65536; PRAGMA temp_store = MEMORY;";
            command.ExecuteNonQuery();
        }
        using (var command = writer.Connection.CreateCommand())
        {
            command.CommandText = "SELECT name, type = 'view' FROM pragma_table_list WHERE schema = 'main' AND name NOT LIKE 'sqlite%' AND (type = 'view' OR type = 'table' AND NOT wr)";
            using var tables = command.ExecuteReader();
            while (tables.Read())
                (tables.GetBoolean(1) ? views : told).Add(tables.GetString(0));
        }
        tableNames = [.. told.Select(name => (Encoding.UTF8.GetBytes(name), name))];
        touching = (_, _, _, table, _) => Touched(in table.GetPinnableReference(), table);
        SQLitePCL.raw.sqlite3_update_hook(writer.Handle, touching, null);
        checkpointer = new Session(file.ToString());
        using (var command = writer.Connection.CreateCommand())
        {
            command.CommandText = "PRAGMA page_size";
            warmer = new LogWarmer(path + "-wal", (long)command.ExecuteScalar()!);
        }
        readOnly = new SqliteConnectionStringBuilder(file.ToString()) { Mode = SqliteOpenMode.ReadOnly }.ToString();
        writing = new Thread(CommitQueued) { IsBackground = true, Name = "Database writer" };
        writing.Start();
        sending = new Thread(SendCommitted) { IsBackground = true, Name = "Database sender" };
        sending.Start();
        checkpointing = new Thread(CheckpointNow) { IsBackground = true, Name = "Database checkpoints" };
        checkpointing.Start();
    }

    /// <summary>How many times the log has been begun again from its start since the file was opened.</summary>
    public long LogRestarts => Interlocked.Read(ref restarts);

    /// <summary>How many batches have been run again, each write in a savepoint, since the file was opened.</summary>
    public long BatchesRunAgain => Interlocked.Read(ref runsAgain);

    /// <summary>How many statements have run since the file was opened.</summary>
    public long Statements => Interlocked.Read(ref statements);

    /// <summary>
    /// Moves on after every commit, before any of its writes is answered, so that a read begun after that answer finds
    /// a number that no read before the commit found. A reply kept under a number is good for as long as it stands.
    /// </summary>
    public long Version => Interlocked.Read(ref version);

    /// <summary>
    /// Whether no commit has changed a row of these tables since the file stood at <paramref name="since"/>: what was read
    /// of them then stands at any version found before this call. A table is stamped before the version moves past the
    /// commit that changed it.
    /// </summary>
    public bool UnchangedSince(string[] tables, long since)
    {
        foreach (var table in tables)
        {
            if (changedAt.TryGetValue(table, out long changed) && changed > since)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Runs the work alone among writers, while readers go on seeing the state before it, and completes once it is
    /// committed; nothing waits on a thread meanwhile. If it throws, it has changed nothing.
    /// </summary>
    /// <remarks>
    /// The work may be run more than once before it is committed: when a write of its batch throws after changing the
    /// file, the whole batch is taken back and run again. Whatever a run gave to <see cref="AfterCommit"/> is told it
    /// was not committed before the next run, and nothing it gave to <see cref="Send"/> is sent, so what the work keeps
    /// beside the file must go through those, as it must for a batch whose commit fails.
    /// </remarks>
    public Task<T> WriteAsync<T>(Func<T> work) => WriteAsync(work, null);

    /// <param name="committed">
    /// Run on the writer's sender once the commit is in the log, before the task completes, with what the work gave: a
    /// reply sent from there reaches its client without first waiting for a thread of the pool to take up the task.
    /// The writes of a batch are answered in their order, after everything they gave to <see cref="Send"/>. It must be
    /// quick and must not wait; if it throws, the task fails with that.
    /// </param>
    /// <param name="endsOnSender">
    /// Whether what awaits the task runs on the sender as it completes, instead of on a thread of the pool: for a
    /// request whose reply <paramref name="committed"/> has sent, so that the request ends and its connection waits
    /// for the next one at once. What awaits it must be as quick as <paramref name="committed"/> and must not wait.
    /// </param>
    public Task<T> WriteAsync<T>(Func<T> work, Action<T>? committed, bool endsOnSender = false)
    {
        if (current.Value is not null)
            throw new InvalidOperationException("A unit of work cannot hold another.");
        var unit = new Unit<T>(work, committed, endsOnSender);
        queued.Add(unit);
        return unit.Answered;
    }

    /// <summary>
    /// Inside a write: runs <paramref name="done"/> on the writer's thread once the write is settled, before any write
    /// of its batch is answered, with true when it was committed and false when it was taken back or its batch failed.
    /// It must be quick, must not throw and runs no statements.
    /// </summary>
    public void AfterCommit(Action<bool> done)
    {
        if (current.Value != writer)
            throw new InvalidOperationException("Only a write is committed.");
        settling.Add(done);
    }

    /// <summary>
    /// Inside a write: runs <paramref name="send"/> once the write is committed, off the writer, before any write of
    /// its batch is answered; what the batch's writes give is sent in the order given. Nothing is sent for a write
    /// taken back or a batch that failed. It must be quick, must not wait and reads nothing that a later write changes.
    /// </summary>
    public void Send(Action send)
    {
        if (current.Value != writer)
            throw new InvalidOperationException("Only a write is committed.");
        sends.Add(send);
    }

    /// <summary>Whether the unit of work on this thread is a write.</summary>
    public bool Writing => current.Value == writer;

    /// <summary>Runs the work beside any others on one consistent state. A statement that would change something throws.</summary>
    public T Read<T>(Func<T> work) => Read(work, track: false, out _);

    /// <param name="tables">
    /// The tables that the work's statements read, or null when one of them is a table whose changes the writer is not
    /// told of: what the work read stands for as long as no commit changes a row of these (<see cref="UnchangedSince"/>).
    /// </param>
    public T Read<T>(Func<T> work, out string[]? tables) => Read(work, track: true, out tables);

    T Read<T>(Func<T> work, bool track, out string[]? tables)
    {
        if (!readers.TryTake(out var connection))
            connection = new Session(readOnly);
        connection.Reading = track ? new HashSet<string>(StringComparer.Ordinal) : null;
        try
        {
            var result = InSnapshot(connection, work);
            tables = connection.Reading is { } read ? [.. read] : null;
            return result;
        }
        finally
        {
            connection.Reading = null;
            if (readers.Count < IdleReaders)
                readers.Add(connection);
            else
                connection.Dispose();
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql)
    {
        var session = Counted();
        return Direct(session, sql) is { } direct ? direct.Execute(session.Handle) : Prepare(session, sql).ExecuteNonQuery();
    }

    /// <summary>Inside a write: runs an insert of one row and gives that row's id, without a row given back to read.</summary>
    /// <remarks>
    /// An insert that gives back what it stored has SQLite hold its rows in a table of their own until the statement
    /// ends, which costs the writer more than the insert; the row id of a table's last insert is at hand for nothing.
    /// </remarks>
    public long Inserted(FormattableString sql)
    {
        var session = Counted();
        if (session != writer)
            throw new InvalidOperationException("Only a write inserts.");
        int inserted = Direct(session, sql) is { } direct ? direct.Execute(session.Handle) : Prepare(session, sql).ExecuteNonQuery();
        if (inserted != 1)
            throw new InvalidOperationException("The statement inserted no row.");
        return SQLitePCL.raw.sqlite3_last_insert_rowid(session.Handle);
    }

    public List<T> Query<T>(FormattableString sql, Func<Row, T> read)
    {
        var session = Counted();
        if (Direct(session, sql) is { } direct)
            return direct.Rows(session.Handle, read);
        using var reader = Prepare(session, sql).ExecuteReader();
        var row = new ReaderRow(reader);
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(row));
        return rows;
    }

    /// <summary>The first value of the first row, or null when there is none.</summary>
    public long? Number(FormattableString sql)
    {
        var session = Counted();
        return Direct(session, sql) is { } direct ? direct.Number(session.Handle) : Prepare(session, sql).ExecuteScalar() as long?;
    }

    /// <summary>
    /// The writer's statement on its handle, or null for a command; on the writer, notes before it runs whether it may
    /// change the file, as any statement that goes through a command may.
    /// </summary>
    DirectStatement? Direct(Session session, FormattableString sql)
    {
        var direct = session.Direct(sql);
        if (session == writer)
            wrote |= direct?.Changes ?? true;
        return direct;
    }

    public void Dispose()
    {
        queued.CompleteAdding();
        writing.Join();
        sending.Join();
        closing.Set();
        checkpointing.Join();
        while (readers.TryTake(out var reader))
            reader.Dispose();
        checkpointer.Dispose();
        warmer.Dispose();
        writer.Dispose();
        current.Dispose();
        queued.Dispose();
        outgoing.Dispose();
        closing.Dispose();
    }

    /// <summary>
    /// The writer's thread: takes the first write that waits and all that have queued behind it, commits them and hands
    /// them to the sender. The log is begun again when no write has come for a moment, or at once when it has grown too
    /// far.
    /// </summary>
    void CommitQueued()
    {
        try
        {
            WriteQueued();
        }
        finally
        {
            // The sender answers every batch handed to it before it stops.
            outgoing.CompleteAdding();
        }
    }

    /// <summary>The name of each table that the writer is told of changes to, as SQLite spells it, and as a string.</summary>
    (byte[] Spelt, string Name)[] tableNames = [];

    /// <summary>The table the last changed row was in, which the next is mostly in too.</summary>
    string? lastTouched;

    /// <summary>
    /// Notes the table of a changed row, which SQLite names in its own bytes: they are matched against the names known,
    /// since a string made of them for each row, as a batch of events changes dozens, costs the writer more than the
    /// rest of its note.
    /// </summary>
    void Touched(ref readonly byte spelt, SQLitePCL.utf8z table)
    {
        foreach (var (bytes, name) in tableNames)
        {
            if (Spells(in spelt, bytes))
            {
                if (!ReferenceEquals(name, lastTouched))
                    touched.Add(lastTouched = name);
                return;
            }
        }
        touched.Add(table.utf8_to_string());
    }

    /// <summary>Whether the name that SQLite ends with a zero is these bytes; it reads no further than the first that differs.</summary>
    static bool Spells(ref readonly byte spelt, byte[] bytes)
    {
        for (int i = 0; i < bytes.Length; i++)
        {
            if (Unsafe.Add(ref Unsafe.AsRef(in spelt), i) != bytes[i])
                return false;
        }
        return Unsafe.Add(ref Unsafe.AsRef(in spelt), bytes.Length) == 0;
    }

    void WriteQueued()
    {
        List<Unit> batch = new(Batch);
        while (!queued.IsCompleted)
        {
            if (!queued.TryTake(out var first, restartWanted ? QuietMs : (int)CheckpointInterval.TotalMilliseconds))
            {
                if (restartWanted && !queued.IsCompleted)
                    RestartLog();
                continue;
            }
            batch.Add(first);
            while (batch.Count < Batch && queued.TryTake(out var next))
                batch.Add(next);
            var failure = Commit(batch);
            Settle(0, failure is null);
            Interlocked.Increment(ref commits);
            // Each table's change is stamped before the version moves, so that a reader who finds the new version
            // finds the change too. A batch run again counts the tables its first run changed as well, which costs a
            // kept reply at most, never a stale one.
            if (failure is null)
            {
                foreach (var table in touched)
                    changedAt[table] = version + 1;
            }
            lastTouched = null;
            touched.Clear();
            Interlocked.Increment(ref version);
            // What the next batch reads is settled above; the sending needs nothing of the writer's and goes on beside it.
            if (failure is not null)
                sends.Clear();
            outgoing.Add(new Outgoing(batch, sends, failure));
            (batch, sends) = (new(Batch), []);
            if (restartNeeded)
                RestartLog();
        }
    }

    /// <returns>Null when the batch was committed; otherwise why nothing of it was, which every write in it is answered with.</returns>
    Exception? Commit(List<Unit> batch)
    {
        current.Value = writer;
        writer.Batching = true;
        try
        {
            writer.Command(Begin, 0).ExecuteNonQuery();
            if (!Run(batch, eachAlone: false))
            {
                // Only a savepoint of its own would have taken that write back alone: the batch is taken back whole,
                // its writes are told so, and it runs again with a savepoint for each.
                writer.Command(Abandon, 0).ExecuteNonQuery();
                Settle(0, committed: false);
                sends.Clear();
                Interlocked.Increment(ref runsAgain);
                writer.Command(Begin, 0).ExecuteNonQuery();
                Run(batch, eachAlone: true);
            }
            writer.Command(End, 0).ExecuteNonQuery();
            return null;
        }
        catch (Exception error)
        {
            // Taking back a write failed, or the commit did: none of the batch is kept.
            writer.Abandon(Abandon);
            return error;
        }
        finally
        {
            (current.Value, writer.Batching) = (null, false);
        }
    }

    /// <summary>
    /// Runs the batch's writes in their order, each in a savepoint of its own or all together. A write that throws
    /// takes back what it asked to be settled and sent; its changes to the file, in a savepoint, are taken back with it.
    /// </summary>
    /// <returns>
    /// False, all together, at the first write that threw after a statement that may have changed the file, which
    /// nothing here can take back alone; the writes after it have not run.
    /// </returns>
    bool Run(List<Unit> batch, bool eachAlone)
    {
        foreach (var unit in batch)
        {
            if (eachAlone)
                writer.Run(Savepoint);
            int settled = settling.Count, sent = sends.Count;
            wrote = false;
            if (!unit.Run())
            {
                if (eachAlone)
                    writer.Run(TakeBack);
                else if (wrote)
                    return false;
                Settle(settled, committed: false);
                sends.RemoveRange(sent, sends.Count - sent);
            }
            if (eachAlone)
                writer.Run(Release);
        }
        return true;
    }

    /// <summary>Tells what the writes from <paramref name="from"/> on asked for, last first, and forgets it.</summary>
    void Settle(int from, bool committed)
    {
        for (int i = settling.Count - 1; i >= from; i--)
        {
            try
            {
                settling[i](committed);
            }
            catch (Exception)
            {
                // What is settled is what the writes kept beside the file, never the file: the writer goes on.
            }
        }
        settling.RemoveRange(from, settling.Count - from);
    }

    /// <summary>
    /// The sender's thread: for each committed batch in turn, sends what its writes gave to <see cref="Send"/>, then
    /// answers them in their order: a connection gets a batch's events in the order they were given, then its answers.
    /// </summary>
    void SendCommitted()
    {
        onSender = true;
        foreach (var (batch, sent, failure) in outgoing.GetConsumingEnumerable())
        {
            foreach (var send in sent)
            {
                try
                {
                    send();
                }
                catch (Exception)
                {
                    // A client that went away is no reason to keep the others from their messages.
                }
            }
            foreach (var unit in batch)
                unit.Answer(failure);
        }
    }

    [ThreadStatic]
    static bool onSender;

    /// <summary>Whether this thread is the sender of a database, which nothing may hold up.</summary>
    public static bool OnSender => onSender;

    /// <summary>A committed batch, or one that failed, handed to the sender.</summary>
    readonly record struct Outgoing(List<Unit> Batch, List<Action> Sends, Exception? Failure);

    /// <summary>
    /// Copies the committed log into the file a few times a second while there are writes. Readers and the writer go on
    /// meanwhile; a kill in the middle leaves the log to be copied again at the next opening.
    /// </summary>
    void CheckpointNow()
    {
        long copied = 0, pagesCopied = 0;
        var wait = CheckpointInterval;
        while (!closing.Wait(wait))
        {
            wait = CheckpointInterval;
            long committed = Interlocked.Read(ref commits);
            if (committed == copied)
            {
                // Everything is copied and nothing new came: a log past the bound can be begun again without any copy.
                if (logFound >= logPages)
                    restartWanted = true;
                continue;
            }
            if (!copying.TryEnter())
                continue;
            try
            {
                using var result = checkpointer.Command("PRAGMA wal_checkpoint(PASSIVE)", 0).ExecuteReader();
                copied = committed;
                if (!result.Read())
                    continue;
                long pages = result.GetInt64(1), done = result.GetInt64(2);
                // Past the bound, copy again at once until a round finds little new, so that the writer, which begins
                // the log again at its next pause, stops only for that little; past the most it may hold, the writer
                // stops after its next batch for whatever is left.
                if (pages >= mostLogPages)
                    restartNeeded = restartWanted = true;
                else if (pages >= logPages && done - pagesCopied < CatchUpPages)
                    restartWanted = true;
                else if (pages >= logPages)
                    wait = TimeSpan.Zero;
                pagesCopied = done;
                logFound = (int)pages;
                warmer.Ahead(pages, Interlocked.Read(ref restarts), restartWanted);
            }
            catch (SqliteException)
            {
                // Busy or failed: what is in the log stays there and is copied on the next round.
            }
            finally
            {
                copying.Exit();
            }
        }
    }

    /// <summary>
    /// Between two batches, copies what the checkpointer has not yet copied and waits for the readers still on the old
    /// log, so that the next commit writes the log from its start again instead of growing it. Readers that begin
    /// meanwhile read the file alone, which holds everything, and do not hold it up. A read takes about a millisecond;
    /// the wait for them gives up after about <see cref="LockWait.MostMs"/>, and the log is begun again later.
    /// </summary>
    void RestartLog()
    {
        if (!copying.TryEnter())
            return;
        try
        {
            using (var result = writer.Command("PRAGMA wal_checkpoint(RESTART)", 0).ExecuteReader())
            {
                // When readers held the old log past the wait, it is tried again as it was asked for.
                if (result.Read() && result.GetInt64(0) == 0)
                {
                    (restartWanted, restartNeeded, logFound) = (false, false, 0);
                    Interlocked.Increment(ref restarts);
                }
            }
        }
        catch (SqliteException)
        {
            // Left for the next batch; the log is whole meanwhile.
        }
        finally
        {
            copying.Exit();
        }
    }

    T InSnapshot<T>(Session session, Func<T> work)
    {
        if (current.Value is not null)
            throw new InvalidOperationException("A unit of work cannot hold another.");
        current.Value = session;
        try
        {
            using var transaction = session.Transaction = session.Connection.BeginTransaction(deferred: true);
            var result = work();
            transaction.Commit();
            return result;
        }
        finally
        {
            (current.Value, session.Transaction) = (null, null);
        }
    }

    /// <summary>The connection of the unit of work on this thread, with one more statement counted.</summary>
    Session Counted()
    {
        var session = current.Value ?? throw new InvalidOperationException("Statements run inside a unit of work.");
        Interlocked.Increment(ref statements);
        return session;
    }

    SqliteCommand Prepare(Session session, FormattableString sql)
    {
        var command = session.Command(sql.Format, sql.ArgumentCount);
        if (session.Reading is { } reading)
        {
            // A statement that failed to compile here is not remembered: it may compile at its next run.
            if (!tablesOf.TryGetValue(sql.Format, out var tables) && TablesRead(session.Handle, command.CommandText, out tables))
                tablesOf[sql.Format] = tables;
            if (tables is null)
                session.Reading = null;
            else
                reading.UnionWith(tables);
        }
        for (var i = 0; i < sql.ArgumentCount; i++)
            command.Parameters[i].Value = sql.GetArgument(i) switch { Utf8Text spelt => spelt.ToString(), var value => value ?? DBNull.Value };
        return command;
    }

    /// <summary>
    /// The tables a statement reads, through any view or subquery, as SQLite names them to an authorizer while it
    /// compiles the statement.
    /// </summary>
    /// <param name="tables">
    /// Null when one is not a table whose changes the writer is told of, or when the text is not one statement.
    /// </param>
    /// <returns>False when the statement did not compile.</returns>
    bool TablesRead(SQLitePCL.sqlite3 handle, string text, out string[]? tables)
    {
        var read = new HashSet<string>(StringComparer.Ordinal);
        bool untold = false;
        SQLitePCL.delegate_authorizer note = (_, action, table, _, _, _) =>
        {
            if (action == SQLitePCL.raw.SQLITE_READ)
            {
                string name = table.utf8_to_string();
                if (told.Contains(name))
                    read.Add(name);
                // The schema, which SQLite reads as it compiles, is never changed by a write.
                else if (!views.Contains(name) && name is not ("sqlite_schema" or "sqlite_master"))
                    untold = true;
            }
            return SQLitePCL.raw.SQLITE_OK;
        };
        SQLitePCL.raw.sqlite3_set_authorizer(handle, note, null);
        try
        {
            int compiled = SQLitePCL.raw.sqlite3_prepare_v2(handle, text, out var statement, out string rest);
            using (statement)
            {
                bool whole = compiled == SQLitePCL.raw.SQLITE_OK && !statement.IsInvalid && string.IsNullOrWhiteSpace(rest);
                tables = whole && !untold ? [.. read] : null;
                return compiled == SQLitePCL.raw.SQLITE_OK;
            }
        }
        finally
        {
            SQLitePCL.raw.sqlite3_set_authorizer(handle, (SQLitePCL.delegate_authorizer)null!, null);
        }
    }

    /// <summary>
    /// Once the log is begun again, the writer writes it over from its start, a frame of a page and its header at a
    /// time, so that most of its writes cover only part of a page of the file. Where the system has let such a page of
    /// the log go from memory, that write first reads it back from the disk, and the whole batch waits for the read:
    /// tens of milliseconds on a busy disk. The checkpointer reads the next stretch of the log ahead of the writer, a
    /// little further than it went in the last round, and while the log waits to be begun again, its start, so that
    /// the pages are in memory again when the writer gets there. It reads frames that nothing reads any more, or that
    /// the checkpointer copies anyway, and writes nothing, so the log and what it holds are as they were.
    /// </summary>
    /// <remarks>
    /// A log that grows past its end gave the writer a fresh page of memory to take, clear and reserve on the disk for
    /// every page it wrote: a fifth of its time while the events stream in. So where the stretch ahead lies past the
    /// file's end, the file is first made longer by it, as a length set aside on the disk that reads as zeros, and then
    /// read like the rest. SQLite reads a log only up to its first frame that does not belong, as it does after a
    /// restart, so a longer file holds the same log; setting space aside never changes a byte already written, so it
    /// may run while the writer writes there.
    /// </remarks>
    sealed class LogWarmer(string path, long pageSize) : IDisposable
    {
        /// <summary>Read ahead of the writer at least this far.</summary>
        const long Least = 4 << 20;

        /// <summary>
        /// Set aside past the log's end at most this far: more than a round's growth while the events stream in, and
        /// little beside the most that the log holds before it is begun again.
        /// </summary>
        const long MostSetAside = 32 << 20;

        readonly long frame = pageSize + 24;
        readonly byte[] buffer = new byte[1 << 20];
        Microsoft.Win32.SafeHandles.SafeFileHandle? file;
        long restartsSeen = -1, lastEnd, warmed;

        /// <param name="frames">How many frames the log holds now.</param>
        /// <param name="restarts">How many times it has been begun again, which starts the reading over.</param>
        /// <param name="head">The log is to be begun again: its start is read too, where the writer goes next.</param>
        public void Ahead(long frames, long restarts, bool head)
        {
            try
            {
                if (file is null)
                {
                    file = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
                    LogSpace.ReadsHereAndThere(file);
                }
                long end = 32 + frames * frame;
                if (restarts != restartsSeen || end < lastEnd)
                    (restartsSeen, lastEnd, warmed) = (restarts, 0, 0);
                long until = end + Least + 2 * Math.Max(0, end - lastEnd), length = RandomAccess.GetLength(file);
                long laid = Math.Min(until, end + MostSetAside);
                if (laid > length && !LogSpace.SetAside(file, length, laid - length))
                    laid = length;
                until = Math.Min(until, Math.Max(length, laid));
                lastEnd = end;
                warmed = Read(Math.Max(warmed, end), until);
                if (head)
                    Read(0, Math.Min(Least, end));
            }
            catch (IOException)
            {
                // Only a help: the writer reads what it needs itself.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        /// <returns>Where the reading stopped.</returns>
        long Read(long at, long until)
        {
            while (at < until)
            {
                var read = RandomAccess.Read(file!, buffer.AsSpan(0, (int)Math.Min(buffer.Length, until - at)), at);
                if (read <= 0)
                    break;
                at += read;
            }
            return at;
        }

        public void Dispose() => file?.Dispose();
    }

    abstract class Unit
    {
        /// <returns>False when the work threw.</returns>
        public abstract bool Run();

        /// <param name="failure">Why the batch was not committed, if it was not.</param>
        public abstract void Answer(Exception? failure);
    }

    sealed class Unit<T>(Func<T> work, Action<T>? committed, bool endsOnSender) : Unit
    {
        readonly TaskCompletionSource<T> answer = new(endsOnSender ? TaskCreationOptions.None : TaskCreationOptions.RunContinuationsAsynchronously);
        T? result;
        Exception? error;

        public Task<T> Answered => answer.Task;

        public override bool Run()
        {
            try
            {
                (result, error) = (work(), null);
                return true;
            }
            catch (Exception thrown)
            {
                error = thrown;
                return false;
            }
        }

        public override void Answer(Exception? failure)
        {
            if (error is null && failure is null && committed is not null)
            {
                try
                {
                    committed(result!);
                }
                catch (Exception sending)
                {
                    error = sending;
                }
            }
            if ((error ?? failure) is { } thrown)
                answer.SetException(thrown);
            else
                answer.SetResult(result!);
        }
    }

    /// <summary>A connection that keeps its statements compiled, since compiling one can cost more than running it.</summary>
    sealed class Session : IDisposable
    {
        readonly Dictionary<string, SqliteCommand> commands = [];

        /// <summary>The writer's statements run straight on SQLite's handle; null where a statement cannot be.</summary>
        readonly Dictionary<string, DirectStatement?>? direct;

        /// <summary>The same statements by the very string of their text, for as many texts as the code holds.</summary>
        readonly Dictionary<string, DirectStatement?>? sameText;

        const int MostTexts = 4096;

        /// <param name="direct">
        /// Runs statements of one part on SQLite's own handle, bound by position: the writer's, which every write waits
        /// for and which holds the file's write lock throughout its batches, so that no statement of it waits for a lock.
        /// </param>
        public Session(string connectionString, bool direct = false)
        {
            Connection = new SqliteConnection(connectionString);
            Connection.Open();
            Handle = Connection.Handle!;
            LockWait.Install(Handle);
            if (direct)
                (this.direct, sameText) = ([], new(ReferenceEqualityComparer.Instance));
        }

        public SqliteConnection Connection { get; }

        public SQLitePCL.sqlite3 Handle { get; }

        /// <summary>
        /// The statement run straight on the handle, with the values bound, or null when it is to go through a command.
        /// </summary>
        /// <remarks>
        /// Found first by its text's own string, the literal that the same statement in the code always gives, without
        /// hashing or comparing the text; a text made afresh is found by its characters.
        /// </remarks>
        public DirectStatement? Direct(FormattableString sql)
        {
            if (direct is null || !Batching)
                return null;
            string format = sql.Format;
            if (!sameText!.TryGetValue(format, out var statement))
            {
                if (!direct.TryGetValue(format, out statement))
                    direct[format] = statement = DirectStatement.Prepare(Handle, format, sql.ArgumentCount);
                if (sameText.Count >= MostTexts)
                    sameText.Clear();
                sameText[format] = statement;
            }
            return statement is not null && statement.Bind(Handle, sql) ? statement : null;
        }

        /// <summary>Runs a statement without holes that changes nothing but the transaction's state.</summary>
        public void Run(FormattableString sql)
        {
            if (Direct(sql) is { } statement)
                statement.Execute(Handle);
            else
                Command(sql.Format, 0).ExecuteNonQuery();
        }

        public SqliteTransaction? Transaction { get; set; }

        /// <summary>
        /// The tables that the read under way has read so far, or null when it is not told them or has read one whose
        /// changes the writer is not told of.
        /// </summary>
        public HashSet<string>? Reading { get; set; }

        /// <summary>
        /// Whether the writer's batch is open, begun and ended by its own statements rather than a transaction of the
        /// data layer's, which its commands then run inside as they would outside one.
        /// </summary>
        public bool Batching { get; set; }

        /// <summary>Rolls back the transaction that is open, if one still is; a failure to has already ended it.</summary>
        public void Abandon(string rollback)
        {
            try
            {
                if (SQLitePCL.raw.sqlite3_get_autocommit(Handle) == 0)
                    Command(rollback, 0).ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // SQLite ends the transaction itself when a rollback fails; what the batch wrote is not committed.
            }
        }

        /// <summary>The command for a statement whose holes are numbered, with one parameter for each.</summary>
        public SqliteCommand Command(string format, int holes)
        {
            if (!commands.TryGetValue(format, out var command))
            {
                command = Connection.CreateCommand();
                var names = Enumerable.Range(0, holes).Select(i => (object)command.Parameters.Add(new SqliteParameter($"$p{i}", null)).ParameterName);
                command.CommandText = string.Format(format, [.. names]);
                commands[format] = command;
            }
            command.Transaction = Transaction;
            return command;
        }

        public void Dispose()
        {
            foreach (var statement in direct?.Values ?? Enumerable.Empty<DirectStatement?>())
                statement?.Dispose();
            foreach (var command in commands.Values)
                command.Dispose();
            Connection.Dispose();
        }
    }
}
