using System.Buffers.Binary;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Services;

/// <summary>
/// The key of every event stored, known to the events' writer alone, so that an event sent again is stored once without
/// an index of random ids in the file: a batch then writes the pages at the table's end and no others.
/// </summary>
/// <remarks>
/// Read from the file when it opens, so a kill loses nothing of it: about a second of the writer's for a million events,
/// and 32 to 64 bytes for each, a set being a quarter to half full. A key is taken inside a write and given back when
/// that write is taken back or its batch is not committed, so that the event is stored when it is sent again.
/// </remarks>
sealed class StoredEvents
{
    readonly Database database;

    /// <summary>
    /// The sets that ids of the game's form are spread over by their bits. One set of them all grew by copying every key
    /// at once, on the writer that every batch waits for, into two arrays of tens of megabytes, which the collector
    /// takes only with its oldest objects, in a full collection: one or two a second while events stream in.
    /// </summary>
    const int Shards = 1024;

    /// <summary>Ids of the game's form, as their 16 bytes; and every other, as its text; each for the ordinary events and the debug ones.</summary>
    readonly KeySet[][] game = [Sets(), Sets()];
    readonly HashSet<string>[] other = [new(StringComparer.Ordinal), new(StringComparer.Ordinal)];

    /// <summary>Set once the keys in the file have been read; until then nothing can say whether an event is stored.</summary>
    bool known;

    /// <summary>
    /// Reads the keys in the file as the writer's first write, so that the server takes requests meanwhile: every batch
    /// of events queues behind it, and nothing else that the server does waits for it.
    /// </summary>
    public StoredEvents(Database database)
    {
        this.database = database;
        Read = database.WriteAsync(() =>
        {
            int most = (int)(database.Number($"SELECT max(rowid) FROM events") ?? 0);
            foreach (var set in game[0])
                set.EnsureCapacity(most / Shards);
            database.Query($"SELECT debug, id FROM events", row => Add(row.GetBoolean(0), row[1]));
            return known = true;
        });
    }

    /// <summary>Completes once the keys in the file have been read.</summary>
    public Task Read { get; }

    /// <summary>Inside a write: the rows whose events are yet to be stored, in their order, which it then counts as stored.</summary>
    /// <param name="keyOf">A row's key as the file keeps it, from <see cref="Schema.EventKeyOf"/>.</param>
    public List<T> Take<T>(bool debug, IReadOnlyList<T> rows, Func<T, object> keyOf)
    {
        if (!database.Writing || !known)
            throw new InvalidOperationException("Only the writer stores events, once it has read those stored.");
        var fresh = new List<T>(rows.Count);
        foreach (var row in rows)
        {
            if (Add(debug, keyOf(row)))
                fresh.Add(row);
        }
        if (fresh.Count > 0)
        {
            database.AfterCommit(committed =>
            {
                if (!committed)
                    fresh.ForEach(row => Remove(debug, keyOf(row)));
            });
        }
        return fresh;
    }

    bool Add(bool debug, object key) => key is byte[] bytes ? SetOf(debug, Of(bytes)).Add(Of(bytes)) : other[debug ? 1 : 0].Add((string)key);

    void Remove(bool debug, object key)
    {
        if (key is byte[] bytes)
            SetOf(debug, Of(bytes)).Remove(Of(bytes));
        else
            other[debug ? 1 : 0].Remove((string)key);
    }

    /// <summary>The set of an id, by bits of both its halves, as random in the game's ids as any others.</summary>
    KeySet SetOf(bool debug, UInt128 id) => game[debug ? 1 : 0][(int)(((ulong)id ^ (ulong)(id >> 64)) % Shards)];

    static KeySet[] Sets() => [.. Enumerable.Range(0, Shards).Select(_ => new KeySet())];

    static UInt128 Of(byte[] bytes) => BinaryPrimitives.ReadUInt128BigEndian(bytes);
}
