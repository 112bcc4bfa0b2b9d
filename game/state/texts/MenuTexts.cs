/*
 * Names the texts of the menus as LocalizedString values, each made of an area and a key. The
 * fields are created once and shared, and they point to the "menus" area. Of and NameOf instead
 * build a new value at each call, pointing to the "game" area that Language also reads; there the
 * key is the name of the TextKey member, which is why Of can use ToString.
 */
namespace Dominoes.Game.State;

public static class MenuTexts
{
    /// <summary>
    /// As a constant it has its value before any of the static fields below are initialised,
    /// wherever it is declared.
    /// </summary>
    const string Area = "menus";

    /// <summary>
    /// The second argument is a plain string that the compiler cannot check against the tables, so
    /// renaming a key means changing it in both places.
    /// </summary>
    public static readonly LocalizedString GameTitle = new(Area, "game_title");
    public static readonly LocalizedString Home = new(Area, "home");
    public static readonly LocalizedString DrawHint = new(Area, "draw_hint");
    public static readonly LocalizedString AllFivesHint = new(Area, "all_fives_hint");
    public static readonly LocalizedString BlockHint = new(Area, "block_hint");
    public static readonly LocalizedString Back = new(Area, "back");
    public static readonly LocalizedString ProgressNotSaved = new(Area, "progress_not_saved");
    public static readonly LocalizedString ProgressSavedAgain = new(Area, "progress_saved_again");

    public static readonly LocalizedString UnfinishedGame = new(Area, "unfinished_game");
    public static readonly LocalizedString UnfinishedMultiplayerGame = new(Area, "unfinished_multiplayer_game");
    public static readonly LocalizedString StartedMinutesAgo = new(Area, "started_minutes_ago");
    public static readonly LocalizedString StartedHoursAgo = new(Area, "started_hours_ago");
    public static readonly LocalizedString StartedDaysAgo = new(Area, "started_days_ago");
    public static readonly LocalizedString ChooseTable = new(Area, "choose_table");
    public static readonly LocalizedString Duel = new(Area, "duel");
    public static readonly LocalizedString DuelHint = new(Area, "duel_hint");
    public static readonly LocalizedString FreeForAll = new(Area, "free_for_all");
    public static readonly LocalizedString FreeForAllHint = new(Area, "free_for_all_hint");
    public static readonly LocalizedString Partners = new(Area, "partners");
    public static readonly LocalizedString PartnersHint = new(Area, "partners_hint");

    public static readonly LocalizedString Haptics = new(Area, "haptics");
    public static readonly LocalizedString Privacy = new(Area, "privacy");
    public static readonly LocalizedString Rules = new(Area, "rules");
    public static readonly LocalizedString DrawTab = new(Area, "draw_tab");
    public static readonly LocalizedString BlockTab = new(Area, "block_tab");
    public static readonly LocalizedString AllFivesTab = new(Area, "all_fives_tab");
    public static readonly LocalizedString RuleMatch = new(Area, "rule_match");

    public static readonly LocalizedString Avatars = new(Area, "avatars");
    public static readonly LocalizedString UnlockQuestion = new(Area, "unlock_question");
    public static readonly LocalizedString JoinQuestion = new(Area, "join_question");
    public static readonly LocalizedString Join = new(Area, "join");

    public static readonly LocalizedString PromoTitle = new(Area, "promo_title");
    public static readonly LocalizedString PromoText = new(Area, "promo_text");
    public static readonly LocalizedString PromoStart = new(Area, "promo_start");

    /// <summary>One of the game's numbered texts, in the form that follows the locale by itself.</summary>
    public static LocalizedString Of(TextKey key) => new("game", key.ToString());

    /// <summary>
    /// Adds the type's number to DrawDominoes, so the TextKey members that name the game types must
    /// follow DrawDominoes in the same order and spacing as DominoGameType. A type numbered 2 takes
    /// the key whose number is two above DrawDominoes. Inserting a member among those keys, or
    /// renumbering the types, would show the wrong name without any compile error.
    /// </summary>
    public static LocalizedString NameOf(StaticData.DominoGameType type) => Of(TextKey.DrawDominoes + (int)type);
}
