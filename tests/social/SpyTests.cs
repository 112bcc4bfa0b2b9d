using Dominoes.Game.Board;
using Dominoes.Game.Social;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Social;

public sealed class SpyTests
{
    static readonly TablePosition Choice = new("6-6 6-4 4-2", "2-6 3-4 0-1 2-3 5-5", "0-0 1-5 5-6 0-4");

    static LaunchOptions Owning(int spies) =>
        new() { Prefs = { ["install_date"] = "2026-01-01", ["SpyFtue"] = 1, ["SpyCount"] = spies } };

    [Fact]
    public void The_first_good_moment_unlocks_three_spies_and_one_shows_two_tiles_until_the_lay() =>
        Scenario.Play(new() { Prefs = { ["install_date"] = "2026-01-01" } }, player =>
        {
            player.SitAt(Choice with { Hands = [Choice.Hands[0], "0-0 1-5 5-6 0-4 1-1"] });
            Assert.False(player.Sees("Spy"));

            player.SitAt(Choice);
            player.WaitFor(SocialTexts.SpyUnlocked.Value);
            player.Click("Spy");
            player.Wait(2);
            player.Click("Spy");
            player.WaitFor(SocialTexts.SpyAlreadyUsed.Value);
            Assert.Equal((2, 2), (SpySystem.Instance.Count, Revealed()));

            player.Lay(player.Moves()[0]);
            player.WaitUntil(() => !player.Match.Spying.isSpying);
            Assert.Equal(0, Revealed());
            Assert.True(player.WaitForTurn());
        });

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Without_spies_only_an_ad_watched_to_its_end_starts_one(bool watched, int revealed) =>
        Scenario.Play(Owning(0), player =>
        {
            player.SitAt(Choice);
            player.Click("Spy");
            if (watched)
                player.WatchAd();
            else
                player.CloseAd();
            player.Wait(2);
            Assert.Equal((0, revealed), (SpySystem.Instance.Count, Revealed()));
        });

    [Fact]
    public void A_spy_used_on_a_turn_that_ends_in_a_pass_is_put_away() => Scenario.Play(Owning(1), player =>
    {
        player.SitAt(new("6-6", "0-1 2-3", "5-6 4-5 3-4 1-1") { Type = DominoGameType.BlockGame, Turn = 1 });
        player.WaitUntil(() => player.Match.State.players[0].hasPassed);
        player.Click("Spy");
        Assert.True(player.Match.Spying.isSpying);
        player.WaitUntil(() => player.Match.State.Hands[1].Count == 2);
        Assert.Equal(0, Revealed());
    });

    [Fact]
    public void A_press_while_the_laid_tile_is_still_in_the_air_spends_no_spy() => Scenario.Play(Owning(1), player =>
    {
        player.SitAt(Choice);
        player.Lay(player.Moves()[0]);
        player.Click("Spy");
        Assert.True(player.Match.IsPlayerTurn());
        Assert.Equal(1, SpySystem.Instance.Count);
    });

    static int Revealed() => MatchScene.Current!.Hands.GetPlayerHandDominoesUI(1)
        .Count(slot => Vector3.Transform(Vector3.UnitY, slot.Tile.DominoReferencer.Domino3D.LocalRotation).Y > 0);
}
