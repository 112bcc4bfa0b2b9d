namespace Dominoes.Game.Menus;

/// <summary>The screen that gives a game's result.</summary>
public sealed class EndOfGameScreen : Component
{
    /// <summary>A finished game, with the points of its last hand.</summary>
    /// <param name="WinningPlayer">0 when the local side won, 1 when it lost.</param>
    /// <param name="AmountOfRewind">The rewinds taken since installation.</param>
    public sealed record Context(
        int WinningPlayer,
        int PlayerHandPoints,
        int OpponentHandPoints,
        int PlayerTotalPoints,
        int OpponentTotalPoints,
        int AmountOfRewind);
}
