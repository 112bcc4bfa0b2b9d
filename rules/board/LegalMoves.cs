namespace Dominoes.Rules;

/// <summary>Who opens a hand, and what a hand may play.</summary>
public static class LegalMoves
{
    /// <summary>
    /// Each playable tile, in hand order, with the board tiles it can join, in lay order.
    /// Opponents and automatic play break their ties by this order. A tile listed twice counts once.
    /// </summary>
    public static OrderedDictionary<int, List<int>> For(DominoBoard board, IReadOnlyList<int> hand, OpeningRule opening)
    {
        IReadOnlyList<int> candidates = board.IsEmpty && ForcedOpening(hand, opening) is { } forced ? [forced] : hand;
        var moves = new OrderedDictionary<int, List<int>>();
        foreach (var id in candidates)
        {
            if (!moves.ContainsKey(id) && board.TargetsOf(Tile.Of(id)) is { Count: > 0 } targets)
                moves.Add(id, targets);
        }

        return moves;
    }

    /// <summary>The seat that holds the best tile, and that tile. Ties go to the earlier seat.</summary>
    public static (int Seat, Tile Tile) Opener(IReadOnlyList<PlayerManager> seats) =>
        seats.SelectMany(seat => seat.idsInHand, (seat, id) => (Seat: seat.player_id, Tile: Tile.Of(id)))
            .MaxBy(held => held.Tile.Score);

    static int? ForcedOpening(IReadOnlyList<int> hand, OpeningRule opening)
    {
        if (opening == OpeningRule.AnyTile || hand.Count == 0)
            return null;

        var best = hand.Select(Tile.Of).MaxBy(tile => tile.Score);
        return best.IsDouble || opening == OpeningRule.HighestTile ? best.Id : null;
    }
}
