/*
 * Localized labels for the search for opponents; a search slot rereads Searching for every step of
 * its dots, so its text follows the language.
 */
namespace Dominoes.Game.Multiplayer;

public static class MultiplayerTexts
{
    public static readonly LocalizedString Searching = new("multiplayer", "searching");
    public static readonly LocalizedString LookingForPlayers = new("multiplayer", "looking_for_players");
    public static readonly LocalizedString PlayersFound = new("multiplayer", "players_found");
    public static readonly LocalizedString Versus = new("multiplayer", "versus");
}
