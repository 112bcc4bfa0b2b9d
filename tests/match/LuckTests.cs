/*
 * Checks how the luck settings become a chance for each seat, and how a luck tier changes the tile
 * that a draw brings. The first test writes settings into StaticData and reads them back by seat
 * and game mode; the second builds a small match state and forces a tier on
 * BoneyardLuckController.
 */
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Rules;
using static Dominoes.Tests.Rules.Position;

namespace Dominoes.Tests.Match;

public class LuckTests
{
    [Fact]
    public void Each_seat_reads_its_own_chance_or_falls_back_on_its_side() => Scenario.Engine(_ =>
    {
        (StaticData.PlayerBigGoodLuckBasePercent, StaticData.OpponentBigGoodLuckBasePercent) = (1, 2);
        const string table = """
            {"partner_big_good_luck_percent": 30, "OPPONENT_N_big_good_luck_percent": 40, "opponent_E_big_good_luck_percent": 50}
            """;
        // With three dollar signs, three braces mark the inserted table and shorter runs stay as
        // JSON.
        StaticData.luckManip = $$$"""{"draw": {"2V2": {{{table}}}, "1V1V1V1": {{{table}}} }}""";

        // Seats 0 and 1 have no entry and fall back on the base values 1 and 2. Seat 2 reads the
        // partner's 30 here and the northern opponent's 40 in the solo mode.
        Assert.Equal([1, 2, 30, 50], Chances(StaticData.PlayersGameMode.Team));
        Assert.Equal([1, 2, 40, 50], Chances(StaticData.PlayersGameMode.Solo4Players));

        static List<int> Chances(StaticData.PlayersGameMode mode)
        {
            StaticData.gameMode = mode;
            return [.. Enumerable.Range(0, 4).Select(seat => LuckSettingsByModes.GetBasePercent(seat, LuckTier.BigGood))];
        }
    });

    [Theory]
    [InlineData(LuckTier.None, "0-0", "1-1", "0-0")]
    [InlineData(LuckTier.SmallGood, "0-0", "1-1", "1-3")]
    [InlineData(LuckTier.SmallGood, "2-3", "1-1", "2-3")]
    [InlineData(LuckTier.SmallBad, "2-3", "1-1", "0-0")]
    [InlineData(LuckTier.BigGood, "1-3", "1-1", "2-3")]
    [InlineData(LuckTier.BigGood, "0-0", "6-6", "1-3")]
    public void A_forced_tier_serves_one_draw(LuckTier tier, string picked, string nextHand, string drawn) => Scenario.Engine(_ =>
    {
        var state = new MatchState(MatchRules.SetRules(tutorial: false), playerCount: 2);
        // The open ends are 3 and 6, so 0-0 fits nowhere while 1-3 and 2-3 do. Big luck prefers
        // 2-3 against 1-1, because laying 1-3 would open a 1 for the next player. Against 6-6 the
        // 6 stays open either way, and 1-3 is served.
        LayOn(state.Board, "3-5 5-6");
        state.boneyardDominoes.AddRange(Hand("0-0 1-3 2-3"));
        state.players[1].DistributeDomino(Id(nextHand));
        var luck = new BoneyardLuckController(state);

        luck.ForceNextDraw(0, tier);
        Assert.Equal(drawn, Name(luck.OverrideDrawForTier(Id(picked), 0, luck.RollLuck(0))));
        // The first roll used up the forced tier.
        Assert.Equal(LuckTier.None, luck.RollLuck(0));
    });
}
