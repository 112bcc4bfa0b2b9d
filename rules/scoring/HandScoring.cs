namespace Dominoes.Rules;

/// <summary>Decides who won a finished hand and what it is worth.</summary>
/// <param name="Teams">Seats of equal parity are partners.</param>
/// <param name="SubtractOwnPips">The winner of a blocked hand loses the pips left on its own side.</param>
/// <param name="RoundToFive">Points go to the nearest multiple of five, as in all fives.</param>
public sealed record HandScoring(bool Teams, bool SubtractOwnPips, bool RoundToFive)
{
    /// <summary>Stands for the winner of a hand in which every seat passed.</summary>
    public const int Blocked = -1;

    /// <summary>
    /// More than a side can score in one hand: the pips of the whole set, and in all fives, for every lay, the most that four
    /// open ends of doubles can show.
    /// </summary>
    public static readonly int MostInOneHand =
        Pips(Enumerable.Range(0, Tile.Count)) + Tile.Count * (4 * 2 * Tile.HighestFace / 5 * 5);

    public static int Pips(IEnumerable<int> hand) => hand.Sum(id => Tile.Of(id).Pips);

    /// <summary>The pips of the lightest tile; the largest integer for an empty hand.</summary>
    public static int SmallestTile(IEnumerable<int> hand) => hand.Select(id => Tile.Of(id).Pips).Append(int.MaxValue).Min();

    /// <summary>The first seat without tiles, or <see cref="Blocked"/>.</summary>
    public static int EmptiedSeat(IReadOnlyList<IReadOnlyList<int>> hands) =>
        Enumerable.Range(0, hands.Count).FirstOrDefault(seat => hands[seat].Count == 0, Blocked);

    /// <summary>The pips held by a seat, together with its partner's in a team game.</summary>
    public int SidePips(IReadOnlyList<IReadOnlyList<int>> hands, int seat) =>
        Teams ? hands.Where((_, other) => other % 2 == seat % 2).Sum(Pips) : Pips(hands[seat]);

    /// <param name="hands">The tiles left to each seat.</param>
    /// <param name="winner">The seat that went out, or <see cref="Blocked"/>.</param>
    public HandResult Score(IReadOnlyList<IReadOnlyList<int>> hands, int winner)
    {
        var blocked = winner < 0;
        var (seat, decision) = blocked ? BlockedWinner(hands) : (winner, HandDecision.EmptiedHand);
        var own = SidePips(hands, seat);
        var raw = hands.Sum(Pips) - own - (blocked && SubtractOwnPips ? own : 0);
        return new HandResult(seat, decision, raw, RoundToFive ? (raw + 2) / 5 * 5 : raw);
    }

    /// <summary>What the hand would be worth if it ended with one more tile laid.</summary>
    public int CalculatePlayerPotentialPoints(IReadOnlyList<IReadOnlyList<int>> hands, int playedId)
    {
        IReadOnlyList<int>[] left = [.. hands.Select(hand => hand.Where(id => id != playedId).ToList())];
        return (this with { SubtractOwnPips = false }).Score(left, EmptiedSeat(left)).Points;
    }

    (int Seat, HandDecision Decision) BlockedWinner(IReadOnlyList<IReadOnlyList<int>> hands)
    {
        var seats = Enumerable.Range(0, hands.Count).ToList();
        var fewest = seats.Min(seat => SidePips(hands, seat));
        var lightest = seats.FindAll(seat => SidePips(hands, seat) == fewest);

        if (Teams && lightest.Count < seats.Count)
            return (lightest[0], HandDecision.FewestTeamPips);
        if (lightest.Count == 1)
            return (lightest[0], HandDecision.FewestPips);
        return (lightest.MinBy(seat => SmallestTile(hands[seat])), HandDecision.SmallestTile);
    }
}
