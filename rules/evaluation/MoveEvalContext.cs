namespace Domino.Evaluation;

public enum EvalGameMode
{
    Draw,
    Block,
    AllFive,
}

public readonly record struct HandTile(int Id, int A, int B)
{
    public bool Has(int face) => A == face || B == face;
}

/// <summary>A legal move and what it leads to.</summary>
/// <param name="ImmediatePoints">The all-fives points it scores.</param>
/// <param name="ResultingOpenEnds">The board's open values after it; a value may repeat.</param>
/// <param name="TotalBlockConfidence">The chance, 0 to 1, that no opponent can answer it.</param>
public readonly record struct CandidateMove(
    int DominoId, int ConnectedId, int FaceA, int FaceB,
    int ImmediatePoints, IReadOnlyList<int> ResultingOpenEnds, float TotalBlockConfidence)
{
    public bool IsDouble => FaceA == FaceB;
    public int Pips => FaceA + FaceB;
}

/// <summary>Everything the evaluator is told about one decision.</summary>
public sealed class MoveEvalContext
{
    public EvalGameMode GameType { get; init; }

    /// <summary>The seat's whole hand, the candidates' tiles included.</summary>
    public List<HandTile> Hand { get; init; } = [];

    public List<CandidateMove> Candidates { get; init; } = [];

    /// <summary>By face value, the chance that the opponents hold none of it. A missing value counts 0.</summary>
    public Dictionary<int, float> OpponentMissingConfidence { get; init; } = [];

    public int OpponentHandCount { get; init; }
    public int BoneyardCount { get; init; }
}
