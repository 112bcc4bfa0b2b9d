using Domino.Evaluation;
using Dominoes.Game.State;

namespace Dominoes.Game.AI;

/// <summary>Plays the best ranked move, or strays from it at random as often as its difficulty allows.</summary>
public sealed class EvaluatorDominoAI(Func<int, List<ScoredMove>> rankProvider, EvaluatorDifficulty difficulty) : IDominoAI
{
    readonly DealRng _rng = new();

    public string Name => $"Evaluator({difficulty})";

    public DominoMove DecideMove(DominoAIContext context)
    {
        var ranked = rankProvider(context.PlayerTurn);
        var index = MovePicker.PickIndex(ranked, difficulty, _rng.EnsureRngForCurrentSeed().NextDouble);
        if (index < 0)
            return DominoMove.None;

        var ranking = string.Join(" | ", ranked.Select((move, i) => (i == index ? ">>" : "") + Format(move)));
        var verdict = index == 0 ? "best move" : "epsilon-greedy deviation";
        GameLogger.Log($"[AI:{Name}] ranking=[{ranking}] chosen_index={index} ({verdict})");
        return MoveOf(ranked[index]);
    }

    static DominoMove MoveOf(ScoredMove move) => new(move.DominoId, move.ConnectedId);

    static string Format(ScoredMove move) =>
        $"{DominoAIContext.Describe(MoveOf(move))} on={move.ConnectedId} score={move.TotalScore:0.##} [{move.FormatBreakdown()}]";
}
