/*
 * Tests the rules of the domino board: which tiles may be laid and where, who opens, how a spinner
 * changes the tree of tiles and which cells the tiles take. Positions are written as text such as
 * "4-4 4-1" and turned into boards and hands by the helpers of Position. A last test plays random
 * boards and checks rules that must hold on all of them.
 */
using CsCheck;
using Dominoes.Rules;
using static Dominoes.Tests.Rules.Position;

namespace Dominoes.Tests.Rules;

public class BoardTests
{
    /// <summary>
    /// With HighestDouble, 5-5 is forced although 5-6 has more pips, and a hand without doubles is
    /// free. With HighestTile even 0-0 goes before 5-6. Among plain tiles 0-6 with 6 pips beats 1-4
    /// and 2-3, which tie at 5 pips, and that tie goes to 1-4.
    /// </summary>
    [Theory]
    [InlineData(OpeningRule.AnyTile, "2-2 1-4", "2-2 1-4")]
    [InlineData(OpeningRule.HighestDouble, "2-2 5-6 5-5", "5-5")]
    [InlineData(OpeningRule.HighestDouble, "1-4 5-6", "1-4 5-6")]
    [InlineData(OpeningRule.HighestTile, "5-6 0-0", "0-0")]
    [InlineData(OpeningRule.HighestTile, "1-4 2-3 0-6", "0-6")]
    [InlineData(OpeningRule.HighestTile, "1-4 2-3", "1-4")]
    public void The_opening_rule_limits_the_first_tile(OpeningRule rule, string hand, string allowed) =>
        Assert.Equal(Hand(allowed), LegalMoves.For(Play(""), Hand(hand), rule).Keys);

    /// <summary>
    /// With the spinner rule, a double whose two sides are taken still accepts a third and fourth
    /// tile, but no fifth. It need not have been laid first, as 1-4 4-4 4-2 shows. A later double
    /// such as 1-1 gets no extra sides.
    /// </summary>
    [Theory]
    [InlineData("3-5", false, "5-6 0-1 3-3", "5-6@3-5 3-3@3-5")]
    [InlineData("3-5 5-6", false, "5-5 3-6", "3-6@3-5 3-6@5-6")]
    [InlineData("4-4 4-1 4-2", false, "4-6", "")]
    [InlineData("4-4 4-1 4-2", true, "4-6", "4-6@4-4")]
    [InlineData("4-4 4-1 4-2 4-3 4-5", true, "4-6", "")]
    [InlineData("4-4 4-1 1-1 1-2", true, "1-6", "")]
    [InlineData("1-4 4-4 4-2", true, "4-6", "4-6@4-4")]
    public void Moves_come_in_hand_order_then_board_order(string lays, bool spinner, string hand, string expected)
    {
        var moves = LegalMoves.For(Play(lays, spinner), Hand(hand), OpeningRule.HighestTile)
            .SelectMany(entry => entry.Value, (entry, target) => $"{Name(entry.Key)}@{Name(target)}");
        Assert.Equal(expected, string.Join(" ", moves));
    }

    /// <summary>
    /// A lone 3-5 gives 3 and not 5 as well, since a tile counts once even with both ends open. The
    /// spinner still gives 4 after two neighbours.
    /// </summary>
    [Theory]
    [InlineData("3-5", new[] { 3 })]
    [InlineData("3-5 5-6", new[] { 3, 6 })]
    [InlineData("4-4 4-1 4-2", new[] { 4, 1, 2 })]
    public void Each_open_tile_gives_one_open_value(string lays, int[] values) =>
        Assert.Equal(values, Play(lays, spinner: true).GetDotsOfLayedDominoes());

    /// <summary>
    /// Any double beats a plain tile, so 2-2 opens ahead of 1-1 and of 5-6 with its 11 pips. In the
    /// second row 3-6 and 4-5 both have 9 pips, and seat 1 comes before seat 3.
    /// </summary>
    [Theory]
    [InlineData("5-6 0-1|2-2 0-2|1-1 4-6", 1)]
    [InlineData("0-1|3-6|1-2|4-5", 1)]
    public void The_best_tile_opens_and_ties_go_to_the_earlier_seat(string hands, int opener)
    {
        var seats = Hands(hands).Select((hand, number) =>
        {
            var seat = new PlayerManager(number);
            hand.ToList().ForEach(seat.DistributeDomino);
            return seat;
        });
        Assert.Equal(opener, LegalMoves.Opener([.. seats]).Seat);
    }

