using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Chooses a seed from the bank, preferring those that the player has not met.</summary>
public static class SeedSelector
{
    /// <param name="luckyRedraw">The hand replaces one that the player redrew, so it aims at a set difficulty.</param>
    public static string? PickForNewGame(int gameMode, int playerCount, int handSize, bool luckyRedraw)
    {
        var pool = SeedBank.CompatibleSeeds(gameMode, playerCount, handSize);
        var candidates = FilterByScore(pool, StaticData.seekedScoreValue, StaticData.seekedScoreDelta, luckyRedraw);
        var seed = PickUnseen(candidates) ?? (Rng.Range(0, 100) < StaticData.seedReplaySeenPercent ? PickAny(candidates) : null);
        if (seed is not null)
            SeedHistory.MarkSeen(seed);
        return seed;
    }

    static IReadOnlyList<string> FilterByScore(IReadOnlyList<string> pool, int value, int delta, bool luckyRedraw) =>
        luckyRedraw && value > 0 ? [.. pool.Where(seed => Math.Abs(SeedBank.GetScore(seed, 0) - value) <= delta)] : pool;

    static string? PickUnseen(IReadOnlyList<string> pool) => PickAny([.. pool.Where(seed => !SeedHistory.IsSeen(seed))]);

    static string? PickAny(IReadOnlyList<string> pool) => pool.Count > 0 ? Rng.Pick(pool) : null;
}
