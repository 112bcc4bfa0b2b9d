namespace Dominoes.Game.AI;

/// <summary>Plays any legal move, drawn from the game's shared generator.</summary>
public sealed class RandomDominoAI : IDominoAI
{
    public string Name => "Random";

    public DominoMove DecideMove(DominoAIContext context) =>
        context.AllMoves().ToList() is { Count: > 0 } moves ? Rng.Pick(moves) : DominoMove.None;
}
