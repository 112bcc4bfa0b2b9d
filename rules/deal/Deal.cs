namespace Dominoes.Rules;

/// <summary>The start of a hand: each seat's tiles, and the rest in draw order.</summary>
public sealed record Deal(IReadOnlyList<IReadOnlyList<int>> Hands, IReadOnlyList<int> Boneyard)
{
    /// <summary>Seven tiles each, or five when more than two seats share a boneyard.</summary>
    public static int HandSize(int seats, bool hasBoneyard) => seats > 2 && hasBoneyard ? 5 : 7;

    /// <summary>Deals one tile at a time round the table, then shuffles what is left.</summary>
    /// <param name="below">Draws a whole number from 0 up to, but not including, its argument.</param>
    public static Deal Random(int seats, int handSize, Func<int, int> below)
    {
        var rest = Enumerable.Range(0, Tile.Count).ToList();
        List<int>[] hands = [.. Enumerable.Range(0, seats).Select(_ => new List<int>())];
        for (var dealt = 0; dealt < seats * handSize; dealt++)
        {
            var index = below(rest.Count);
            hands[dealt % seats].Add(rest[index]);
            rest.RemoveAt(index);
        }

        return WithHands(hands, below);
    }

    /// <summary>The given hands, with the other tiles shuffled.</summary>
    public static Deal WithHands(IReadOnlyList<IReadOnlyList<int>> hands, Func<int, int> below)
    {
        var rest = Enumerable.Range(0, Tile.Count).Except(hands.SelectMany(hand => hand)).ToList();
        BoneyardShuffle.ShuffleInPlace(rest, below);
        return new Deal(hands, rest);
    }

    /// <summary>Cuts an order of the whole set into hands, seat by seat; its tail is the boneyard.</summary>
    public static Deal InOrder(int[] order, int seats, int handSize) =>
        new([.. order.Chunk(handSize).Take(seats)], order[(seats * handSize)..]);
}
