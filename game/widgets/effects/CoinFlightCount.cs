namespace Dominoes.Game.Widgets;

/// <summary>
/// How a counter climbs while coins fly into it: one coin for each coin gained, each adding one. Only an amount beyond
/// anything the game pays flies as <see cref="MostCoins"/>, each adding its share, so that a flight takes the same time
/// and work for any amount; the last arrival reaches the end exactly.
/// </summary>
public readonly record struct CoinFlightCount(int From, int Amount)
{
    /// <summary>Twice the largest prize (a tournament's first place), which also covers a win with its ad bonus.</summary>
    public const int MostCoins = 1000;

    /// <summary>One for each coin up to <see cref="MostCoins"/>; none for an amount of nothing.</summary>
    public int Coins => Math.Clamp(Amount, 0, MostCoins);

    public int After(int arrived) => Coins == 0
        ? From
        : (int)Math.Clamp(From + (long)Amount * Math.Clamp(arrived, 0, Coins) / Coins, int.MinValue, int.MaxValue);
}
