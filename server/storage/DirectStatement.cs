using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dominoes.Server.Storage;

/// <summary>
/// One compiled statement run straight on SQLite's handle, its values bound by position: a command binds each by name
/// and makes a reader for every run, which costs the writer, whom every write waits for, more than many of its
/// statements take in SQLite. It binds every value as a command does, so that what is stored is the same.
/// </summary>
sealed class DirectStatement : IDisposable
{
    readonly sqlite3_stmt statement;

    /// <summary>The statement's place for each hole of the text, or 0 where the statement has none for it.</summary>
    readonly int[] places;

    /// <summary>Whether running the statement may change the file; false only for one that reads alone.</summary>
    public bool Changes { get; }

    /// <summary>The bytes of the text being bound, spelt in UTF-8.</summary>
    byte[] utf8 = new byte[256];

    /// <summary>The row the statement is at, while it is read.</summary>
    StatementRow? row;

    DirectStatement(sqlite3_stmt statement, int[] places)
    {
        (this.statement, this.places) = (statement, places);
        Changes = raw.sqlite3_stmt_readonly(statement) == 0;
    }

    /// <summary>The statement of a text whose holes are numbered, or null when it is not a single statement that compiles.</summary>
    /// <remarks>A text that does not compile goes through a command, which throws SQLite's own error for it.</remarks>
    public static DirectStatement? Prepare(sqlite3 handle, string format, int holes)
    {
        string text = string.Format(format, [.. Enumerable.Range(0, holes).Select(i => (object)$"$p{i}")]);
        if (raw.sqlite3_prepare_v3(handle, text, raw.SQLITE_PREPARE_PERSISTENT, out var statement, out string rest) != raw.SQLITE_OK
            || statement is null || statement.IsInvalid || !string.IsNullOrWhiteSpace(rest))
        {
            statement?.Dispose();
            return null;
        }
        return new DirectStatement(statement, [.. Enumerable.Range(0, holes).Select(i => raw.sqlite3_bind_parameter_index(statement, $"$p{i}"))]);
    }

    /// <returns>The number of rows changed, as a command counts them.</returns>
    /// <remarks>Runs with the values <see cref="Bind"/> bound last.</remarks>
    public int Execute(sqlite3 handle)
    {
        try
        {
            int result;
            while ((result = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
            {
            }
            Check(handle, result, raw.SQLITE_DONE);
            return Changes ? raw.sqlite3_changes(handle) : 0;
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    /// <summary>Reads every row the statement gives, each as the data layer's reader would give it.</summary>
    public List<T> Rows<T>(sqlite3 handle, Func<Row, T> read)
    {
        try
        {
            var rows = new List<T>();
            int result;
            while ((result = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
                rows.Add(read(row ??= new StatementRow(statement)));
            Check(handle, result, raw.SQLITE_DONE);
            return rows;
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    /// <summary>The first value of the first row when it is a whole number, as a command's scalar read as one.</summary>
    public long? Number(sqlite3 handle)
    {
        try
        {
            int result = raw.sqlite3_step(statement);
            if (result == raw.SQLITE_DONE)
                return null;
            Check(handle, result, raw.SQLITE_ROW);
            return raw.sqlite3_column_type(statement, 0) == raw.SQLITE_INTEGER ? raw.sqlite3_column_int64(statement, 0) : null;
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    public void Dispose() => statement.Dispose();

    /// <summary>
    /// Binds the statement's values as the data layer binds them, each looked at once: a text, a whole number, a flag
    /// as 0 or 1, an enumeration over an int as its number, an empty array as an empty blob, a null; and a text already
    /// in UTF-8 as the same text.
    /// </summary>
    /// <returns>False at the first value of another kind, which a command is to bind instead; the statement is not run.</returns>
    public bool Bind(sqlite3 handle, FormattableString sql)
    {
        for (int i = 0; i < places.Length; i++)
        {
            var value = sql.GetArgument(i);
            if (places[i] == 0)
            {
                if (Bindable(value))
                    continue;
                return false;
            }
            int result;
            // The commonest kinds first: each of these is a test of the exact type. An enumeration is last, since
            // asking whether a value is one walks its type's parents.
            if (value is string text)
                result = BindText(places[i], text);
            else if (value is long number)
                result = raw.sqlite3_bind_int64(statement, places[i], number);
            else if (value is int whole)
                result = raw.sqlite3_bind_int64(statement, places[i], whole);
            else if (value is bool flag)
                result = raw.sqlite3_bind_int64(statement, places[i], flag ? 1 : 0);
            else if (value is Utf8Text spelt)
                result = spelt.Bytes.Length == 0 ? raw.sqlite3_bind_text(statement, places[i], "") : raw.sqlite3_bind_text(statement, places[i], spelt.Bytes);
            else if (value is null or DBNull)
                result = raw.sqlite3_bind_null(statement, places[i]);
            // An empty array is an empty blob, not a null, as a command binds it.
            else if (value is byte[] bytes)
                result = bytes.Length == 0 ? raw.sqlite3_bind_zeroblob(statement, places[i], 0) : raw.sqlite3_bind_blob(statement, places[i], bytes);
            else if (IsIntEnum(value))
                result = raw.sqlite3_bind_int64(statement, places[i], (int)value);
            else
                return false;
            Check(handle, result, raw.SQLITE_OK);
        }
        return true;
    }

    /// <summary>
    /// Binds a text through a buffer kept for the statement, which SQLite copies from at once: binding the string
    /// itself makes a new array of its bytes for every value.
    /// </summary>
    int BindText(int place, string text)
    {
        // A span of no bytes may have no address, which SQLite binds as a null: an empty text goes as the string.
        if (text.Length == 0)
            return raw.sqlite3_bind_text(statement, place, text);
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (utf8.Length < most)
            utf8 = new byte[Math.Max(most, 2 * utf8.Length)];
        return raw.sqlite3_bind_text(statement, place, utf8.AsSpan(0, Encoding.UTF8.GetBytes(text, utf8)));
    }

    /// <summary>
    /// Whether a value is of a kind bound here. One of a hole that the statement has no place for is not bound, but its
    /// kind still sends the statement to a command, as it did when every value was checked first.
    /// </summary>
    static bool Bindable(object? value) => value is null or DBNull or string or long or int or bool or byte[] or Utf8Text || IsIntEnum(value);

    static bool IsIntEnum(object value) => value.GetType() is { IsEnum: true } type && Enum.GetUnderlyingType(type) == typeof(int);

    static void Check(sqlite3 handle, int result, int expected)
    {
        if (result != expected)
            SqliteException.ThrowExceptionForRC(result, handle);
    }
}
