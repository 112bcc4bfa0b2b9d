/*
 * Small positions written as text are turned into a context for seat 1, and the move that comes
 * back is compared by tile and target. The first test asks the strategies directly; the others
 * check which strategy number a seat gets, how an illegal choice is repaired, and that seeded
 * choices repeat. Tests that set StaticData run inside Scenario.Engine.
 */
using Domino.Evaluation;
using Dominoes.Game.AI;
using Dominoes.Game.State;
using Dominoes.Rules;
using static Dominoes.Tests.Rules.Position;

namespace Dominoes.Tests.AI;

public class StrategyTests
{
    /// <summary>
    /// With 2-5 on the table and 1-3 3-3 4-4 against it, playing 3-5 leaves a 3 that fits two enemy
    /// tiles, 4-5 a 4 that fits one, and 5-6 a 6 that fits none. So the blocker takes 5-6 and the
    /// helper 3-5. In the all-fives row, 1-5 on 1-2 makes the ends 5 + 5 = 10, a multiple of five,
    /// while the heavier 5-6 would leave 1 + 6 = 7.
    /// </summary>
    [Theory]
    [InlineData(OpponentAIType.FirstMove, false, "2-5 5-6", "|0-1 2-6 2-2", "2-6@2-5")]
    [InlineData(OpponentAIType.HeaviestFirst, false, "4-5", "|0-4 4-6 5-5", "4-6@4-5")]
    [InlineData(OpponentAIType.Greedy, false, "1-3", "|3-5 3-3", "3-3@1-3")]
    [InlineData(OpponentAIType.Greedy, false, "1-3", "|3-6 3-3", "3-6@1-3")]
    [InlineData(OpponentAIType.Greedy, true, "1-2 2-5", "|5-6 1-5", "1-5@1-2")]
    [InlineData(OpponentAIType.CheatingBlocker, false, "2-5", "1-3 3-3 4-4|3-5 5-6 4-5", "5-6@2-5")]
    [InlineData(OpponentAIType.CheatingHelper, false, "2-5", "1-3 3-3 4-4|5-6 4-5 3-5", "3-5@2-5")]
    [InlineData(OpponentAIType.CheatingHelper, false, "2-5", "0-0|5-6 4-5", "5-6@2-5")]
    [InlineData(OpponentAIType.CheatingBlocker, false, "", "4-6 1-4|4-4 1-2", "1-2@start")]
    [InlineData(OpponentAIType.CheatingHelper, false, "", "4-6 1-4|4-4 1-2", "4-4@start")]
    public void A_strategy_plays_to_its_character(OpponentAIType kind, bool allFives, string lays, string hands, string expected)
    {
        var move = DominoAIFactory.Create(kind, _ => [], EvaluatorDifficulty.Hard).DecideMove(Context(lays, hands, allFives));
        Assert.Equal(expected, $"{Name(move.DominoId)}@{Name(move.ConnectedId)}");
    }

    [Fact]
    public void The_table_by_mode_comes_first_and_side_seats_never_get_the_strong_strategies() => Scenario.Engine(_ =>
    {
        (StaticData.playerCount, StaticData.gameMode, StaticData.aiSystem) = (4, StaticData.PlayersGameMode.Team, 8);
        Assert.Equal([0, 8, 0], Enumerable.Range(1, 3).Select(AISystemByModes.GetAISystem));

        StaticData.aiSystemByModes = """{"draw": {"2v2": {"w": 5, "N": 3, "E": 3}, "1V1": {"W": 1}}}""";
        // The keys match in any case. W, N and E serve seats 1 to 3, and the 3 that stands for
        // seat 2 turns into 0 for side seat 3.
        Assert.Equal([5, 3, 0], Enumerable.Range(1, 3).Select(AISystemByModes.GetAISystem));
    });

    [Fact]
    public void An_illegal_choice_becomes_a_legal_move() => Scenario.Engine(_ =>
    {
        StaticData.aiSystem = 9;
        var context = Context("2-5 5-6", "|0-1 2-2 2-6", allFives: false);
        DominoMove Resolve(string tile, string target) =>
            new ComputerOpponents(_ => [new ScoredMove(Id(tile), Id(target))]).ResolveOpponentMove(context);

        // The ends are 2 and 6. A legal choice is kept; 2-6 on the absent 0-0 keeps its tile but
        // moves to 2-5; 0-1 fits nowhere, so another tile is played.
        Assert.Equal(new DominoMove(Id("2-6"), Id("5-6")), Resolve("2-6", "5-6"));
        Assert.Equal(new DominoMove(Id("2-6"), Id("2-5")), Resolve("2-6", "0-0"));
        Assert.Equal(new DominoMove(Id("2-2"), Id("2-5")), Resolve("0-1", "5-6"));
    });

    [Fact]
    public void A_seeded_deal_repeats_its_random_choices() => Scenario.Engine(_ =>
    {
        (StaticData.seededDealActive, StaticData.currentSeed) = (true, "a seed");
        var context = Context("2-5", "|0-2 1-2 2-3 3-5 4-5 5-6", allFives: false);
        List<DominoMove> Choices(IDominoAI strategy) => [.. Enumerable.Range(0, 12).Select(_ => strategy.DecideMove(context))];

        var choices = Choices(new SeededRandomDominoAI());
        Assert.Equal(choices, Choices(new SeededRandomDominoAI()));
        // All six tiles fit 2-5, so a strategy that kept giving one move would repeat as well, but
        // fail here.
        Assert.True(choices.Distinct().Count() > 1);
    });

    /// <summary>
    /// Hands are split at the bar: hand 0 stands before it and the deciding seat's hand 1 after it.
    /// The context carries both, which the cheating strategies need.
    /// </summary>
    static DominoAIContext Context(string lays, string hands, bool allFives)
    {
        var board = Play(lays, spinner: allFives);
        return new DominoAIContext(1, allFives, LegalMoves.For(board, Hands(hands)[1], OpeningRule.AnyTile), Hands(hands), board);
    }
}
