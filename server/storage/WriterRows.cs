namespace Dominoes.Server.Storage;

/// <summary>
/// Rows that only the writer writes, kept on the writer's thread exactly as its transaction has them, so that a write
/// finds them without a statement. A row is put here only once the statement that read or changed it has succeeded;
/// whatever a write put here is dropped again when that write is taken back or its batch fails, so that the next one
/// reads the file's row anew. Readers never use it: each reads its own snapshot.
/// </summary>
sealed class WriterRows<TKey, TRow>(Database database, int most) where TKey : notnull
{
    readonly Dictionary<TKey, TRow> rows = [];

    /// <summary>Whether the work on this thread is a write, the only one that may use the rows kept here.</summary>
    public bool Usable => database.Writing;

    public bool TryGet(TKey key, out TRow row)
    {
        if (database.Writing && rows.TryGetValue(key, out row!))
            return true;
        row = default!;
        return false;
    }

    /// <summary>Keeps the row as the write's last statement left it in the file.</summary>
    public void Put(TKey key, TRow row)
    {
        if (!database.Writing)
            return;
        if (rows.Count >= most)
            rows.Clear();
        rows[key] = row;
        database.AfterCommit(committed =>
        {
            if (!committed)
                rows.Remove(key);
        });
    }

    /// <summary>Forgets every row.</summary>
    public void Clear()
    {
        if (database.Writing)
            rows.Clear();
    }

    /// <summary>Forgets a row, which the next write reads from the file again.</summary>
    public void Drop(TKey key)
    {
        if (database.Writing)
            rows.Remove(key);
    }
}
