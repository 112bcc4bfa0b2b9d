/*
 * Names the localised texts of the slams, so that banners refer to a shared key rather than a
 * literal.
 */
namespace Dominoes.Game.Board;

public static class SlamTexts
{
    /// <summary>
    /// Every key below is paired with this area, so changing it moves them all.
    /// </summary>
    const string Area = "slams";

    public static readonly LocalizedString LastDomino = new(Area, "last_domino");
    public static readonly LocalizedString Domino = new(Area, "domino");
    public static readonly LocalizedString Spinner = new(Area, "spinner");
    public static readonly LocalizedString YouWillLose = new(Area, "you_will_lose");
    public static readonly LocalizedString OpponentScores = new(Area, "opponent_scores");
    public static readonly LocalizedString OpponentWins = new(Area, "opponent_wins");
    public static readonly LocalizedString Rewind = new(Area, "rewind");
}
