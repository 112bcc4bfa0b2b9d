/*
 * Plays staged and whole games to check what holds a player's countdown and that opponents stay
 * the same from hand to hand. SitDown seats the player at a prepared position in a multiplayer
 * game and returns the match's own hand. Its count therefore falls when the countdown plays a tile
 * for the player.
 */
using Dominoes.Game.Multiplayer;
using VornSDK.Core;
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Multiplayer;

public sealed class StagedGameTests
{
    [Fact]
    public void An_ad_or_a_minimised_window_holds_the_countdown_which_then_plays_for_the_player() =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            var hand = SitDown(player, TablePosition.MidHand);
            player.Minimise(TimeSpan.FromMinutes(5));
            VornServices.Ads!.ShowRewarded("test");
            // The minimised window and these 40 seconds of advert would each outlast the 30-second
            // countdown. As neither counts, 20 more seconds leave the hand whole, and the tile
            // goes within the next 12.
            player.Wait(40);
            player.CloseAd();
            player.Wait(20);
            Assert.Equal(6, hand.Count);

            player.WaitUntil(() => hand.Count == 5, seconds: 12);
        });

    [Fact]
    public void An_open_boneyard_holds_the_countdown() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        // The open ends are 6 and 2, which none of the tiles in hand can meet, so the turn leads
        // to the boneyard. Waiting 45 seconds is longer than a full countdown.
        var hand = SitDown(player, new("6-6 6-4 4-2", "0-1 1-1", "0-0 1-5"));
        player.Wait(45);
        Assert.True(player.Match.State.onBoneYard);
        Assert.Equal(2, hand.Count);
    });

    [Fact]
    public void A_team_game_keeps_its_three_opponents_from_the_search_through_its_hands() =>
        Scenario.Play(MenuSteps.Returning() with { FrameRate = 20 }, player =>
        {
            List<string> found = [];
            // Opponents are announced while the game is being started, so the subscription must
            // come before StartGame or their names would be missed.
            AvatarSystem.Instance.onOpponentLoaded.Subscribe((_, opponent) => found.Add(opponent.Name));
            player.StartGame(DominoGameType.Classic, PlayersGameMode.Team);
            string[] names = [.. found.Take(3)];
            Assert.Equal(3, names.Distinct().Count());

            for (int hand = 1; hand <= 2; hand++)
            {
                player.WaitForTurn();
                // Subset takes the larger set first: all three names must be among the texts on
                // screen, in the second hand as in the first.
                Assert.Subset(player.Texts().ToHashSet(), names.ToHashSet());
                player.PlayHand();
                if (hand == 1)
                    player.NextHand();
            }
        });

    static IReadOnlyCollection<int> SitDown(Player player, TablePosition position)
    {
        player.WaitForHome();
        // This is set before the position is staged, so that the turn begins as a multiplayer one
        // with a countdown.
        MultiplayerController.Instance.IsMultiplayerGame = true;
        player.SitAt(position);
        player.WaitForTurn();
        return player.Match.State.Hands[0];
    }
}
