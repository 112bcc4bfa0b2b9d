/*
 * Plays the shop and the stored list of bought items through whole launches of the game. A
 * scenario starts from a returning player's preferences, some of them damaged beforehand, drives
 * the menus by clicks and then compares StaticData and Prefs with what should be owned, worn and
 * paid. Where one TestDevice is launched twice, the second launch starts from what the first one
 * stored, so it shows what survives a relaunch. Owned turns both lists of belongings into one
 * string for these comparisons.
 */
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Menus;

public class ShopTests
{
    /// <summary>
    /// The first list breaks off inside its third domino, yet the "2" and the bare 5 before the
    /// break still count. In the third, an object stands where a list belongs, and its value "4" is
    /// read as an item. Backgrounds 0 and 1 and domino 0 are owned without being listed, as the
    /// null case shows.
    /// </summary>
    [Theory]
    [InlineData("""{"backgrounds":["3","4"],"dominoes":["2",5,"x""", "0 1 3 4 | 0 2 5")]
    [InlineData("""{"backgrounds":7,"dominoes":["2"]}""", "0 1 | 0 2")]
    [InlineData("""{"backgrounds":["3"],"dominoes":{"0":"4"}}""", "0 1 3 | 0 4")]
    [InlineData("""{"backgrounds":null}""", "0 1 | 0")]
    public void A_damaged_list_of_bought_items_keeps_what_can_be_read_and_is_set_aside_once(string damaged, string owned)
    {
        using var device = new TestDevice();
        var returning = MenuSteps.Returning();
        returning.Prefs["purchases"] = damaged;
        device.Launch(returning, player =>
        {
            player.WaitForHome();
            Assert.Equal(owned, Owned());
            // The unreadable text is kept word for word under a second key, so writing a repaired
            // list does not destroy it.
            Assert.Equal(damaged, Prefs.GetString("purchases.damaged"));
            Assert.Single(player.Logged, entry => entry.Message.Contains("bought items"));
        });
        // Launching without options goes on from the device's stored preferences. The same items
        // and no new log entry show that the repaired list was stored, not worked out again from
        // the damaged one.
        device.Launch(player =>
        {
            player.WaitForHome();
            Assert.Equal(owned, Owned());
            Assert.DoesNotContain(player.Logged, entry => entry.Message.Contains("bought items"));
        });
    }

