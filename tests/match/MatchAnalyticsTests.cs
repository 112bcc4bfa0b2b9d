/*
 * Follows one block game through a second hand, a pause, a resume and a restart, then checks the
 * analytics events it left. Reported turns each event into its game's id and origin, in the order
 * sent, so the expected lists also fix how often each event is sent.
 */
using Dominoes.Game.Match;
using Dominoes.StandIns;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Match;

public class MatchAnalyticsTests
{
    [Fact]
    public void A_game_keeps_its_id_through_hands_and_pauses_and_each_event_names_its_origin() =>
        Scenario.Play(AtTable.Quiet with { FrameRate = 30 }, player =>
        {
            player.StartGame(DominoGameType.BlockGame);
            player.PlayHand();
            player.NextHand();
            player.WaitForTurn();
            player.LeaveGame();
            player.ResumeGame(DominoGameType.BlockGame);
            var resumed = player.Match;
            resumed.Exits.RestartGame();
            player.WaitUntil(() => !resumed.IsAlive && GameManager.Instance is not null, seconds: 60);

            Assert.Equal(["1 menu_new_game", "2 restart_game"], Reported("level_start"));
            // Resuming adds no round start, and the restart's first hand carries the new id 2.
            Assert.Equal(["1 menu_new_game", "1 next_round", "2 next_round"], Reported("round_start"));
            // The hand cut short by the restart reports no end.
            Assert.Equal(["1 round_completed"], Reported("round_end"));
            Assert.Equal(["1 quit_to_menu"], Reported("level_paused"));
            Assert.Equal(["1 menu_continue"], Reported("level_continue"));
            Assert.Equal((1, 1), (GameRound, Prefs.GetInt("roundCount")));
        });

    static IEnumerable<string> Reported(string name) =>
        StandInServices.Analytics.Events(name).Select(sent => $"{sent["level_uid"]} {sent["level_origin"]}");
}
