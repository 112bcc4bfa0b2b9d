/*
 * Answers, for the game type and players mode being played, how likely lucky boneyard draws are,
 * in percent. Each lookup goes through TryGet, which takes the current mode's table from Config
 * and then finds the key in it. When either is missing, the caller falls back to a single value
 * from StaticData that does not depend on the mode.
 */
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.State;

/// <summary>Reads the chances of boneyard luck for the current game type and players mode.</summary>
public static class LuckSettingsByModes
{
    public static RemoteConfigByModes<Dictionary<string, int>> Config { get; } = new("v2_8_luck_manip", () => luckManip);

    /// <summary>
    /// A remote 0 counts as found and is returned as 0; only a missing key or mode leads to
    /// luckyPercent.
    /// </summary>
    public static int LuckyBoneyardPercent => TryGet("lucky_boneyard_luck_percent", out var value) ? value : luckyPercent;

    public static int LuckyBoneyardBigGoodPercent =>
        TryGet("lucky_boneyard_luck_percent_big_good", out var value) ? value : luckyDrawBigGood;

    /// <summary>A seat's chance of a tier: from the table by mode, else from the older value for its side.</summary>
    public static int GetBasePercent(int playerIndex, LuckTier tier)
    {
        // Any other tier, None included, gets zeros, so its fallback is 0.
        var (suffix, player, opponent) = tier switch
        {
            LuckTier.SmallGood => ("small_good_luck_percent", PlayerSmallGoodLuckBasePercent, OpponentSmallGoodLuckBasePercent),
            LuckTier.BigGood => ("big_good_luck_percent", PlayerBigGoodLuckBasePercent, OpponentBigGoodLuckBasePercent),
            LuckTier.SmallBad => ("small_bad_luck_percent", PlayerSmallBadLuckBasePercent, OpponentSmallBadLuckBasePercent),
            _ => ("", 0, 0),
        };
        var key = $"{GetSeatPrefix(playerIndex)}_{suffix}";
        var heading = $"[Luck] player={playerIndex} {gameType}/{gameMode} {key}";
        if (TryGet(key, out var value))
        {
            GameLogger.Log($"{heading}={value} (v2_8_luck_manip)");
            return value;
        }

        // Seat 0 alone uses the player's value, so in Team the partner at seat 2 falls back to the
        // opponents' one.
        var fallback = playerIndex == 0 ? player : opponent;
        GameLogger.Log($"{heading} absent de v2_8_luck_manip, repli sur l'ancien remote = {fallback}");
        return fallback;
    }

    /// <summary>
    /// The arms are tried in order: seat 0 first, then the modes with a single opponent. Seat 2 is
    /// thus "partner" in Team but "opponent_N" in Solo4Players.
    /// </summary>
    public static string GetSeatPrefix(int playerIndex) => (gameMode, playerIndex) switch
    {
        (_, 0) => "player",
        (not (PlayersGameMode.Solo4Players or PlayersGameMode.Team), _) => "opponent",
        (_, 1) => "opponent_W",
        (PlayersGameMode.Team, 2) => "partner",
        (_, 2) => "opponent_N",
        _ => "opponent_E",
    };

    static bool TryGet(string key, out int value)
    {
        value = 0;
        return Config.TryGetCurrent(out var table) && RemoteConfigByModes.TryGetIgnoreCase(table, key, out value);
    }
}