    [Fact]
    public void A_list_of_the_wrong_shape_is_made_again_from_the_second_copy_and_a_purchase_after_it_loses_nothing()
    {
        using var device = new TestDevice();
        var bought = MenuSteps.Returning();
        bought.Prefs["purchases"] = """{"backgrounds":["3"],"dominoes":["2"]}""";
        // This launch leaves a readable list on the device. The next launch brings one of the
        // wrong shape, so background 3 and domino 2 can only come from what was left here.
        device.Launch(bought, player => player.WaitForHome());

        var damaged = MenuSteps.Returning(coins: 500);
        damaged.Prefs["purchases"] = """{"backgrounds":7}""";
        device.Launch(damaged, player =>
        {
            player.WaitForHome();
            Assert.Equal("0 1 3 | 0 2", Owned());
            Assert.Single(player.Logged, entry => entry.Message.Contains("bought items") && entry.Message.Contains("'backgrounds'"));
            player.OpenShop();
            player.Visit("Item 2");
            player.Click("Accept");
            player.Click(Pointer.Position);
            player.Wait(1);
            // The new "2" goes behind the recovered "3", and the dominoes are still there. Had the
            // recovery lived in memory alone, this write would have lost them.
            Assert.Equal("""{"backgrounds":["3","2"],"dominoes":["2"]}""", Prefs.GetString("purchases"));
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bought_background_is_paid_stored_and_worn_after_a_relaunch(bool footer)
    {
        using var device = new TestDevice();
        device.Launch(MenuSteps.Returning(coins: 500).WithRemoteDefaults([new("ab_2p1_footer", footer)]), player =>
        {
            player.WaitForHome();
            player.OpenShop();
            player.Visit("Item 2");
            player.Click("Accept");
            // A second click at the same spot, where Accept was, must not buy again: 500 coins
            // less one price of 100 leaves the 400 checked below.
            player.Click(Pointer.Position);
            player.Wait(1);

            Assert.Equal(400, StaticData.coins);
            Assert.Equal("""{"backgrounds":["2"]}""", Prefs.GetString("purchases"));
            Assert.False(player.Sees("Item 2/Price") || player.Sees("UnlockPopup"));
            Assert.True(player.Sees("Item 2/Selected") && player.Sees("Header/400") && player.Sees("Shop/400"));

            // The purchase is finished by now, so asking to unlock once more must take no coins
            // and add no second "2" to the list.
            DesignController.Instance.UnlockPendingItem(deductCoins: true);
            Assert.Equal((400, """{"backgrounds":["2"]}"""), (StaticData.coins, Prefs.GetString("purchases")));
        });

        device.Launch(player =>
        {
            player.WaitForHome();
            Assert.Equal([0, 1, 2], StaticData.bgAvailables);
            Assert.Equal(400, StaticData.coins);
            // Buying also puts the background on, so after the relaunch both the theme's colour
            // and the backdrop's sprite must be those of background 2, not merely its entry in the
            // owned list.
            Assert.Equal(Backgrounds.All[2].color, Theme.Light);
            Assert.Same(Backgrounds.All[2].sprite, player.Find("Backdrop").Require<Image>().Sprite);
        });
    }

    [Fact]
    public void The_unlock_popup_sells_only_what_the_player_can_pay_and_blocks_the_menu() =>
        Scenario.Play(MenuSteps.Returning(coins: 40), player =>
        {
            player.WaitForHome();
            player.OpenShop();
            player.Visit("Shop/Tabs/Dominoes");
            player.Visit("Item 1");
            Assert.True(player.Sees("Not enough coins") && !player.Sees("Accept"));
            // Everything that can be pressed sits inside the popup, so the menu behind it is out
            // of reach. That is why the popup has to be closed before the next tab is visited.
            Assert.All(player.Pressables(), node => Assert.NotNull(node.GetInParents<UnlockPopup>()));
            player.Visit("UnlockPopup/close");

            player.Visit("Shop/Tabs/avatars");
            player.Visit("Item 1");
            player.Visit("Accept");
            // The avatar costs exactly the 40 coins held, so a balance equal to the price is
            // enough and ends at 0. The domino that could not be paid for is not worn.
            Assert.Equal((0, 0, 1), (StaticData.coins, StaticData.dominoIdx, AvatarSystem.Instance.GetCurrentPlayerAvatarIdx()));
            Assert.True(player.Sees("Item 1/Selected") && player.Sees("Header/0"));
        });

    /// <summary>
    /// Numbers count with or without quotes. Text, null, objects and indexes outside 0 to 5, such
    /// as "99", -1 and "6", are skipped one by one. When a key appears twice, the empty second list
    /// does not wipe out the first. A text that is no object or does not parse leaves the items
    /// owned from the start.
    /// </summary>
    [Theory]
    [InlineData("""{"backgrounds":["3",2,"99","x",null,-1],"dominoes":[{},"4","6"]}""", "0 1 3 2 | 0 4")]
    [InlineData("""{"backgrounds":["3"],"backgrounds":[]}""", "0 1 3 | 0")]
    [InlineData("[1]", "0 1 | 0")]
    [InlineData("{broken", "0 1 | 0")]
    public void Damaged_belongings_fall_back_or_are_skipped(string purchases, string owned)
    {
        var options = MenuSteps.Returning();
        (options.Prefs["purchases"], options.Prefs["bgIdx"], options.Prefs["dominoIdx"]) = (purchases, 6, -2);
        Scenario.Play(options, player =>
        {
            player.WaitForHome();
            player.OpenShop();
            Assert.Equal(owned, Owned());
            // The stored choices 6 and -2 lie outside the six items of each kind, so both fall
            // back to 0.
            Assert.Equal((0, 0, true), (StaticData.bgIdx, StaticData.dominoIdx, Prefs.HasKey("purchases")));

            MenuManager.UnlockAllSkins();
            // Unlocking everything fills both lists to six without doubling the items already
            // owned, and costs nothing.
            Assert.Equal((6, 6, 340), (StaticData.bgAvailables.Count, StaticData.dominoesAvailables.Count, StaticData.coins));
        });
    }

    /// <summary>
    /// Prices are written out up to 9999. From 10000 on the rest is dropped, not rounded: 15999
    /// gives 15K.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(15999, "15K")]
    public void Large_prices_are_given_in_whole_thousands(int price, string shown) => Assert.Equal(shown, CoinLook.Price(price));

    /// <summary>
    /// Items keep the order of the lists, so a comparison checks order as well: "0 1 3 2" has 3
    /// before 2 because it was stored first.
    /// </summary>
    static string Owned() => $"{string.Join(' ', StaticData.bgAvailables)} | {string.Join(' ', StaticData.dominoesAvailables)}";
}
