using Dominoes.Game.State;

namespace Dominoes.Game.AI;

/// <summary>A strategy's own generator: seeded by the deal's seed when there is one, else by the clock.</summary>
public sealed class DealRng
{
    const uint FnvOffsetBasis = 0x811C9DC5;
    const uint FnvPrime = 16777619;

    SeededRng? _rng;
    string? _lastSeed;

    /// <summary>The FNV-1a hash of the text's 16-bit units.</summary>
    public static int SeedFromString(string s) => (int)s.Aggregate(FnvOffsetBasis, (hash, unit) => (hash ^ unit) * FnvPrime);

    public SeededRng EnsureRngForCurrentSeed()
    {
        var seed = StaticData.seededDealActive && !string.IsNullOrEmpty(StaticData.currentSeed) ? StaticData.currentSeed : null;
        if (_rng is null || seed != _lastSeed)
            (_rng, _lastSeed) = (new SeededRng(seed is null ? Time.UtcNow.Ticks : SeedFromString(seed)), seed);
        return _rng;
    }
}
