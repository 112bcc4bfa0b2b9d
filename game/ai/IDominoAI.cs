namespace Dominoes.Game.AI;

/// <summary>A computer opponent's strategy. One object serves one seat for one hand.</summary>
public interface IDominoAI
{
    string Name { get; }

    /// <summary>The move to play, or <see cref="DominoMove.None"/>. Must not change the context.</summary>
    DominoMove DecideMove(DominoAIContext context);
}
