using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Dominoes.Server.Storage;

/// <summary>
/// The server's SQLite file, in write-ahead mode. Statements are interpolated strings whose holes become parameters,
/// never SQL. They run inside <see cref="Write{T}"/>, one writer at a time, or <see cref="Read{T}"/>, any number side by
/// side, each on a snapshot and a connection that cannot write.
/// </summary>
sealed class Database : IDisposable
{
    const int IdleReaders = 32;

    readonly Session writer;
    // Waited for without holding a thread where the caller can await, so that queued writers starve no reader.
    readonly SemaphoreSlim writing = new(1, 1);
    readonly string readOnly;
    readonly ConcurrentBag<Session> readers = [];

    /// <summary>The connection of the unit of work that runs on this thread.</summary>
    readonly ThreadLocal<Session?> current = new();

    long statements;

    public Database(string path)
    {
        var file = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        writer = new Session(file.ToString());
        using (var command = writer.Connection.CreateCommand())
        {
            command.CommandText = Schema.Sql;
            command.ExecuteNonQuery();
        }
        readOnly = new SqliteConnectionStringBuilder(file.ToString()) { Mode = SqliteOpenMode.ReadOnly }.ToString();
    }

    /// <summary>How many statements have run since the file was opened.</summary>
    public long Statements => Interlocked.Read(ref statements);

    /// <summary>Runs the work alone among writers, while readers go on seeing the state before it. If it throws, it has changed nothing.</summary>
    public T Write<T>(Func<T> work)
    {
        writing.Wait();
        try
        {
            return InTransaction(writer, deferred: false, work);
        }
        finally
        {
            writing.Release();
        }
    }

    public async Task<T> WriteAsync<T>(Func<T> work)
    {
        await writing.WaitAsync().ConfigureAwait(false);
        try
        {
            return InTransaction(writer, deferred: false, work);
        }
        finally
        {
            writing.Release();
        }
    }

    public void Write(Action work) => Write(() =>
    {
        work();
        return true;
    });

    /// <summary>Runs the work beside any others on one consistent state. A statement that would change something throws.</summary>
    public T Read<T>(Func<T> work)
    {
        if (!readers.TryTake(out var connection))
            connection = new Session(readOnly);
        try
        {
            return InTransaction(connection, deferred: true, work);
        }
        finally
        {
            if (readers.Count < IdleReaders)
                readers.Add(connection);
            else
                connection.Dispose();
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql) => Prepare(sql).ExecuteNonQuery();

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var reader = Prepare(sql).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first value of the first row, or null when there is none.</summary>
    public long? Number(FormattableString sql) => Prepare(sql).ExecuteScalar() as long?;

    public void Dispose()
    {
        while (readers.TryTake(out var reader))
            reader.Dispose();
        writing.Wait();
        writer.Dispose();
        current.Dispose();
        writing.Dispose();
    }

    T InTransaction<T>(Session session, bool deferred, Func<T> work)
    {
        if (current.Value is not null)
            throw new InvalidOperationException("A unit of work cannot hold another.");
        current.Value = session;
        try
        {
            using var transaction = session.Transaction = session.Connection.BeginTransaction(deferred);
            var result = work();
            transaction.Commit();
            return result;
        }
        finally
        {
            (current.Value, session.Transaction) = (null, null);
        }
    }

    SqliteCommand Prepare(FormattableString sql)
    {
        var session = current.Value ?? throw new InvalidOperationException("Statements run inside a unit of work.");
        Interlocked.Increment(ref statements);
        var command = session.Command(sql.Format, sql.ArgumentCount);
        for (var i = 0; i < sql.ArgumentCount; i++)
            command.Parameters[i].Value = sql.GetArgument(i) ?? DBNull.Value;
        return command;
    }

    /// <summary>A connection that keeps its statements compiled, since compiling one can cost more than running it.</summary>
    sealed class Session : IDisposable
    {
        readonly Dictionary<string, SqliteCommand> commands = [];

        public Session(string connectionString)
        {
            Connection = new SqliteConnection(connectionString);
            Connection.Open();
        }

        public SqliteConnection Connection { get; }

        public SqliteTransaction? Transaction { get; set; }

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
            foreach (var command in commands.Values)
                command.Dispose();
            Connection.Dispose();
        }
    }
}
