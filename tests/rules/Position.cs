using Dominoes.Rules;

namespace Dominoes.Tests.Rules;

/// <summary>Positions in words: "6-6 6-3 6-1@6-6" lays two tiles where they first fit, and one against a named tile.</summary>
static class Position
{
    public static int Id(string tile) => tile == "start" ? DominoBoard.NoTile : Tile.Parse(tile).Id;

    public static string Name(int id) => id == DominoBoard.NoTile ? "start" : Tile.Of(id).ToString();

    public static int[] Hand(string tiles) => [.. Words(tiles).Select(Id)];

    /// <summary>Seats are parted by "|".</summary>
    public static IReadOnlyList<int>[] Hands(string seats) => [.. seats.Split('|').Select(Hand)];

    public static DominoBoard Play(string lays, bool spinner = false) => LayOn(new DominoBoard(spinner), lays);

    public static DominoBoard LayOn(DominoBoard board, string lays)
    {
        foreach (var lay in Words(lays).Select(lay => lay.Split('@')))
            board.LayDomino(Id(lay[0]), lay.Length > 1 ? Id(lay[1]) : board.TargetsOf(Tile.Parse(lay[0]))[0]);
        return board;
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
