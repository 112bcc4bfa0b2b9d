using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dominoes.Server.Storage;

/// <summary>
/// The row a query is at, read by column as the data layer's reader reads it: a whole number as a long, a real as a
/// double, a text as a string, a blob as bytes and a null as <see cref="DBNull"/>.
/// </summary>
abstract class Row
{
    public abstract int FieldCount { get; }

    public abstract object this[int column] { get; }

    public object this[string name] => this[Ordinal(name)];

    public abstract bool IsDBNull(int column);

    public abstract long GetInt64(int column);

    public int GetInt32(int column) => (int)GetInt64(column);

    public bool GetBoolean(int column) => GetInt64(column) != 0;

    public abstract string GetString(int column);

    /// <summary>The column of that name, compared as the data layer's reader compares it: the exact name first, then in any case.</summary>
    protected abstract int Ordinal(string name);
}

/// <summary>A row of the data layer's own reader, where a query runs through a command.</summary>
sealed class ReaderRow(SqliteDataReader reader) : Row
{
    public override int FieldCount => reader.FieldCount;

    public override object this[int column] => reader[column];

    public override bool IsDBNull(int column) => reader.IsDBNull(column);

    public override long GetInt64(int column) => reader.GetInt64(column);

    public override string GetString(int column) => reader.GetString(column);

    protected override int Ordinal(string name) => reader.GetOrdinal(name);
}

/// <summary>A row of a statement run straight on SQLite's handle.</summary>
sealed class StatementRow(sqlite3_stmt statement) : Row
{
    Dictionary<string, int>? ordinals;

    public override int FieldCount => raw.sqlite3_column_count(statement);

    public override object this[int column] => raw.sqlite3_column_type(statement, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(statement, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, column),
        raw.SQLITE_TEXT => GetString(column),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, column).ToArray(),
        _ => DBNull.Value,
    };

    public override bool IsDBNull(int column) => raw.sqlite3_column_type(statement, column) == raw.SQLITE_NULL;

    public override long GetInt64(int column) => raw.sqlite3_column_int64(statement, column);

    public override string GetString(int column) => raw.sqlite3_column_text(statement, column).utf8_to_string();

    protected override int Ordinal(string name)
    {
        if (ordinals is null)
        {
            ordinals = [];
            for (int i = 0; i < FieldCount; i++)
                ordinals.TryAdd(raw.sqlite3_column_name(statement, i).utf8_to_string(), i);
        }
        if (ordinals.TryGetValue(name, out int column))
            return column;
        foreach (var (other, at) in ordinals)
        {
            if (string.Equals(other, name, StringComparison.OrdinalIgnoreCase))
                return at;
        }
        throw new ArgumentOutOfRangeException(nameof(name), name, "No column of that name.");
    }
}
