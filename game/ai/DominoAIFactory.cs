using Domino.Evaluation;
using Dominoes.Game.State;

namespace Dominoes.Game.AI;

public static class DominoAIFactory
{
    /// <summary>A new strategy object. Only the evaluator uses the ranking and the difficulty.</summary>
    public static IDominoAI Create(
        OpponentAIType type, Func<int, List<ScoredMove>> rankProvider, EvaluatorDifficulty difficulty) => type switch
        {
            OpponentAIType.Random => new RandomDominoAI(),
            OpponentAIType.SeededRandom => new SeededRandomDominoAI(),
            OpponentAIType.Greedy => new GreedyDominoAI(),
            OpponentAIType.HeaviestFirst => new HeaviestFirstDominoAI(),
            OpponentAIType.CheatingBlocker => new CheatingBlockerDominoAI(),
            OpponentAIType.CheatingHelper => new CheatingHelperDominoAI(),
            OpponentAIType.Evaluator => new EvaluatorDominoAI(rankProvider, difficulty),
            _ => new FirstMoveDominoAI(),
        };
}
