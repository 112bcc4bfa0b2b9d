namespace Dominoes.Server.Services;

/// <summary>
/// A set of 128-bit keys in one array, each at the first free place from the one its hash points to. A set of the
/// library's keeps each key in an entry of a second array, reached through the first: two places far apart in memory,
/// each a wait for the memory once the set is larger than the processor's caches, for every key looked up.
/// </summary>
/// <remarks>
/// The hash is the runtime's own, seeded afresh in every process, so that keys chosen to fall on one place cannot be
/// sent to slow the set down. The set is at most half full, so a key is found within a place or two.
/// </remarks>
sealed class KeySet
{
    /// <summary>The places; a zero is a free one, and the key zero is kept apart.</summary>
    UInt128[] places = new UInt128[16];

    bool holdsZero;

    /// <summary>The keys in <see cref="places"/>.</summary>
    int placed;

    public int Count => placed + (holdsZero ? 1 : 0);

    /// <returns>False when the key was in the set already.</returns>
    public bool Add(UInt128 key)
    {
        if (key == UInt128.Zero)
            return !holdsZero && (holdsZero = true);
        if (2 * (placed + 1) > places.Length)
            Resize(2 * places.Length);
        int mask = places.Length - 1;
        for (int at = Home(key, mask); ; at = (at + 1) & mask)
        {
            if (places[at] == key)
                return false;
            if (places[at] == UInt128.Zero)
            {
                places[at] = key;
                placed++;
                return true;
            }
        }
    }

    /// <returns>False when the key was not in the set.</returns>
    public bool Remove(UInt128 key)
    {
        if (key == UInt128.Zero)
            return holdsZero && !(holdsZero = false);
        int mask = places.Length - 1, at = Home(key, mask);
        while (places[at] != key)
        {
            if (places[at] == UInt128.Zero)
                return false;
            at = (at + 1) & mask;
        }
        // Each key after it, up to the next free place, moves back into the gap unless its own place lies within the
        // stretch from the gap to where it is: every key stays reachable from its place without passing a free one.
        for (int next = (at + 1) & mask; places[next] != UInt128.Zero; next = (next + 1) & mask)
        {
            int home = Home(places[next], mask);
            if (((next - home) & mask) >= ((next - at) & mask))
                (places[at], at) = (places[next], next);
        }
        places[at] = UInt128.Zero;
        placed--;
        return true;
    }

    /// <summary>Makes room for this many keys at once, so that they go in without the set growing on the way.</summary>
    public void EnsureCapacity(int keys)
    {
        int length = places.Length;
        while (length < 2 * keys)
            length *= 2;
        if (length > places.Length)
            Resize(length);
    }

    void Resize(int length)
    {
        var old = places;
        places = new UInt128[length];
        int mask = length - 1;
        foreach (var key in old)
        {
            if (key == UInt128.Zero)
                continue;
            int at = Home(key, mask);
            while (places[at] != UInt128.Zero)
                at = (at + 1) & mask;
            places[at] = key;
        }
    }

    /// <summary>
    /// The place a key's hash points to, from all of its bits: a half given to the mix whole would first be folded to 32
    /// bits by its own hash, unseeded, so that keys chosen to fold alike would fall on one place in every process.
    /// </summary>
    static int Home(UInt128 key, int mask)
    {
        ulong low = (ulong)key, high = (ulong)(key >> 64);
        return HashCode.Combine((uint)low, (uint)(low >> 32), (uint)high, (uint)(high >> 32)) & mask;
    }
}
