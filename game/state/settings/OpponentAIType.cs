namespace Dominoes.Game.State;

/// <summary>The strategy kinds. AI system numbers from <see cref="Evaluator"/> up name its difficulties.</summary>
public enum OpponentAIType
{
    FirstMove,
    Random,
    SeededRandom,
    Greedy,
    HeaviestFirst,
    CheatingBlocker,
    CheatingHelper,
    Evaluator,
}
