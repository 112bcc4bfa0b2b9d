/*
 * Plays one deal to its end without a screen and returns the seat that scoring names as winner.
 * `Seat` turns the dealt ids into players, then `PlayTurn` goes round the seats, drawing, passing
 * or laying what `Moves` lists, with `rng` choosing among the moves.
 */
using Dominoes.Rules;

namespace Dominoes.Playtest;

/// <summary>A hand played out on the rules alone, every seat laying any legal move.</summary>
static class SimulatedHand
{
    /// <summary>The seat that wins the deal this time, each playing for itself.</summary>
    public static int Winner(Deal deal, bool hasBoneyard, bool hasSpinner, SeededRng rng)
    {
        var board = new DominoBoard(hasSpinner);
        var boneyard = new Queue<int>(hasBoneyard ? deal.Boneyard : []);
        var seats = deal.Hands.Select(Seat).ToList();
        // Gathered once and read after each turn, so the loop relies on these lists changing as
        // tiles are drawn and laid.
        var hands = seats.ConvertAll(seat => seat.idsInHand);

        var turn = LegalMoves.Opener(seats).Seat;
        // `hasPassed` holds a seat's latest turn, so all of them true means a full round without a
        // lay.
        while (HandScoring.EmptiedSeat(hands) == HandScoring.Blocked && !seats.TrueForAll(seat => seat.hasPassed))
        {
            PlayTurn(seats[turn]);
            turn = (turn + 1) % seats.Count;
        }

        var scoring = new HandScoring(Teams: false, SubtractOwnPips: true, RoundToFive: hasSpinner);
        return scoring.Score(hands, HandScoring.EmptiedSeat(hands)).Winner;

        void PlayTurn(PlayerManager seat)
        {
            // The boneyard is tried only when no move exists; once it is empty the seat passes.
            while (Moves(seat).Count == 0 && boneyard.TryDequeue(out var drawn))
                seat.DistributeDomino(drawn);

            var moves = Moves(seat);
            seat.hasPassed = moves.Count == 0;
            if (seat.hasPassed)
                return;

            var (tile, target) = rng.Pick(moves);
            board.LayDomino(tile, target);
            seat.PlayDomino(tile);
        }

        // One entry per tile and target, so a tile that fits two places is listed twice.
        List<(int Tile, int Target)> Moves(PlayerManager seat) =>
        [
            .. LegalMoves.For(board, seat.idsInHand, OpeningRule.HighestTile)
                .SelectMany(entry => entry.Value, (entry, target) => (entry.Key, target)),
        ];
    }

    static PlayerManager Seat(IReadOnlyList<int> hand, int number)
    {
        var seat = new PlayerManager(number);
        foreach (var id in hand)
            seat.DistributeDomino(id);
        return seat;
    }
}
