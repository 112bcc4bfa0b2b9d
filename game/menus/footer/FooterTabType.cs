/*
 * Links a tab to its page; the bar has its own order.
 */
namespace Dominoes.Game.Menus;

public enum FooterTabType { Home, Tournament, Design, Teams, Leaderboard }
