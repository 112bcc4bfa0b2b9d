/*
 * Checks the rules for dealing, for deal seeds and for luck with plain calls and no launched game.
 * Tiles are handled as ids from 0 to 27, and the word forms such as "2-5" are turned into ids by
 * Position. The seed tests go both ways between an order of tiles and its text, then damage single
 * bytes to see which reader notices.
 */
using Dominoes.Rules;
using static Dominoes.Tests.Rules.Position;

namespace Dominoes.Tests.Rules;

public class DealTests
{
    static readonly int[] WholeSet = [.. Enumerable.Range(0, Tile.Count)];

    [Theory]
    [InlineData(2, true, 7, 14)]
    [InlineData(4, true, 5, 8)]
    [InlineData(4, false, 7, 0)]
    public void A_deal_uses_every_tile_once(int seats, bool hasBoneyard, int handSize, int left)
    {
        // Seeding with the seat count makes each case deal the same hands on every run, so a
        // failure can be repeated.
        var rng = new SeededRng(seats);
        var deal = Deal.Random(seats, Deal.HandSize(seats, hasBoneyard), bound => rng.Range(0, bound));

        Assert.All(deal.Hands, hand => Assert.Equal(handSize, hand.Count));
        Assert.Equal(left, deal.Boneyard.Count);
        // Sorting hands and boneyard together and comparing with 0 to 27 catches a lost tile and a
        // doubled one at once. With 4 seats of 5 tiles, 20 are in hands and 8 are left.
        Assert.Equal(WholeSet, deal.Hands.SelectMany(hand => hand).Concat(deal.Boneyard).Order());
    }

    [Fact]
    public void Seeds_number_the_tiles_as_the_set_does() => Assert.All(WholeSet, id =>
    {
        var (low, high) = DominoSeed.FacesFromTileIndex(id);
        // The faces go back in swapped order, so the index must not depend on which face is named
        // first.
        Assert.Equal(id, DominoSeed.TileIndexFromFaces(high, low));
    });

    [Fact]
    public void A_seed_is_read_and_written_in_its_stored_form()
    {
        const string seed = "AQEEBwUQGwoVBA8aCRQDDhkIEwINGAcSAQwXBhEACxY=";
        var (order, gameMode, seats, handSize) = DominoSeed.Decode(seed);

        Assert.Equal((1, 4, 7), (gameMode, seats, handSize));
        Assert.Equal(Hand("0-5 2-5 6-6 1-4 3-6 0-4 2-4"), Deal.InOrder(order, seats, handSize).Hands[0]);
        Assert.Equal(seed, DominoSeed.Encode(order, gameMode, seats, handSize));
    }

    /// <summary>
    /// Both readers matter here: a bad byte 0 stops even the header, while the other changes leave
    /// the header readable and are caught only by the full decode. The value 28 lies just past the
    /// last tile id, 27.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 5, true)]
    [InlineData(3, 0, true)]
    [InlineData(3, 8, true)]
    [InlineData(31, 28, true)]
    [InlineData(31, 0, true)]
    public void One_bad_byte_spoils_a_seed(int index, byte value, bool headerStillReads)
    {
        var bytes = Convert.FromBase64String(DominoSeed.Encode(WholeSet, 0, 4, 7));
        bytes[index] = value;
        var seed = Convert.ToBase64String(bytes);

        Assert.False(DominoSeed.TryDecode(seed, out _));
        Assert.Equal(headerStillReads, DominoSeed.TryReadHeader(seed, out _, out _, out _));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a seed")]
    [InlineData("AQACBwABAgMEBQYHCAkKCwwNDg8QERITFBUWFxgZGhsA")]
    public void Other_texts_are_no_seeds(string? text) => Assert.False(DominoSeed.TryReadHeader(text, out _, out _, out _));

    /// <summary>
    /// Odds that add up to more than 100 are scaled down in proportion: 60, 60 and 30 make 150, so
    /// each is multiplied by 100/150 to give 40, 40 and 20. A sum of 60 is left alone, and rolls 60
    /// to 99 then bring no luck.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 10, 20, 30, 10)]
    [InlineData(60, 60, 30, 40, 40, 20)]
    public void Luck_bands_run_big_small_bad_within_a_hundred(int big, int small, int bad, int bigs, int smalls, int bads)
    {
        LuckTier[] expected =
        [
            .. Enumerable.Repeat(LuckTier.BigGood, bigs),
            .. Enumerable.Repeat(LuckTier.SmallGood, smalls),
            .. Enumerable.Repeat(LuckTier.SmallBad, bads),
            .. Enumerable.Repeat(LuckTier.None, 100 - bigs - smalls - bads),
        ];
        Assert.Equal(expected, Enumerable.Range(0, 100).Select(new LuckOdds(big, small, bad).Clamp().TierOf));
        // Printing clamped odds once recursed until the stack ran out.
        Assert.Equal($"LuckOdds {{ Big = {bigs}, Small = {smalls}, Bad = {bads}, Sum = {bigs + smalls + bads} }}",
            $"{new LuckOdds(big, small, bad).Clamp()}");
    }

    [Fact]
    public void Luck_takes_the_first_tile_that_suits_it()
    {
        var pick = new LuckyPick(Hand("0-0 5-5 2-5 4-5"), AvailableDots: [3, 5]);

        Assert.Equal(Id("5-5"), pick.First(playable: true));
        Assert.Equal(Id("0-0"), pick.First(playable: false));
        // Laid on the 5, the tile 2-5 leaves 3 and 2 open, and 1-5 matches neither; 5-5 comes
        // earlier but would leave a 5.
        Assert.Equal(Id("2-5"), pick.FirstBlocking(Hand("1-5")));
        // Each playable tile in the hand needs the 5, so the 3 stays open and 1-3 can answer
        // whatever is laid.
        Assert.Null(pick.FirstBlocking(Hand("1-3")));
    }
}
