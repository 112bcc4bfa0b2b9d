/*
 * Pins the numbers of the move evaluator: the ranking and its printed terms, the choice by
 * difficulty, the estimates about hidden tiles, and the hash that turns a seed text into a number.
 * Chance is replaced by fixed draws, so the results are exact.
 */
using Domino.Evaluation;
using Dominoes.Game.AI;
using static Dominoes.Tests.Rules.Position;

namespace Dominoes.Tests.AI;

public class EvaluatorTests
{
    [Fact]
    public void Moves_are_ranked_by_their_weighted_terms()
    {
        var ranked = MoveEvaluator.Evaluate(
            new MoveEvalContext
            {
                Hand = [new(1, 2, 5), new(2, 5, 6), new(3, 0, 0)],
                Candidates = [new(3, 9, 0, 0, 0, [0, 4], 0), new(1, 9, 2, 5, 0, [5, 4], 0.2f)],
                OpponentMissingConfidence = { [4] = 0.5f },
            },
            MoveWeights.Default(EvalGameMode.Draw));

        // The score is the sum of the terms: 21 + 2.5 + 3 + 0.75 + 0.6 - 1 = 26.85. The winner is
        // listed second among the candidates, so the order must come from the ranking.
        Assert.Equal(
            "domino=1 on=9 score=26.85 [pips=21, flexibility=2.5, suit=3, blocking=0.75, totalBlock=0.6, rare=-1]",
            ranked[0].ToString());
    }

    /// <summary>
    /// Draws come from a queue that throws when empty, so a picker that asks for more than are
    /// listed fails. Hard must therefore pick the best move without drawing at all.
    /// </summary>
    [Theory]
    [InlineData(EvaluatorDifficulty.Easy, new[] { 0.5, 0.7 }, 3)]
    [InlineData(EvaluatorDifficulty.Easy, new[] { 0.8 }, 0)]
    [InlineData(EvaluatorDifficulty.Medium, new[] { 0.5 }, 0)]
    [InlineData(EvaluatorDifficulty.Medium, new[] { 0.3, 0.99 }, 4)]
    [InlineData(EvaluatorDifficulty.Hard, new double[0], 0)]
    public void Easier_opponents_stray_from_the_best_move(EvaluatorDifficulty difficulty, double[] draws, int index)
    {
        List<ScoredMove> ranked = [.. Enumerable.Range(0, 5).Select(id => new ScoredMove(id, -1))];
        Assert.Equal(index, MovePicker.PickIndex(ranked, difficulty, new Queue<double>(draws).Dequeue));
    }

    /// <summary>
    /// Of 28 tiles 21 are hidden, and five of those carry a zero. Seven tiles miss all five with
    /// the chance C(16,7) / C(21,7) = 11440 / 116280 = 0.0984. When the opponent holds all 21, no
    /// suit with a hidden tile can be missing, so the map is empty.
    /// </summary>
    [Fact]
    public void Hidden_tiles_give_the_chance_of_blocking()
    {
        var visible = Hand("6-6 5-6 4-6 3-6 0-0 0-1 1-1");
        var drawing = new HiddenTiles(visible, opponentTiles: 7, boneyardTiles: 14, gameHasBoneyard: true);
        var allDealt = new HiddenTiles(visible, opponentTiles: 21, boneyardTiles: 0, gameHasBoneyard: false);

        Assert.Equal(0.0984, drawing.BuildOpponentMissingConfidence()[0], 4);
        Assert.Equal(0.01825, drawing.TotalBlockConfidence([6, 6]), 5);
        Assert.Empty(allDealt.BuildOpponentMissingConfidence());
    }

    [Theory]
    [InlineData("", unchecked((int)0x811C9DC5))]
    [InlineData("foobar", unchecked((int)0xBF9CF968))]
    public void A_seed_text_hashes_the_same_everywhere(string text, int hash) => Assert.Equal(hash, DealRng.SeedFromString(text));
}
