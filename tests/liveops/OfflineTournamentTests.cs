/*
 * Runs the simulated solo tournaments, which need no server, on a device whose clock the tests
 * set. Calendar fixes the time zone and the tournament's window through remote defaults, so cycle
 * numbers and remaining times can be worked out by hand. Time moves in two ways: device.Now
 * changes between launches, and player.Clock moves while the game runs. Further tests cover the
 * rules around the tournaments: names, the local board's title, remote reward tables and the
 * rivals' scores.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Live.Simulation;
using Dominoes.Game.State;

namespace Dominoes.Tests.Live;

public sealed class OfflineTournamentTests : IDisposable
{
    static readonly TimeZoneInfo TwoHoursEast = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), null, null);

    /// <summary>
    /// Noon UTC, which is 14:00 in the test zone. What the game saves stays with the device from
    /// one launch to the next, and xUnit builds a new instance for every test case, so nothing
    /// carries over between them.
    /// </summary>
    readonly TestDevice device = new() { Now = DateTimeOffset.FromUnixTimeSeconds(1768046400) };

    public void Dispose() => device.Dispose();

    /// <summary>
    /// By default a window lasts 72 hours from 08:00 local time and the next follows directly. At
    /// 14:00 six hours are gone and 66 are left.
    /// </summary>
    static LaunchOptions Calendar(int duration = 72, int frequency = 0) =>
        (LiveOpsSteps.Offline() with { TimeZone = TwoHoursEast }).WithRemoteDefaults(
        [
            new("fake_tournament_duration_hours", duration),
            new("fake_tournament_frequency_hours", frequency),
            new("fake_tournament_start_hour", 8),
        ]);

    [Fact]
    public void The_calendar_names_the_tournament_and_its_reward_is_paid_once_across_relaunches()
    {
        var noon = device.Now;
        int before = device.Launch(Calendar(), player =>
        {
            var manager = player.WaitForLiveOps();
            // Sets the game's clock half a second past noon, whatever the launch took, so that the
            // countdown has a known value.
            player.Clock.ShiftCalendar(noon.AddSeconds(0.5) - Time.UtcNow);
            player.Step();
            Assert.Equal("66:00:00", player.Find<SoloTournamentIcon>().timeText.Text);
            LiveOps.AddScoreAndSetLevel(100, 13);
            Assert.Equal("sim-solo-3", manager.GetCurrentSoloTournamentId());
            return StaticData.coins;
        });

        // One hour more than the 66 that were left, so the tournament ends while the game is
        // closed.
        device.Now += TimeSpan.FromHours(67);
        device.Launch(Calendar(), player =>
        {
            player.WaitFor<SoloTournament>();
            // Killed with the result on screen and nothing claimed; the next launch must still
            // find the reward paid exactly once and must not show the result again.
            player.Kill();
        });

        device.Launch(Calendar(), player =>
        {
            player.WaitForLiveOps();
            Assert.False(player.Sees<SoloTournament>());
            Assert.Equal(before + LiveOps.soloTournamentRewards[0].amount, StaticData.coins);
        });
    }

    [Fact]
    public void A_win_after_the_cycle_has_changed_counts_for_the_new_one_and_claiming_pays_nothing_more() =>
        device.Launch(Calendar(), player =>
        {
            var manager = (LiveOpsManagerSimulated)player.WaitForLiveOps();
            // Read before either win, so the last check covers whatever is paid at the change of
            // cycle as well as at both claims.
            int before = StaticData.coins;
            LiveOps.AddScoreAndSetLevel(100, 13);
            player.Clock.Advance(TimeSpan.FromHours(67));
            LiveOps.AddScoreAndSetLevel(1, 14);
            // The score is 1 and not 101: the late win starts the new cycle's count, and the 100
            // stay with the finished one.
            Assert.Equal(("sim-solo-4", 1), (manager.GetCurrentSoloTournamentId(), manager.CurrentSoloTmtScore));

            player.Click("SoloTournamentIcon");
            player.Click("Claim");
            player.Click("TournamentReward/Claim");
            player.WaitUntil(() => Stage.Find<SoloTournament>() is null);
            Assert.Equal(before + manager.GetSoloTmtReward(1)!.amount, StaticData.coins);
        });

    [Fact]
    public void Between_two_windows_nothing_can_be_joined_or_charged() =>
        device.Launch(Calendar(duration: 48, frequency: 72), player =>
        {
            var manager = player.WaitForLiveOps();
            var icon = player.Find<SoloTournamentIcon>();
            Wallet.Load(100);
            // 14:00 plus 50 hours is 56 hours after the first day's 08:00, beyond a 48-hour window
            // that opened then.
            player.Clock.Advance(TimeSpan.FromHours(50));

            manager.JoinTournaments(null);
            manager.OpenTournament(icon, sendTapEvent: true);
            LiveOps.AddScoreAndSetLevel(1, 13);

            Assert.Equal((100, "", false), (StaticData.coins, Prefs.GetString("sim-tmt-groupid"), icon.Node.Active));
        });

    [Fact]
    public void Once_a_server_has_given_the_date_the_devices_calendar_moves_nothing()
    {
        using var server = new LocalServer { Now = device.Now };
        // The server keeps the first date while the device runs 30 days ahead, which is ten cycles
        // of 72 hours. The shift below adds nine days, or three cycles, yet the index must stay at
        // the server's 3.
        device.Now += TimeSpan.FromDays(30);
        var options = (Calendar() with { ServerUrl = server.Url }).WithRemoteDefaults([new("fake_solo_tournament", true)]);
        device.Launch(options, player =>
        {
            var manager = (LiveOpsManagerSimulated)player.WaitForLiveOps();
            player.Clock.ShiftCalendar(TimeSpan.FromDays(9));
            manager.Sync();
            Assert.Equal(3, manager.CurrentCycleIndex);
        });
    }

    [Fact]
    public void A_name_of_stripped_characters_is_refused() => device.Launch(Calendar(), player =>
    {
        var manager = player.WaitForLiveOps();
        LiveOps.PickName();
        player.Wait(1);
        // The slashes are stripped and only a space remains, which does not count as a name. It
        // stays in the field, hence the leading space in " Al" below, where the slash and the
        // emoji are dropped too.
        player.Type("/ /");
        player.Click("OK");
        Assert.False(manager.HasSetName());

        player.Type("A/l\U0001F600");
        player.Click("OK");
        Assert.Equal(" Al", manager.GetUserName());
    });

    /// <summary>
    /// The region is found in both the hyphen form and the underscore form with an encoding suffix.
    /// "ar" has no region and "Hans" is a script, so both fall back to "Local".
    /// </summary>
    [Theory]
    [InlineData("de-AT", "Österreich")]
    [InlineData("zh_CN.UTF-8", "China")]
    [InlineData("ar", "Local")]
    [InlineData("zh-Hans", "Local")]
    public void The_local_board_is_named_after_the_players_own_region(string system, string board) =>
        device.Launch(Calendar() with { Language = system }, player =>
            Assert.Equal(board, player.WaitForLiveOps().COUNTRY_NAME));

    /// <summary>
    /// In the first case the entry with typeId 9 is dropped, which leaves two of three. An empty
    /// solo list or unreadable JSON leaves the standard ten, with 500 for the first rank; the team
    /// list does not alter the solo one.
    /// </summary>
    [Theory]
    [InlineData("""{"soloRewards":[{"typeId":0,"amount":7},{"typeId":9,"amount":8},{"typeId":1,"amount":9}]}""", 2, 7)]
    [InlineData("""{"soloRewards":[],"teamRewards":[{"typeId":0,"amount":7}]}""", 10, 500)]
    [InlineData("[oops", 10, 500)]
    public void Remote_rewards_replace_a_table_only_when_they_can_be_read(string json, int count, int first) =>
        device.Launch(Calendar().WithRemoteDefaults([new("tournament_rewards_override", json)]), player =>
        {
            var manager = player.WaitForLiveOps();
            Assert.Equal((count, first), (LiveOps.soloTournamentRewardsCount, manager.GetSoloTmtReward(1)!.amount));
            // Ranks count from 1, and a rank past the end of the table has no reward.
            Assert.Null(manager.GetSoloTmtReward(count + 1));
        });

    /// <summary>
    /// The numbers fit a full score of 50 spread over the time after joining: a rival who joins at
    /// 0.5 is halfway through its time at 0.75 and has 25. At 0.05 the share is 2.5, shown as 2. A
    /// speed of 0.05 reaches the full 50 before the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.05f, 2)]
    [InlineData(0, 0.5f, 0.5f, 0)]
    [InlineData(0, 0.5f, 0.75f, 25)]
    [InlineData(0.05f, 0, 0.96f, 50)]
    public void A_rivals_score_follows_its_speed_and_its_late_start(float speed, float joinsAt, float progress, int score)
    {
        var bot = new BotEntry("bot-0", "Bot0", "", 0, targetScoreRatio: 1, speed, joinsAt, 0);
        new BotScoreSimulator(new() { botScoreProgressions = null }).UpdateScores([bot], progress);
        Assert.Equal(score, bot.score);
    }

    [Fact]
    public void Five_wins_a_day_always_reach_the_top_three_and_two_never_do() => Scenario.Engine(_ =>
    {
        var simulator = new BotScoreSimulator(LiveOpsSettings.Load()!.simulatedTournamentConfigs[0]!);
        for (int cycle = 0; cycle < 200; cycle++)
        {
            var bots = simulator.Generate([], 1);
            simulator.UpdateScores(bots, 1);
            // The third-best rival must end between 7 and 15. Over three days five wins a day make
            // 15 and two make only 6.
            Assert.InRange(bots.Select(bot => bot.score).OrderDescending().ElementAt(2), 7, 15);
        }
    });
}
