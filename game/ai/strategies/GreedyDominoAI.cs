using Dominoes.Game.State;
using static Dominoes.Game.AI.DominoAIContext;

namespace Dominoes.Game.AI;

/// <summary>Takes what pays now: pips shed, doubles, and points in all fives.</summary>
public sealed class GreedyDominoAI : IDominoAI
{
    const float PipsWeight = 1;
    const float DoubleBonus = 3;

    public string Name => "Greedy";

    public DominoMove DecideMove(DominoAIContext context)
    {
        var candidates = context.AllMoves().Select(move => EvaluateMove(context, move)).ToList();
        if (candidates.Count == 0)
            return DominoMove.None;

        var best = candidates.MaxBy(candidate => candidate.Score);
        GameLogger.Log($"[AI:{Name}] candidates=[{string.Join(" | ", candidates.Select(candidate => candidate.Text))}] " +
            $"chosen={Describe(best.Move)} (score={best.Score:0.##})");
        return best.Move;
    }

    static (DominoMove Move, float Score, string Text) EvaluateMove(DominoAIContext context, DominoMove move)
    {
        var (pips, isDouble) = (Pips(move.DominoId), IsDouble(move.DominoId));
        var points = context.AllFivesPoints(move.DominoId, move.ConnectedId);
        var score = PipsWeight * pips + (isDouble ? DoubleBonus : 0) + points;
        var terms = $"pips={pips}*{PipsWeight:0.##}"
            + (isDouble ? $", double=+{DoubleBonus:0.##}" : "")
            + (points > 0 ? $", allfive=+{points}" : "");
        return (move, score, $"{Describe(move)} on={move.ConnectedId} score={score:0.##} ({terms})");
    }
}
