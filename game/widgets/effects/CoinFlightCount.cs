namespace Dominoes.Game.Widgets;

/// <summary>
/// How a counter climbs while coins fly into it. However large the amount, only a few coins fly, so that a flight takes
/// the same time and work for any amount; each arrival adds its share, and the last one reaches the end exactly.
/// </summary>
public readonly record struct CoinFlightCount(int From, int Amount)
{
    public const int MostCoins = 30;

    /// <summary>One for each coin of a small amount; none for an amount of nothing.</summary>
    public int Coins => Math.Clamp(Amount, 0, MostCoins);

    public int After(int arrived) => Coins == 0
        ? From
        : (int)Math.Clamp(From + (long)Amount * Math.Clamp(arrived, 0, Coins) / Coins, int.MinValue, int.MaxValue);
}
