namespace Dominoes.Game.AI;

/// <summary>What one seat can infer about the tiles it cannot see, taking them to be spread at random.</summary>
/// <param name="visible">The board and the seat's own hand.</param>
/// <param name="opponentTiles">How many tiles all the other seats hold, a partner included.</param>
public sealed class HiddenTiles(IEnumerable<int> visible, int opponentTiles, int boneyardTiles, bool gameHasBoneyard)
{
    readonly Tile[] hidden = [.. Tile.All.ExceptBy(visible, tile => tile.Id)];

    /// <summary>By face value, the chance that no other seat holds it. A value that one surely holds is left out.</summary>
    public Dictionary<int, float> BuildOpponentMissingConfidence() =>
        Enumerable.Range(0, Tile.HighestFace + 1)
            .Select(face => (Face: face, Chance: ConfidenceCannotPlay(hidden.Count(tile => tile.Has(face)))))
            .Where(entry => entry.Chance > 0)
            .ToDictionary();

    /// <summary>The chance that no other seat can answer these open values.</summary>
    public float TotalBlockConfidence(IReadOnlyList<int> resultingEnds)
    {
        var fitting = hidden.Count(tile => tile.HasAny(resultingEnds));
        var chance = ConfidenceCannotPlay(fitting);
        return gameHasBoneyard && fitting > 0 ? chance * (1f / (boneyardTiles + 1)) : chance;
    }

    /// <summary>The chance that none of so many hidden tiles is in a hand.</summary>
    float ConfidenceCannotPlay(int fitting)
    {
        var total = opponentTiles + boneyardTiles;
        var chance = 1.0;
        for (var dealt = 0; dealt < opponentTiles; dealt++)
            chance *= (double)Math.Max(0, total - fitting - dealt) / (total - dealt);
        return (float)chance;
    }
}
