namespace Dominoes.Rules;

/// <summary>Finds the boneyard tile that a luck tier asks for. Always the first that fits, in draw order.</summary>
/// <param name="AvailableDots">The board's open values.</param>
public sealed record LuckyPick(IReadOnlyList<int> Boneyard, IReadOnlyList<int> AvailableDots)
{
    public bool IsPlayable(int dominoId) => Tile.Of(dominoId).HasAny(AvailableDots);

    public int? First(bool playable) => First(id => IsPlayable(id) == playable);

    /// <summary>The first playable tile that <paramref name="opponentHand"/> could not answer.</summary>
    public int? FirstBlocking(IReadOnlyList<int> opponentHand) =>
        First(id => IsPlayable(id) && CandidateLeavesOpponentStuck(id, opponentHand));

    public bool CandidateLeavesOpponentStuck(int candidate, IReadOnlyList<int> opponentHand)
    {
        var ends = OpenEnds.SimulateOpenEndsAfterMove(Tile.Of(candidate), AvailableDots);
        return !opponentHand.Any(id => Tile.Of(id).HasAny(ends));
    }

    int? First(Func<int, bool> fits) => Boneyard.Where(fits).Cast<int?>().FirstOrDefault();
}
