/*
 * Builds the joined strings that describe a match: luck shares, AI strategies, drawn luck and
 * tournament ids. The values are read from StaticData, the mode tables and LiveOps whenever a
 * member is used, so nothing is cached here. Texts about opponents go through PerOpponent and luck
 * shares through Shares, which keeps their layouts alike.
 */
using System.Globalization;
using Dominoes.Game.Live;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.State;

/// <summary>
/// The composite texts of the match events. Luck reads plain, small good, small bad, big good: "0.7_0.1_0.15_0.05".
/// </summary>
internal static class MatchTexts
{
    public static string PlayerLuck =>
        Shares(PlayerSmallGoodLuckBasePercent, PlayerSmallBadLuckBasePercent, PlayerBigGoodLuckBasePercent);

    public static string LuckyDrawLuck => Shares(luckyPercent, 0, luckyDrawBigGood);

    public static string OpponentsLuck => PerOpponent(seat => Shares(
        LuckSettingsByModes.GetBasePercent(seat, LuckTier.SmallGood),
        LuckSettingsByModes.GetBasePercent(seat, LuckTier.SmallBad),
        LuckSettingsByModes.GetBasePercent(seat, LuckTier.BigGood)));

    public static string SoloTournamentId => LiveOps.instance?.GetCurrentSoloTournamentId() ?? "";

    public static string TeamTournamentId => LiveOps.instance?.GetCurrentTeamTournamentId() ?? "";

    public static string Strategies(bool isFirstGame) =>
        isFirstGame ? "TutorialSeed,None,None" : PerOpponent(seat => GetAISystemName(AISystemByModes.GetAISystem(seat)));

    public static string OpponentsDraws(Dictionary<LuckTier, int>[] seats) =>
        PerOpponent(seat => SerializeDrawLuck(seats[seat]));

    /// <summary>
    /// Opponents sit at seats 1 to 3. Below three players only seat 1 is described, so an array
    /// indexed by seat must reach index 1, and index 3 from three players up.
    /// </summary>
    static string PerOpponent(Func<int, string> describe) =>
        playerCount >= 3 ? $"{describe(1)},{describe(2)},{describe(3)}" : $"{describe(1)},None,None";

    static string Shares(int smallGood, int smallBad, int bigGood)
    {
        // Plain luck is the remainder: 10, 15 and 5 leave 70, written 0.7.
        int[] percents = [100 - smallGood - smallBad - bigGood, smallGood, smallBad, bigGood];
        return string.Join('_', percents.Select(percent => (percent / 100f).ToString(CultureInfo.InvariantCulture)));
    }
}
