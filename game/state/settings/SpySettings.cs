namespace Dominoes.Game.State;

/// <param name="amountPerRV">Spies granted by one rewarded ad.</param>
/// <param name="initialSpyAmount">Spies granted when the power-up is unlocked.</param>
/// <param name="optimOpponentDominoCountRange">The sizes of the opponent's hand at which spying pays best.</param>
public record struct SpySettings(int amountPerRV, int initialSpyAmount, SpySettings.CountRange optimOpponentDominoCountRange)
{
    /// <summary>From <paramref name="x"/> to <paramref name="y"/>, both included.</summary>
    public record struct CountRange(int x, int y);
}
