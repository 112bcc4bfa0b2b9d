using System.Globalization;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>How coins and prices are shown.</summary>
public static class CoinLook
{
    const int FirstShortPrice = 10_000;

    public static Sprite Icon => StaticData.useNewCoinIcon ? Art.Coin : Art.OldCoin;

    public static string Amount(int coins) => coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>Large prices are given in whole thousands: "12K".</summary>
    public static string Price(int coins) => coins < FirstShortPrice ? Amount(coins) : $"{Amount(coins / 1000)}K";
}
