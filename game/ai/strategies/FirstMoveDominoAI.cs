namespace Dominoes.Game.AI;

/// <summary>Lays the first playable tile on its first target.</summary>
public sealed class FirstMoveDominoAI : IDominoAI
{
    public string Name => "FirstMove";

    public DominoMove DecideMove(DominoAIContext context) => context.AllMoves().FirstOrDefault(DominoMove.None);
}
