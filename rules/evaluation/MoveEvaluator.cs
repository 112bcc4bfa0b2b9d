/*
 * Ranks the legal moves of one decision. Evaluate scores each candidate on its own through Score,
 * which multiplies each feature by its weight and adds it to a ScoredMove, then sorts the results.
 * Most features look at the hand as it would be after the move, which Kept supplies, or at the
 * open values the candidate already carries. Nothing is stored between calls.
 */
namespace Domino.Evaluation;

/// <summary>Scores moves as a weighted sum of named terms.</summary>
public static class MoveEvaluator
{
    /// <summary>
    /// These names are the keys of ScoredMove's breakdown. Each must be unique: a second term under
    /// the same key would replace the first there, while both still counted in the total.
    /// </summary>
    public const string KWinning = "winning";
    public const string KPoints = "points";
    public const string KPips = "pips";
    public const string KFlexibility = "flexibility";
    public const string KSuit = "suit";
    public const string KDouble = "double";
    public const string KBlocking = "blocking";
    public const string KTotalBlock = "totalBlock";
    public const string KRare = "rare";

    /// <summary>Every candidate, best first; equal scores put the lower tile id first.</summary>
    public static List<ScoredMove> Evaluate(MoveEvalContext ctx, MoveWeights weights) =>
    [
        .. ctx.Candidates.Select(move => Score(ctx, move, weights))
            .OrderByDescending(move => move.TotalScore)
            .ThenBy(move => move.DominoId),
    ];

    static ScoredMove Score(MoveEvalContext ctx, CandidateMove move, MoveWeights weights)
    {
        var scored = new ScoredMove(move.DominoId, move.ConnectedId);
        // The hand still includes the tile being played, so a count of 1 means this move empties
        // it.
        scored.Add(KWinning, weights.WinningMove, ctx.Hand.Count == 1 ? 1 : 0);
        scored.Add(KPoints, weights.ImmediatePoints, move.ImmediatePoints);
        scored.Add(KPips, weights.PipDischarge, move.Pips);
        scored.Add(KFlexibility, weights.HandFlexibility, HandFlexibility(ctx, move));
        scored.Add(KSuit, weights.SuitCoverage, SuitCoverage(ctx, move));
        scored.Add(KDouble, weights.DoubleHandling, DoubleHandling(move));
        scored.Add(KBlocking, weights.OpponentBlocking, OpponentBlocking(ctx, move));
        scored.Add(KTotalBlock, weights.TotalBlock, move.TotalBlockConfidence);
        // The count is negated, so a positive weight lowers the score of a move that gives up a
        // value.
        scored.Add(KRare, weights.RareNumberConservation, -RareNumberPenalty(ctx, move));
        return scored;
    }

    /// <summary>How many of the tiles kept would fit the board afterwards.</summary>
    static float HandFlexibility(MoveEvalContext ctx, CandidateMove move) =>
        Kept(ctx, move).Count(tile => move.ResultingOpenEnds.Any(tile.Has));

    /// <summary>How many different values the tiles kept show.</summary>
    static float SuitCoverage(MoveEvalContext ctx, CandidateMove move) =>
        Kept(ctx, move).SelectMany(tile => new[] { tile.A, tile.B }).Distinct().Count();

    /// <summary>
    /// This comes on top of the pips term: with weights of 3 for pips and 2 for doubles, the 6-6
    /// earns 36 + 24.
    /// </summary>
    static float DoubleHandling(CandidateMove move) => move.IsDouble ? move.Pips : 0;

    /// <summary>
    /// A value open at two ends counts twice: ends 3 and 3 with a confidence of 0.4 give 0.8.
    /// </summary>
    static float OpponentBlocking(MoveEvalContext ctx, CandidateMove move) =>
        move.ResultingOpenEnds.Aggregate(0f, (sum, end) => sum + ctx.OpponentMissingConfidence.GetValueOrDefault(end));

    /// <summary>How many values would leave the hand for good.</summary>
    static float RareNumberPenalty(MoveEvalContext ctx, CandidateMove move) =>
        DistinctFaces(move).Count(face => !Kept(ctx, move).Any(tile => tile.Has(face)));

    /// <summary>
    /// A double yields its value once, so losing it is not counted as two values lost.
    /// </summary>
    static int[] DistinctFaces(CandidateMove move) => move.IsDouble ? [move.FaceA] : [move.FaceA, move.FaceB];

    static IEnumerable<HandTile> Kept(MoveEvalContext ctx, CandidateMove move) =>
        ctx.Hand.Where(tile => tile.Id != move.DominoId);
}
