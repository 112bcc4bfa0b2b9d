namespace Dominoes.Game.Live;

/// <summary>What the live-ops screens ask of the menu around them. The menu places one in its scene.</summary>
public sealed class MenuLinks : Component
{
    /// <summary>Gives the coin counter that shows, which a claimed reward flies to.</summary>
    public required Func<Label?> FindCoinCounter { get; init; }

    /// <summary>Selects the footer's teams tab.</summary>
    public required Action OnTeamsWanted { get; init; }

    internal static Label? CoinCounter => Stage.Find<MenuLinks>()?.FindCoinCounter();

    internal static void SelectTeamsTab() => Stage.Find<MenuLinks>()?.OnTeamsWanted();
}
