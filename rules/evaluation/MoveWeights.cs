/*
 * Supplies the multipliers that MoveEvaluator applies to its features. Default picks a set by game
 * mode, and the other modes are copies of the Draw set with some weights replaced, so a change to
 * Draw reaches any weight they don't override.
 */
namespace Domino.Evaluation;

/// <summary>What each term of the evaluator is worth.</summary>
public sealed record MoveWeights
{
    static readonly MoveWeights Draw = new()
    {
        PipDischarge = 3,
        HandFlexibility = 2.5f,
        SuitCoverage = 1,
        DoubleHandling = 2,
        OpponentBlocking = 1.5f,
        TotalBlock = 3,
        RareNumberConservation = 1,
    };

    /// <summary>
    /// Set far above the other weights so that going out outranks other gains; the sets below all
    /// inherit it.
    /// </summary>
    public float WinningMove { get; init; } = 100000;
    /// <summary>
    /// Zero unless a set raises it, so points add nothing in Draw and Block.
    /// </summary>
    public float ImmediatePoints { get; init; }
    public float PipDischarge { get; init; }
    public float HandFlexibility { get; init; }
    public float SuitCoverage { get; init; }
    public float DoubleHandling { get; init; }
    public float OpponentBlocking { get; init; }
    public float TotalBlock { get; init; }
    public float RareNumberConservation { get; init; }

    public static MoveWeights Default(EvalGameMode mode) => mode switch
    {
        EvalGameMode.Block => Draw with { OpponentBlocking = 2.5f, TotalBlock = 25, RareNumberConservation = 1.5f },
        EvalGameMode.AllFive => Draw with
        {
            ImmediatePoints = 10,
            PipDischarge = 0.5f,
            HandFlexibility = 2,
            DoubleHandling = 1.5f,
            OpponentBlocking = 2,
            TotalBlock = 5,
        },
        _ => Draw,
    };
}
