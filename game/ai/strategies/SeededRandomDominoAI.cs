namespace Dominoes.Game.AI;

/// <summary>Plays any legal move; on a seeded deal, the same ones on every device.</summary>
public sealed class SeededRandomDominoAI : IDominoAI
{
    readonly DealRng _rng = new();

    public string Name => "SeededRandom";

    public DominoMove DecideMove(DominoAIContext context) =>
        context.AllMoves().ToList() is { Count: > 0 } moves ? _rng.EnsureRngForCurrentSeed().Pick(moves) : DominoMove.None;
}
