using System.Security.Cryptography;

namespace Dominoes.Server.Storage;

/// <summary>
/// The ids of the players and teams stored: sixteen lower-case hexadecimal digits, as every id here, that grow in the
/// order they are made. A new row's id then goes at the end of the index of ids, where the rows of a batch share their
/// pages, instead of on a page of its own at random that the commit must write out for it alone.
/// </summary>
/// <remarks>
/// The milliseconds of the clock fill the upper bits and a count the lower twenty. Each id is past the last one made
/// here, even when the clock goes back; the count of each new millisecond begins at random, so that a server started
/// again as its clock goes back does not make an id it made before. Ids are no secret: the boards and the chat show
/// them, and a player proves who they are with their token.
/// </remarks>
static class RowIds
{
    const int CountBits = 20;

    static long last;

    public static string Next() => Next(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()).ToString("x16");

    /// <summary>The next id as a number, made at this time of the clock.</summary>
    public static long Next(long unixMilliseconds)
    {
        long made = (unixMilliseconds << CountBits) + RandomNumberGenerator.GetInt32(1 << (CountBits - 1));
        while (true)
        {
            long before = Volatile.Read(ref last);
            long id = Math.Max(made, before + 1);
            if (Interlocked.CompareExchange(ref last, id, before) == before)
                return id;
        }
    }
}