    [Fact]
    public void The_third_side_of_the_spinner_makes_it_the_root_once()
    {
        var board = Play("1-2 2-4 4-4 4-5 5-6", spinner: true);

        // Until now 1-2 was the root. The third tile on 4-4 makes the spinner the root, so links
        // on that side turn round: 1-2 now hangs from 2-4. The fourth tile finds the spinner there
        // already and reorders nothing.
        Assert.True(board.LayDomino(Id("0-4"), Id("4-4")).Reordered);
        Assert.False(board.LayDomino(Id("3-4"), Id("4-4")).Reordered);
        Assert.Equal(Hand("4-4 2-4 1-2 4-5 5-6 0-4 3-4"), board.orderedLayedDominosIds);
        Assert.Equal(Id("2-4"), board[Id("1-2")].FirstConnectedDominoId);
    }

    /// <summary>
    /// Each tile is given as its bottom and top half, and halves that meet lie 2 apart. In the
    /// first row 1-6 is (9,0)(7,0), because its 6 must face the 6 of 5-6 at (5,0). At x = 11 the
    /// chain turns to -2, or to 2 when mirrored. Doubles lie across the line.
    /// </summary>
    [Theory]
    [InlineData("2-5 5-6 1-6 1-3 3-3", false, "(-1,0)(1,0) (3,0)(5,0) (9,0)(7,0) (11,0)(11,-2) (10,-4)(12,-4)")]
    [InlineData("4-4 4-1 4-2", false, "(0,-1)(0,1) (-4,0)(-2,0) (4,0)(2,0)")]
    [InlineData("1-4 4-4 4-5 4-2 4-6 6-3", true, "(0,-1)(0,1) (-4,0)(-2,0) (2,0)(4,0) (0,-5)(0,-3) (0,3)(0,5) (2,7)(0,7)")]
    [InlineData("2-5 5-6 1-6 1-3", false, "(-1,0)(1,0) (3,0)(5,0) (9,0)(7,0) (11,0)(11,2)", true)]
    public void Tiles_take_their_cells(string lays, bool spinner, string cells, bool mirrored = false)
    {
        var board = Play(lays, spinner);
        new BoardLayout(board, invertDominoSideOnBoard: mirrored).Relay();
        Assert.Equal(cells, string.Join(" ", board.Laid.Select(tile => string.Concat(Halves(tile)))));
    }

    [Fact]
    public void On_any_board_tiles_touch_their_parents_and_the_preview_matches_the_lay() =>
        Gen.Select(Gen.Int, Gen.Bool).Sample((seed, spinner) =>
        {
            var rng = new SeededRng(seed);
            var board = new DominoBoard(spinner);
            var layout = new BoardLayout(board);
            var rest = Enumerable.Range(0, Tile.Count).ToList();
            // Runs until no remaining tile fits or none is left, so boards of many lengths and
            // shapes come up, and a failing seed replays the same board.
            while (LegalMoves.For(board, rest, OpeningRule.AnyTile) is { Count: > 0 } moves)
            {
                var (id, targets) = moves.GetAt(rng.Range(0, moves.Count));
                var target = rng.Pick(targets);
                // The preview must be taken before the tile is laid, and the board's own sum
                // afterwards has to agree with it.
                var preview = AllFives.SumAfter(board, id, target);
                board.LayDomino(id, target);
                rest.Remove(id);
                Assert.Equal(preview, AllFives.Sum(board));
            }

            layout.Relay();
            // The first tile is the root and has no parent to touch, so it is left out.
            Assert.All(board.Laid.Skip(1), tile => Assert.True(Touch(tile, board[tile.FirstConnectedDominoId])));
        });

    /// <summary>
    /// Two tiles touch when some half of one is at most 2 away from a half of the other along both
    /// axes. The double half (0,1) and its neighbour (2,0) differ by 2 and 1, so they touch.
    /// </summary>
    static bool Touch(BoardTile a, BoardTile b) =>
        Halves(a).Any(one => Halves(b).Any(other => Math.Max(Math.Abs(one.X - other.X), Math.Abs(one.Y - other.Y)) <= 2));

    static GridPoint[] Halves(BoardTile tile) => [tile.DominoBottomPartCoord, tile.DominoTopPartCoord];
}
