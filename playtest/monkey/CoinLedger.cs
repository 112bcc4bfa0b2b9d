using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Playtest;

/// <summary>What the player owns and where they are, at one check.</summary>
public sealed record Moment(int Coins, int Level, int Spent, TournamentRecords Tournaments)
{
    /// <summary>The match on screen, compared by identity; null outside one.</summary>
    public object? Game { get; init; }

    public bool GameEnded { get; init; }

    /// <summary>The match on screen is stored to be resumed.</summary>
    public bool GameSaved { get; init; }
}

/// <summary>What each reason for a change of the coins is worth.</summary>
public sealed record Prices(
    int Win, int WinBonus, int EntryFee, IReadOnlyList<int> SoloPrizes, IReadOnlyList<int> TeamPrizes)
{
    public static Prices Current => new(
        StaticData.coinsPerWonGame,
        StaticData.coinsPerWonGameRV,
        StaticData.tournamentEntryFee,
        [.. LiveOps.soloTournamentRewards.Select(prize => prize.amount)],
        [.. LiveOps.teamTournamentRewards.Select(prize => prize.amount)]);
}

/// <summary>Takes one check after another, and finds each change of the coins and the level that has no reason.</summary>
/// <param name="seesEntryPopup">Whether the tournament's entry popup, which takes the fee, is on screen.</param>
public sealed class CoinLedger(Moment start, Func<bool> seesEntryPopup)
{
    readonly Prizes prizes = new(start.Tournaments);
    Moment last = start;
    object? won, bonusPaid;
    bool isBonusDue;

    /// <summary>The rewarded ad at the end of a game has paid out: its bonus is due once for each won game.</summary>
    public void BonusWatched() => isBonusDue |= won != bonusPaid;

    /// <returns>What does not add up, or null.</returns>
    public string? Check(Moment now, Prices prices)
    {
        prizes.See(now.Tournaments);

        int wins = now.Level - last.Level;
        int rest = now.Coins - last.Coins - wins * prices.Win + now.Spent - last.Spent;
        if (wins != 0 && (wins != 1 || won == now.Game || now is not { Game: not null, GameEnded: true }))
            return $"The level went from {last.Level} to {now.Level} without a newly won game.";

        // A process can be killed after any check, and the save would let the player win the same game again.
        if (wins > 0 && now.GameSaved)
            return $"The level went from {last.Level} to {now.Level} while the won game stays saved to be resumed.";
        if (now.Spent < last.Spent || (rest != 0 && !Explains(rest, prices)))
            return $"The coins went from {last.Coins} to {now.Coins}, and {rest} of that is no price or reward.";

        if (wins > 0)
            won = now.Game;
        last = now;
        return null;
    }

    /// <summary>Each reason is good for one change.</summary>
    bool Explains(int change, Prices prices)
    {
        if (isBonusDue && change == prices.WinBonus)
            (isBonusDue, bonusPaid) = (false, won);
        else if (change == -prices.EntryFee && seesEntryPopup())
            return true;
        else
            return prizes.TryPay(change, prices);
        return true;
    }
}
