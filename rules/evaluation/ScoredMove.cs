using System.Globalization;

namespace Domino.Evaluation;

/// <summary>A move with its score and the terms that made it up.</summary>
public sealed class ScoredMove(int dominoId, int connectedId)
{
    readonly OrderedDictionary<string, float> breakdown = [];

    public int DominoId => dominoId;
    public int ConnectedId => connectedId;
    public float TotalScore { get; private set; }

    /// <summary>The terms that were not zero, in the order they were added.</summary>
    public IReadOnlyDictionary<string, float> Breakdown => breakdown;

    public string FormatBreakdown() =>
        string.Join(", ", breakdown.Select(term => string.Create(CultureInfo.InvariantCulture, $"{term.Key}={term.Value:0.##}")));

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture, $"domino={DominoId} on={ConnectedId} score={TotalScore:0.##} [{FormatBreakdown()}]");

    internal void Add(string term, float weight, float feature)
    {
        var value = weight * feature;
        if (value != 0)
            breakdown[term] = value;
        TotalScore += value;
    }
}
