/*
 * Localized texts for the end screens, all under one area, with placeholders that the caller fills
 * through With.
 */
namespace Dominoes.Game.Menus;

public static class ResultTexts
{
    const string Area = "results";

    public static readonly LocalizedString YouWon = new(Area, "you_won");
    public static readonly LocalizedString YouLost = new(Area, "you_lost");
    /// <summary>
    /// Needs scoreToReach; EndScreen also passes the target to Counted.
    /// </summary>
    public static readonly LocalizedString FirstTo = new(Area, "first_to");
    public static readonly LocalizedString NextRound = new(Area, "next_round");
    public static readonly LocalizedString PlayAgain = new(Area, "play_again");
    public static readonly LocalizedString Claim = new(Area, "claim");
    /// <summary>
    /// Needs bonus, passed with its plus sign, as in "+50".
    /// </summary>
    public static readonly LocalizedString Watch = new(Area, "watch");
    public static readonly LocalizedString NoThanks = new(Area, "no_thanks");
}
