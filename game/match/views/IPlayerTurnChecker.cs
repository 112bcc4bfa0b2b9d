namespace Dominoes.Game.Match;

public interface IPlayerTurnChecker
{
    /// <summary>The local player is the seat to move.</summary>
    bool IsPlayerTurn();
}
