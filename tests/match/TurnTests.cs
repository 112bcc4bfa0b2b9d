/*
 * Covers two moments where a turn meets something else on the screen: a tile laid while the deal
 * is still running, and settings left open as the game ends. Both seat the player at a prepared
 * position and drive it through clicks and waits.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Multiplayer;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Match;

public class TurnTests
{
    [Fact]
    public void A_scoring_tile_laid_during_the_deal_does_not_earn_a_second_turn() => Scenario.Play(AtTable.Quiet, player =>
    {
        var position = new TablePosition("", "5-5 0-5 1-1 2-2 3-3 1-2 2-3", "4-5 4-4 0-0 0-1 0-2 0-3 0-4")
        {
            Type = DominoGameType.AllFive,
        };
        player.OpenTable(position.Type, 2, position.ToSave());
        var match = player.Match;
        player.WaitUntil(() => !match.Cover.Node.Active);
        // The cover has gone but the deal still blocks, which is the moment under test. If this
        // fails, the click below comes too late to prove anything.
        Assert.False(match.Blocking.IsIdle);
        player.Click(player.Slot("5-5").Rect.ScreenPosition);
        Assert.Equal(10, yourPoints);

        player.WaitUntil(() => match.State.AcceptsInput || !match.IsPlayerTurn());
        Assert.False(match.IsPlayerTurn());
    });

    [Theory]
    [InlineData(DominoGameType.AllFive, "3-6 1-1")]
    [InlineData(DominoGameType.BlockGame, "3-6")]
    public void Settings_left_open_make_way_for_the_end_of_the_game(DominoGameType type, string opponentsHand) =>
        Scenario.Play(AtTable.Quiet, player =>
        {
            player.WaitForHome();
            var pace = MultiplayerController.Instance.Settings;
            // The delay leaves time to open the settings before the opponent's winning move.
            pace.OpponentDelayTimeToPlayMin = pace.OpponentDelayTimeToPlayMax = 3;
            // From 95, laying 3-6 wins in both rows: 15 points in all fives, or going out against
            // 19 pips.
            player.SitAt(new("6-6", "5-6 4-4", opponentsHand) { Type = type, Turn = 1, Opponent = 95 });
            var settings = MatchScene.Current!.Hud.Settings;
            player.Click(settings.OpenButton);
            player.WaitUntil(() => player.Match.State.gameEnded);
            player.Wait(1);

            Assert.False(settings.Panel.RestartButton.Node.IsShown());
        });
}
