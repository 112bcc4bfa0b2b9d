/*
 * Fixes the strings that navigation events carry for a screen or popup. They are plain constants
 * without logic, so their spelling is what matters: a changed value changes what is reported,
 * while a renamed constant does not. Being compile-time constants, they are copied into the code
 * that uses them.
 */
namespace Dominoes.Game.State;

/// <summary>The places that "menu_navigation" events lead from and to.</summary>
public static class MenuPlace
{
    /// <summary>
    /// DominoAirplaneController reports this place when the stage's scene number equals SCENE_MENU.
    /// </summary>
    public const string HomeMenu = "home_menu";
    /// <summary>
    /// DominoAirplaneController reports this for each scene other than the menu, whatever is open
    /// there.
    /// </summary>
    public const string Game = "game";
    public const string Settings = "settings";
    public const string Design = "design";
    public const string DesignBackgrounds = "design_backgrounds";
    public const string DesignDominoes = "design_dominoes";
    public const string DesignAvatars = "design_avatars";
    public const string DesignUnlockPopup = "design_unlock_popup";
    public const string PlayWindow = "play_window";
    public const string MultiplayerLoading = "multiplayer_loading";
    public const string Leaderboard = "leaderboard";
    public const string LeaderboardPlayers = "leaderboard_players";
    public const string LeaderboardTeams = "leaderboard_teams";
    public const string LeaderboardWorld = "leaderboard_world";
    public const string LeaderboardLocal = "leaderboard_local";
    public const string Teams = "teams";
    public const string TeamsChat = "teams_chat";
    public const string TeamsMyTeam = "teams_my_team";
    public const string TeamsCreate = "teams_create";
    public const string TeamsSearch = "teams_search";
    public const string TeamsAvailable = "teams_available";
    public const string TeamInfo = "team_info";
    public const string TeamInfoJoin = "team_info_join";
    public const string TeamSwitchConfirm = "team_switch_confirm";
    public const string GameSettings = "game_settings";
    public const string Tournament = "tournament";
    public const string SoloTournament = "solo_tournament";
    public const string TeamTournament = "team_tournament";
    public const string Rules = "rules";
    public const string CrossPromo = "cross_promo";
    public const string WinFlow = "win_flow";
    public const string PrivacyPolicy = "privacy_policy";
    public const string NameEdit = "name_edit";
    /// <summary>
    /// Here the word popup comes first, unlike in round_end_popup, so the value does not follow a
    /// suffix rule.
    /// </summary>
    public const string PopupVersusMode = "popup_versus_mode";
    public const string RoundEndPopup = "round_end_popup";
    /// <summary>
    /// The destination when the connection drops, and the origin when it returns.
    /// </summary>
    public const string AirplanePopup = "airplane_popup";
}
