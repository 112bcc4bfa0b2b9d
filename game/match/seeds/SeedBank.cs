/*
 * Loads the seed resource once, in the static constructor, into a list in file order and a table
 * of scores. CompatibleSeeds filters the list by seed header and remembers each answer, while Fits
 * also serves ForcedSeedController for seeds from outside the bank.
 */
namespace Dominoes.Game.Match;

/// <summary>The shipped deal seeds: one on each line, with its difficulty score after a tab.</summary>
public static class SeedBank
{
    public const string ResourceName = "SeedBankScored";
    public const int AnyGameType = -1;

    static readonly List<string> _all = [];
    static readonly Dictionary<string, int> _scores = [];
    static readonly Dictionary<(int GameMode, int PlayerCount, int HandSize), IReadOnlyList<string>> _cache = [];

    static SeedBank()
    {
        if (Resources.LoadText(ResourceName) is not { } text)
        {
            Log.Warning($"[SeedBank] Resource '{ResourceName}' introuvable — aucune seed disponible.");
            return;
        }

        // Trimming also removes the carriage return of Windows line ends. A line without a
        // readable score still joins the list, and GetScore then gives the caller's default for
        // it.
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = line.Split('\t');
            _all.Add(fields[0]);
            if (fields.Length > 1 && int.TryParse(fields[1], out var score))
                _scores[fields[0]] = score;
        }
    }

    public static int GetScore(string? seed, int defaultValue) => _scores.GetValueOrDefault(seed ?? "", defaultValue);

    /// <summary>The seeds whose header fits, in file order.</summary>
    public static IReadOnlyList<string> CompatibleSeeds(int gameMode, int playerCount, int handSize)
    {
        var wanted = (gameMode, playerCount, handSize);
        // The list does not change after loading, so an answer stays valid, an empty one included.
        // Callers asking for the same combination share one instance.
        if (!_cache.TryGetValue(wanted, out var seeds))
            _cache[wanted] = seeds = _all.FindAll(seed => Fits(seed, gameMode, playerCount, handSize));
        return seeds;
    }

    /// <summary>
    /// AnyGameType lifts only the game type test; seats and hand size must still match.
    /// </summary>
    internal static bool Fits(string seed, int gameMode, int playerCount, int handSize) =>
        DominoSeed.TryReadHeader(seed, out var mode, out var seats, out var size)
        && (seats, size) == (playerCount, handSize)
        && (gameMode == AnyGameType || mode == gameMode);
}
