using System.Collections.Concurrent;

namespace Dominoes.Server.Storage;

/// <summary>
/// What threads keep side by side, by key, up to a most: past it, everything kept is let go, to be made again as it is
/// asked for. It counts the keys it adds itself, since a concurrent dictionary's own count takes every one of its locks,
/// and each reader that missed and every change the writer keeps would queue on them all.
/// </summary>
/// <remarks>
/// The count is near, not exact: a key added or let go while another thread lets everything go may be miscounted, so the
/// map can hold a few past its most, about one for each thread at that moment, until it next lets everything go.
/// </remarks>
sealed class KeptMap<TKey, TValue>(int most, IEqualityComparer<TKey>? comparer = null) where TKey : notnull
{
    readonly ConcurrentDictionary<TKey, TValue> map = new(comparer);
    int added;

    public bool TryGetValue(TKey key, out TValue value) => map.TryGetValue(key, out value!);

    public TValue? GetValueOrDefault(TKey key) => map.TryGetValue(key, out var value) ? value : default;

    /// <summary>Keeps the value for a key not kept yet, or what <paramref name="update"/> makes of the one kept, and gives it.</summary>
    public TValue AddOrUpdate(TKey key, TValue value, Func<TKey, TValue, TValue> update)
    {
        if (Volatile.Read(ref added) >= most)
            Clear();
        if (map.TryAdd(key, value))
        {
            Interlocked.Increment(ref added);
            return value;
        }
        return map.AddOrUpdate(key, value, update);
    }

    /// <summary>Lets go of the key's value if it is still this one.</summary>
    public bool TryRemove(TKey key, TValue value)
    {
        if (!map.TryRemove(KeyValuePair.Create(key, value)))
            return false;
        Interlocked.Decrement(ref added);
        return true;
    }

    public void Clear()
    {
        Interlocked.Exchange(ref added, 0);
        map.Clear();
    }
}
