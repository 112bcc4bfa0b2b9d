using Dominoes.Game.State;
using static Dominoes.Game.AI.DominoAIContext;

namespace Dominoes.Game.AI;

/// <summary>Sheds the playable tile with the most pips.</summary>
public sealed class HeaviestFirstDominoAI : IDominoAI
{
    public string Name => "HeaviestFirst";

    public DominoMove DecideMove(DominoAIContext context)
    {
        var moves = context.AllMoves().ToList();
        if (moves.Count == 0)
            return DominoMove.None;

        var chosen = moves.MaxBy(Pips);
        var candidates = string.Join(" | ", moves.Select(move => $"{Describe(move)} on={move.ConnectedId} pips={Pips(move)}"));
        GameLogger.Log($"[AI:{Name}] candidates=[{candidates}] chosen={Describe(chosen)} (pips={Pips(chosen)})");
        return chosen;
    }

    static int Pips(DominoMove move) => DominoAIContext.Pips(move.DominoId);
}
