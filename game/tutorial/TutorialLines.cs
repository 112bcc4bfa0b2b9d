/*
 * Pairs the tutorial's text area with one key for each fixed text, so that layout code refers to
 * fields instead of repeating strings. TutorialLayout puts the quit and end texts into its two
 * windows; a key changed here must also change in the localized texts.
 */
namespace Dominoes.Game.Tutorial;

/// <summary>The texts of the cards and windows. The script names those of its bubbles by key.</summary>
public static class TutorialLines
{
    /// <summary>
    /// DialogueData.SetupDialogue joins this same area with the key from a script line, so changing
    /// it moves the bubbles' lookups as well as those below.
    /// </summary>
    public const string Area = "tutorial";

    public static readonly LocalizedString WelcomeTitle = new(Area, "welcome_title");
    public static readonly LocalizedString WelcomeRule = new(Area, "welcome_rule");
    public static readonly LocalizedString MatchTitle = new(Area, "match_title");
    public static readonly LocalizedString MatchRule = new(Area, "match_rule");
    public static readonly LocalizedString BoneyardTitle = new(Area, "boneyard_title");
    public static readonly LocalizedString BoneyardRule = new(Area, "boneyard_rule");
    public static readonly LocalizedString ScoreTitle = new(Area, "score_title");
    public static readonly LocalizedString ScoreRule = new(Area, "score_rule");
    public static readonly LocalizedString LetsPlay = new(Area, "lets_play");
    public static readonly LocalizedString GotIt = new(Area, "got_it");
    public static readonly LocalizedString QuitTitle = new(Area, "quit_title");
    public static readonly LocalizedString QuitText = new(Area, "quit_text");
    public static readonly LocalizedString KeepLearning = new(Area, "keep_learning");
    public static readonly LocalizedString EndTitle = new(Area, "end_title");
    public static readonly LocalizedString EndText = new(Area, "end_text");
}
