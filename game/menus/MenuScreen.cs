namespace Dominoes.Game.Menus;

/// <summary>What the menu scene needs of the layout that it shows.</summary>
sealed record MenuScreen(RectNode Node, Label CoinCounter, Action OpenTeams, SwipePageRect? Pager = null);
