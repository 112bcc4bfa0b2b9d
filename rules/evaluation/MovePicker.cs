namespace Domino.Evaluation;

public enum EvaluatorDifficulty
{
    Easy,
    Medium,
    Hard,
}

/// <summary>Turns a ranking into a choice: the easier the opponent, the more often it plays at random.</summary>
public static class MovePicker
{
    public static double EpsilonFor(EvaluatorDifficulty difficulty) => difficulty switch
    {
        EvaluatorDifficulty.Easy => 0.8,
        EvaluatorDifficulty.Medium => 0.35,
        _ => 0,
    };

    /// <summary>The index to play, or -1 for an empty ranking.</summary>
    /// <param name="rng">Draws from 0 up to, but not including, 1.</param>
    public static int PickIndex(IReadOnlyList<ScoredMove> ranked, EvaluatorDifficulty difficulty, Func<double> rng)
    {
        if (ranked.Count <= 1)
            return ranked.Count - 1;

        var epsilon = EpsilonFor(difficulty);
        return epsilon > 0 && rng() < epsilon ? (int)(rng() * ranked.Count) : 0;
    }
}
