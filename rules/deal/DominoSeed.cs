/*
 * Turns one deal into a short text and back. Encode writes a fixed run of bytes as Base64; Payload
 * undoes that for both readers and checks only size and version. TryDecode goes on to check the
 * header ranges and the tiles, and Decode wraps it to throw instead of returning false.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dominoes.Rules;

/// <summary>
/// The text that fixes one deal: Base64 of a version, the game type, the seat count, the hand size
/// and the 28 tile ids, hands first.
/// </summary>
public static class DominoSeed
{
    public const int Version = 1;
    public const int TileCount = Tile.Count;
    public const int HeaderSize = 4;
    public const int PayloadSize = HeaderSize + TileCount;

    public sealed record SeededDeal(int[] order, int gameMode, int playerCount, int handSize);

    public static int TileIndexFromFaces(int a, int b) => Tile.WithFaces(a, b).Id;

    public static (int low, int high) FacesFromTileIndex(int idx) => Tile.IsId(idx)
        ? (Tile.Of(idx).Bottom, Tile.Of(idx).Top)
        : throw new ArgumentOutOfRangeException(nameof(idx), "Index canonique hors [0,27]");

    public static string Encode(int[]? canonicalOrder, int gameMode, int playerCount, int handSize)
    {
        if (canonicalOrder is not { Length: TileCount })
            throw new ArgumentException($"canonicalOrder doit contenir {TileCount} éléments", nameof(canonicalOrder));

        // This order is the format: TryDecode's list pattern and TryReadHeader's indexes read the
        // same positions, so a change here needs both changed and a new Version.
        int[] values = [Version, gameMode, playerCount, handSize, .. canonicalOrder];
        return Convert.ToBase64String(Array.ConvertAll(values, value => (byte)value));
    }

    public static SeededDeal Decode(string? seed) =>
        TryDecode(seed, out var deal) ? deal : throw new FormatException($"Seed invalide : {seed}");

    public static bool TryDecode(string? seed, [NotNullWhen(true)] out SeededDeal? deal)
    {
        deal = null;
        // Seats must be 2 to 4 and the hand size at least 1; the game type is passed on unchecked.
        if (Payload(seed) is not [_, var gameMode, >= 2 and <= 4 and var playerCount, >= 1 and var handSize, .. var tiles])
            return false;

        var order = Array.ConvertAll(tiles, id => (int)id);
        // The hands must fit the set: 4 seats of 7 use all 28 tiles, 4 of 8 would need 32. Sorting
        // and comparing with 0 to 27 rejects duplicates and unknown ids in one test.
        if (handSize * playerCount > TileCount || !order.Order().SequenceEqual(Enumerable.Range(0, TileCount)))
            return false;

        deal = new SeededDeal(order, gameMode, playerCount, handSize);
        return true;
    }

    /// <summary>Reads the header without checking it, or the tiles behind it.</summary>
    public static bool TryReadHeader(string? seed, out int gameMode, out int playerCount, out int handSize)
    {
        var payload = Payload(seed);
        (gameMode, playerCount, handSize) = payload is null ? (0, 0, 0) : (payload[1], payload[2], payload[3]);
        return payload is not null;
    }

    static byte[]? Payload(string? seed)
    {
        var bytes = new byte[PayloadSize];
        // The buffer is exactly one payload long, so longer data fails to convert and shorter data
        // fails the length test.
        var whole = Convert.TryFromBase64String(seed ?? "", bytes, out var length) && length == PayloadSize;
        return whole && bytes[0] == Version ? bytes : null;
    }
}
