using Dominoes.Game.Startup;
using VornSDK.Core;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Startup;

public class AdTipTests
{
    /// <summary>The card that opens as the menu is left for a match shows its tips for the game about to be played.</summary>
    [Theory]
    [InlineData(DominoGameType.Classic, false)]
    [InlineData(DominoGameType.BlockGame, false)]
    [InlineData(DominoGameType.AllFive, true)]
    public void A_card_leaving_the_menu_tips_only_the_game_about_to_be_played(DominoGameType type, bool countsEnds) =>
        QuietLaunch.Play(player =>
        {
            gameType = type;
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
}
