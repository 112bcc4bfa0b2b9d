/*
 * Checks scoring on positions written as words: the open ends of an All Fives board, the winner
 * and points of a finished hand, and the points offered with a rewind. Position builds the boards
 * and hands; a seat with no text between the bars is an empty hand.
 */
using Dominoes.Rules;
using static Dominoes.Tests.Rules.Position;

namespace Dominoes.Tests.Rules;

public class ScoringTests
{
    /// <summary>
    /// A double counts both halves until tiles lie on two of its sides: 6-6 with 6-3 is 12 + 3 =
    /// 15, and adding 6-2 leaves 3 + 2 = 5. A sum of 17 scores nothing.
    /// </summary>
    [Theory]
    [InlineData("5-5", 10)]
    [InlineData("6-6 6-3", 15)]
    [InlineData("6-6 6-3 3-5", 0)]
    [InlineData("6-6 6-3 6-2", 5)]
    [InlineData("6-6 6-3 6-2 6-5", 10)]
    [InlineData("1-1 1-2 1-4 4-4", 10)]
    public void Open_ends_score_only_in_multiples_of_five(string lays, int points) =>
        Assert.Equal(points, AllFives.Points(AllFives.Sum(Play(lays, spinner: true))));

    /// <summary>
    /// In the team case without subtraction, the sides hold 20 and 15, so the second side wins 20
    /// and seat 1 is named although seat 3 holds less. With subtraction it wins 20 - 15 = 5. When
    /// seat 3 goes out, its partner's 6 is not taken off: 3 + 12 = 15.
    /// </summary>
    [Theory]
    [InlineData("|5-6 0-1", false, true, 0, 12)]
    [InlineData("3-4|6-6", false, false, 0, 12)]
    [InlineData("3-4|6-6", false, true, 0, 5)]
    [InlineData("0-1 4-4|1-3|0-2 1-1|5-6", false, false, 2, 24)]
    [InlineData("1-3|0-4", false, true, 0, 0)]
    [InlineData("1-2|3-3|0-1|", false, true, 3, 10)]
    [InlineData("1-2|3-3|6-6|", true, true, 3, 15)]
    [InlineData("5-5|4-4|4-6|3-4", true, false, 1, 20)]
    [InlineData("5-5|4-4|4-6|3-4", true, true, 1, 5)]
    [InlineData("2-3|4-5|1-4|0-1", true, false, 3, 10)]
    public void A_hand_goes_to_who_went_out_or_holds_least(string hands, bool teams, bool subtractOwn, int winner, int points)
    {
        var scoring = new HandScoring(teams, subtractOwn, RoundToFive: false);
        var result = scoring.Score(Hands(hands), HandScoring.EmptiedSeat(Hands(hands)));
        Assert.Equal((winner, points), (result.Winner, result.Points));
    }

    /// <summary>
    /// Pips of 7, 8, 12 and 13 become 5, 10, 10 and 15.
    /// </summary>
    [Theory]
    [InlineData("|3-4", 5)]
    [InlineData("|4-4", 10)]
    [InlineData("|6-6", 10)]
    [InlineData("|6-6 0-1", 15)]
    public void All_fives_rounds_a_hand_to_the_nearest_five(string hands, int points) =>
        Assert.Equal(points, new HandScoring(false, false, RoundToFive: true).Score(Hands(hands), 0).Points);

    /// <summary>
    /// The hand is scored as if 0-3 had been played: its 3 pips are not taken off although
    /// subtractOwn is on. With teams, the partner's 1-1 drops out, leaving 11 + 4 = 15.
    /// </summary>
    [Theory]
    [InlineData("5-6 1-1|0-3", false, 13)]
    [InlineData("5-6|1-1|2-2|0-3", false, 17)]
    [InlineData("5-6|1-1|2-2|0-3", true, 15)]
    public void The_rewind_offer_shows_what_the_hand_would_score(string hands, bool teams, int points) =>
        Assert.Equal(points, new HandScoring(teams, true, false).CalculatePlayerPotentialPoints(Hands(hands), Id("0-3")));
}
