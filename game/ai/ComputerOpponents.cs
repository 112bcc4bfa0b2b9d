using Domino.Evaluation;
using Dominoes.Game.State;

namespace Dominoes.Game.AI;

/// <summary>Keeps each computer seat's strategy for the hand, asks it for a move and makes sure that the move is legal.</summary>
public sealed class ComputerOpponents(Func<int, List<ScoredMove>> rankProvider)
{
    readonly Dictionary<int, (IDominoAI Strategy, OpponentAIType Kind, EvaluatorDifficulty Difficulty)> _opponentAIs = [];

    /// <summary>The move of the context's seat, which must have one.</summary>
    public DominoMove ResolveOpponentMove(DominoAIContext context)
    {
        var strategy = GetOpponentAI(context.PlayerTurn);
        var move = strategy.DecideMove(context);
        GameLogger.Log($"[AI:{strategy.Name}] player={context.PlayerTurn} hand=[{FormatHand(context)}] " +
            $"possible_moves={CountMoves(context)} => choice={FormatMove(move)}");

        if (context.PossibleMoves.TryGetValue(move.DominoId, out var targets))
            return targets.Contains(move.ConnectedId) ? move : move with { ConnectedId = targets[0] };

        GameLogger.Warn($"[AI:{strategy.Name}] invalid move ({move}), falling back to the first possible move.");
        return context.AllMoves().First();
    }

    IDominoAI GetOpponentAI(int playerIndex)
    {
        const int maxValue = (int)OpponentAIType.Evaluator;
        var aiSystem = AISystemByModes.GetAISystem(playerIndex);
        var kind = (OpponentAIType)Math.Min(aiSystem, maxValue);
        var difficulty = (EvaluatorDifficulty)(Math.Max(aiSystem, maxValue) - maxValue);
        GameLogger.Log($"[AI] player={playerIndex} aiSystem={aiSystem} maxValue={maxValue} " +
            $"=> wanted={kind} difficulty={difficulty}");

        if (_opponentAIs.TryGetValue(playerIndex, out var known) && (known.Kind, known.Difficulty) == (kind, difficulty))
            return known.Strategy;

        var strategy = DominoAIFactory.Create(kind, rankProvider, difficulty);
        _opponentAIs[playerIndex] = (strategy, kind, difficulty);
        GameLogger.Log($"[AI] player={playerIndex} instance (re)created: {strategy.Name}");
        return strategy;
    }

    static int CountMoves(DominoAIContext context) => context.AllMoves().Count();

    static string FormatHand(DominoAIContext context) =>
        string.Join(", ", context.Hand.Select(id => $"{id}:{DominoAIContext.Faces(id)}"));

    static string FormatMove(DominoMove move) => !move.IsValid
        ? "aucun"
        : $"domino={move.DominoId} ({DominoAIContext.Faces(move.DominoId)})" +
            (move.ConnectedId < 0 ? ", premier domino de la partie" : $" connecté à {move.ConnectedId}");
}
