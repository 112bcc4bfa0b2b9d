/*
 * Hands out the seeds listed in the settings asset, one after another, with a separate position
 * for each game type kept in the preferences. NextSeed moves that position forward as it searches
 * and returns null when the list runs out; IsActive compares the same position with the list's
 * length.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Walks each game type's forced sequence, once for each installation.</summary>
public static class ForcedSeedController
{
    public const string ResourceName = "ForcedSeeds";
    public const string PrefKeyPrefix = "forced_seed_idx_";

    /// <summary>
    /// True while entries remain, even if none of them fits, so NextSeed can still return null.
    /// </summary>
    public static bool IsActive(int gameMode) => CurrentIndex(gameMode) < Sequence(gameMode).Length;

    /// <summary>The next seed that fits the game; those that do not are skipped for good.</summary>
    public static string? NextSeed(int gameMode, int playerCount, int handSize)
    {
        var seeds = Sequence(gameMode);
        for (var index = CurrentIndex(gameMode); index < seeds.Length; index++)
        {
            // Stored before the entry is judged: with a blank at 0 and a fitting seed at 1, the
            // position becomes 1, then 2, and seed 1 is returned.
            SetIndex(gameMode, index + 1);
            if (seeds[index]?.Trim() is not { Length: > 0 } seed)
                continue;

            if (SeedBank.Fits(seed, gameMode, playerCount, handSize))
            {
                SeedHistory.MarkSeen(seed);
                return seed;
            }

            Log.Warning(
                $"[ForcedSeed] Seed incompatible ignorée (attendu mode {gameMode}, {playerCount}j, main {handSize}) : {seed}");
        }

        return null;
    }

    /// <summary>
    /// A negative stored position counts as 0.
    /// </summary>
    public static int CurrentIndex(int gameMode) => Math.Max(0, Prefs.GetInt(PrefKeyPrefix + gameMode));

    public static void ResetProgress()
    {
        foreach (var gameType in Enum.GetValues<StaticData.DominoGameType>())
            Prefs.DeleteKey(PrefKeyPrefix + (int)gameType);
        Prefs.Save();
    }

    static void SetIndex(int gameMode, int idx)
    {
        Prefs.SetInt(PrefKeyPrefix + gameMode, idx);
        Prefs.Save();
    }

    /// <summary>
    /// A missing or disabled asset, or a type without a list, gives an empty sequence.
    /// </summary>
    static string?[] Sequence(int gameMode) =>
        Resources.Load<ForcedSeedsSO>(ResourceName) is { enabled: true } asset ? asset.GetSeeds(gameMode) ?? [] : [];
}
