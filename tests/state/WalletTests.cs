/*
 * Checks that the coin balance stays between zero and int.MaxValue and that nothing is handed over
 * unpaid. The first tests call Wallet directly and compare its balance with the stored coins; the
 * later ones go through the debug panel, the tournament prize, the shop and the tournament entry
 * to see that those paths keep the same rules.
 */
using Dominoes.Game.Debug;
using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Tests.State;

public class WalletTests
{
    const int Top = int.MaxValue;

    /// <summary>
    /// 2,147,483,600 + 60 would overflow an int, so the balance stops at the top and the call
    /// returns the 47 coins really added. Zero and negative amounts add nothing, int.MinValue
    /// included.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_600, 60, Top)]
    [InlineData(340, Top, Top)]
    [InlineData(Top, 1, Top)]
    [InlineData(340, -1, 340)]
    [InlineData(340, int.MinValue, 340)]
    [InlineData(340, 0, 340)]
    public void An_earning_saturates_and_never_lowers_the_balance(int balance, int amount, int after) =>
        Scenario.Engine(_ =>
        {
            foreach (bool silent in (bool[])[false, true])
            {
                // Loading again gives the silent pass the same starting balance as the announced
                // one.
                Wallet.Load(balance);
                int added = Wallet.Earn(amount, CoinReason.WonGame, silent);
                Assert.Equal((after, after - balance, after), (Wallet.Balance, added, Prefs.GetInt("coins")));
            }
        });

    /// <summary>
    /// A price equal to the balance is covered and leaves 0. A negative price is refused too, since
    /// subtracting it would raise the balance.
    /// </summary>
    [Theory]
    [InlineData(340, 100, true, 240)]
    [InlineData(340, 340, true, 0)]
    [InlineData(50, 100, false, 50)]
    [InlineData(340, -5, false, 340)]
    [InlineData(0, Top, false, 0)]
    public void A_spending_never_raises_the_balance_and_is_refused_when_not_covered(
        int balance, int price, bool paid, int after) => Scenario.Engine(player =>
    {
        Wallet.Load(balance);
        var heard = new List<int>();
        // Subscribed after the load, so the list holds just what the spending announces: the new
        // balance if paid, nothing if refused.
        StaticData.onCoinsChanged.Subscribe(heard.Add);
        Assert.Equal(paid, Wallet.Spend(price, CoinReason.DesignItem));
        Assert.Equal((after, after), (Wallet.Balance, Prefs.GetInt("coins")));
        Assert.Equal(paid ? [after] : [], heard);
        Assert.Equal(paid ? 0 : 1, player.Count(LogLevel.Warning, "Refused to spend"));
    });

    /// <summary>Each way into the balance, from just under the top.</summary>
    [Theory]
    [InlineData("debug gift")]
    [InlineData("tournament prize")]
    public void Every_earning_stops_at_the_top(string path) => Scenario.Play(MenuSteps.Returning(coins: Top - 5), player =>
    {
        player.WaitForHome();
        Action earn = path switch
        {
            "debug gift" => new ProfileOptions().GainCoin,
            _ => () => LiveOps.onTournamentReward.Raise(0, 1000),
        };
        earn();
        // The prize of 1000 passes the top from five below at the first call; the second starts at
        // the top, where a plain addition would wrap to a negative balance.
        earn();
        Assert.Equal((Top, Top), (StaticData.coins, Prefs.GetInt("coins")));
    });

    /// <summary>Each way out of the balance, one coin short of the price: nothing is paid and nothing is had.</summary>
    [Theory]
    [InlineData("background")]
    [InlineData("tiles")]
    [InlineData("avatar")]
    public void A_purchase_that_the_balance_cannot_cover_is_refused(string item) => Scenario.Play(MenuSteps.Returning(), player =>
    {
        player.WaitForHome();
        // For the avatar case the item type is a filler, as that purchase goes through
        // AvatarSystem and does not read it.
        var shop = DesignController.Instance;
        (DesignItemType type, List<int> owned, IReadOnlyList<int> prices) = item switch
        {
            "background" => (DesignItemType.Background, StaticData.bgAvailables, shop.bgPrices),
            "tiles" => (DesignItemType.Domino, StaticData.dominoesAvailables, shop.dominoesPrices),
            _ => (DesignItemType.Background, AvatarSystem.Instance.UnlockedAvatarIndices, AvatarSystem.Instance.AvatarPrices),
        };
        // Items are numbered from 1 and prices from 0, so item 2 costs prices[1].
        int price = prices[1];
        Wallet.Load(price - 1);

        if (item == "avatar")
            AvatarSystem.Instance.UnlockAvatar(2);
        else
            DesignController.Instance.UnlockItemDirect(type, 2, deductCoins: true);

        Assert.Equal(price - 1, StaticData.coins);
        Assert.DoesNotContain(2, owned);
        // A refused avatar must not be put on either. The other items pass -1, which cannot equal
        // 2.
        Assert.NotEqual(2, item == "avatar" ? AvatarSystem.Instance.GetCurrentPlayerAvatarIdx() : -1);
    });

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void A_tournament_entry_is_joined_only_when_paid(int coins, bool joined) =>
        Scenario.Play(LiveOpsSteps.Offline().WithRemoteDefaults([new("ab_2p1_tournament_sink", true)]), player =>
        {
            var manager = player.WaitForLiveOps();
            Wallet.Load(coins);
            manager.JoinTournaments(null);
            // The entry costs 20: with 20 coins the balance drops to 0 and a group id is stored;
            // with 19 both stay as they were.
            Assert.Equal((joined ? 0 : coins, joined), (StaticData.coins, Prefs.GetString("sim-tmt-groupid") != ""));
        });
}
