using Dominoes.Game.Startup;
using Dominoes.Playtest;
using VornSDK.Core;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Startup;

public class AdTipTests
{
    /// <summary>The card that opens as the menu is left for a match shows its tips for the game chosen there.</summary>
    [Theory]
    [InlineData(DominoGameType.Classic, false)]
    [InlineData(DominoGameType.BlockGame, false)]
    [InlineData(DominoGameType.AllFive, true)]
    public void A_card_leaving_the_menu_tips_only_the_game_about_to_be_played(DominoGameType type, bool countsEnds) =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            player.WaitForHome();
            player.ChooseGameType(type);
            var seen = new HashSet<string>();
            for (int card = 0; card < 8; card++)
            {
                Assert.True(VornServices.Ads!.ShowInterstitial("menu_to_game", bypassCapping: true));
                player.Step(2);
                seen.UnionWith(player.Texts());
                player.CloseAd();
                player.Step(2);
            }

            Assert.Contains(AdTexts.HeavyDoubles.Value, seen);
            Assert.Equal(countsEnds, seen.Contains(AdTexts.CountEnds.Value));
        });

    /// <summary>
    /// With the strip kept over the menu, the Draw table chosen after an All Fives game tips Draw from its first frame.
    /// </summary>
    [Fact]
    public void The_strip_tips_the_game_at_the_table_from_its_first_frame() =>
        Scenario.Play(MenuSteps.Returning() with { Remote = new() { ["show_interstitial"] = false, ["banner_menu"] = true } }, player =>
        {
            player.StartGame(DominoGameType.AllFive);
            player.WaitUntil(() => StripTipsCountingEnds(player), seconds: 200);
            player.LeaveGame();

            player.StartGame(DominoGameType.Classic);
            for (int frame = 0; frame < 10; frame++, player.Step())
                Assert.False(StripTipsCountingEnds(player), $"an All Fives tip over the Draw table at frame {frame}");
            Assert.True(player.Sees("Banner"));
        });

    /// <summary>A strip already up is drawn again when it is shown for another game, not at its next refresh.</summary>
    [Fact]
    public void A_strip_shown_again_for_another_game_leaves_the_last_games_tip() =>
        QuietLaunch.Play(player =>
        {
            gameType = DominoGameType.AllFive;
            VornServices.Ads!.ShowBanner();
            player.WaitUntil(() => StripTipsCountingEnds(player), seconds: 200);

            gameType = DominoGameType.Classic;
            VornServices.Ads!.ShowBanner();
            player.Step();
            Assert.True(player.Sees("Banner"));
            Assert.False(StripTipsCountingEnds(player));
        });

    static bool StripTipsCountingEnds(Player player) =>
        player.Sees("Banner") && player.Texts().Contains(AdTexts.CountEnds.Value);
}
