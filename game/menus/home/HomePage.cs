using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>The parts of the home page, which both layouts of the menu show.</summary>
sealed record HomePage(
    RectNode Node,
    MenuLogo Logo,
    SoloTournamentIcon SoloIcon,
    RectNode ButtonColumn,
    IReadOnlyList<(StaticData.DominoGameType Type, Button Button)> GameButtons);
