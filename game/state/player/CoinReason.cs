namespace Dominoes.Game.State;

/// <summary>Why the balance changed, as the log and the coin audits name it.</summary>
public enum CoinReason
{
    WonGame,
    AdBonus,
    TournamentPrize,
    DebugGift,
    DesignItem,
    Avatar,
    TournamentEntry,
}
