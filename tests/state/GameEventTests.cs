using Dominoes.Game.State;
using Dominoes.Rules;
using Dominoes.StandIns;
using VornSDK.Core;

namespace Dominoes.Tests.State;

public class GameEventTests
{
    static AnalyticsStandIn Analytics => StandInServices.Analytics;

    [Fact]
    public void An_ad_is_taken_out_of_the_hands_time_once_whoever_else_reports_it() => QuietLaunch.Play(player =>
    {
        // Turns an absolute second into an advance of the clock, so calls must come in rising
        // order.
        void At(double second) => player.Clock.Advance(TimeSpan.FromSeconds(second) - Time.RealElapsed);

        At(50);
        StaticData.ResetGameStatistics();
        VornServices.Ads!.ShowRewarded("spy", _ => PlayClock.ReturnToGame());
        At(100 - 1 / 60.0);
        player.Step();
        At(110);
        // The ad is already up, so this second report must not start the absence anew: counted
        // from 110, the result would be 129.5.
        PlayClock.LeaveGame();
        At(130.5);
        AdCard.Current!.Close();
        At(200);
        EventManager.SendRoundEndedEvent("round_completed", 0, true, RoundEndReason.Win);

        // From 50 to 200 is 150 seconds, less the 30.5 between 100 and 130.5, which leaves 119.5.
        // The tolerance covers about one frame.
        Assert.Equal(119.5, (double)Analytics.Events("round_end").Single()["round_duration"]!, 0.02);
    });

    [Fact]
    public void A_games_events_carry_all_their_parameters_and_are_summarised_together() => QuietLaunch.Play(new()
    {
        Remote =
        {
            ["player_small_good_luck_percent"] = 10,
            ["player_big_good_luck_percent"] = 5,
            ["player_small_bad_luck_percent"] = 15,
        },
    }, player =>
    {
        (StaticData.playerCount, StaticData.gameMode) = (4, StaticData.PlayersGameMode.Team);
        // Seat 1 fills the first group of level_ai_domino_drawn and seat 2 the second. None counts
        // in the first column and BigGood in the last, which gives 1_0_0_0,0_0_0_1 and zeros for
        // the third opponent.
        StaticData.RegisterDraw(1, LuckTier.None);
        StaticData.RegisterDraw(2, LuckTier.BigGood);
        EventManager.SendGameStartEvent("menu", 100, true, false, true);
        EventManager.SendRoundStartedEvent("menu", "true");
        EventManager.SendGamePausedEvent("app_background", true);
        EventManager.SendGameContinuedEvent("app_foreground", true, true);
        EventManager.SendRoundEndedEvent("round_completed", 1, true, RoundEndReason.Win);
        StaticData.timeSpentInGameUntilNow = 12.5f;
        EventManager.SendGameEndEvent("new_game_overwrite", 0, 0, RoundEndReason.Abandoned, 0, 0, 0, true);

        string[] names = ["level_start", "round_start", "level_paused", "level_continue", "round_end", "level_end"];
        Assert.Equal([15, 12, 15, 7, 24, 26], names.Select(name => Analytics.Events(name).Single().Count));
        string[] keys = ["level_AI", "level_draw_luck_percentage", "level_ai_domino_drawn", "level_outcome", "level_duration"];
        // The luck shares are the remote percentages as fractions, led by what they leave over: 1
        // - 0.1 - 0.15 - 0.05 = 0.7. The 12.5 seconds set above are reported as 12.
        Assert.Equal(
            ["HeaviestFirst,Evaluator-Hard,HeaviestFirst", "0.7_0.1_0.15_0.05", "1_0_0_0,0_0_0_1,0_0_0_0", "abandonned", "12"],
            keys.Select(key => $"{Analytics.Events("level_end").Single()[key]}"));
        Assert.Equal((1, 1), (player.Count(LogLevel.Debug, "game (3 events)"), player.Count(LogLevel.Debug, "game (2 events)")));
    });

    [Fact]
    public void A_tournament_is_reported_once_for_each_type() => QuietLaunch.Play(_ =>
    {
        // The second solo report is a duplicate and must be dropped, so three calls leave two
        // events.
        foreach (bool isTeam in new[] { false, false, true })
            EventManager.SendTournamentStartedEvent(60, "t1", isTeam);

        Assert.Equal(["solo", "teams"], Analytics.Events("tournament_joined").Select(joined => $"{joined["tournament_type"]}"));
    });

    /// <summary>
    /// A missing seat reads as zeros. A group with three counts is dropped whole, while an
    /// unreadable count such as x becomes 0 and its neighbours stay. Groups past the third seat are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("1_2_3_4,0_0_5_0", "1_2_3_4,0_0_5_0,0_0_0_0")]
    [InlineData("1_2_3,1_x_3_4,,9_9_9_9", "0_0_0_0,1_0_3_4,0_0_0_0")]
    public void Saved_draw_counts_are_read_as_far_as_they_make_sense(string saved, string written)
    {
        var seats = StaticData.NewDrawLuckPerPlayer();
        StaticData.DeserializeDrawLuckPerOpponentInto(seats, saved);
        Assert.Equal(written, StaticData.SerializeDrawLuckPerOpponent(seats));
    }

    [Fact]
    public void Frames_that_the_window_held_back_for_a_still_table_are_not_counted_among_the_slow() => QuietLaunch.Play(player =>
    {
        var recorder = FrameRateBucketRecorder.Instance;
        recorder.StartNewLevelBucket();
        bool held = false;
        // The lambda captures the variable held, so flipping it below changes the frames that
        // follow.
        player.Frame = () =>
        {
            // A held frame comes a tenth of a second after the last, as a still window's does.
            if (held)
                player.Clock.Advance(TimeSpan.FromMilliseconds(100) - TimeSpan.FromSeconds(1.0 / player.Options.FrameRate));
            App.Tick(held);
        };
        player.Step(30);
        held = true;
        player.Step(20);
        held = false;
        player.Step(10);

        string[] buckets = recorder.StopAndBuildBucketString().Split('_');
        // 30 and 10 normal frames make 40; the 20 held ones would otherwise land in the bucket for
        // 10 frames a second.
        Assert.Equal("40", buckets[FrameRateBucketRecorder.BucketOf(player.Options.FrameRate)]);
        Assert.Equal("0", buckets[FrameRateBucketRecorder.BucketOf(10)]);
        Assert.Equal(player.Options.FrameRate, recorder.AverageFps, 1);
    });

    /// <summary>
    /// Higher numbers mean slower frames. Exactly 200 belongs to bucket 1 and exactly 12 to bucket
    /// 11; anything faster or slower falls into the end buckets 0 and 12.
    /// </summary>
    [Theory]
    [InlineData(201, 0)]
    [InlineData(200, 1)]
    [InlineData(60, 4)]
    [InlineData(12, 11)]
    [InlineData(11.9, 12)]
    public void A_frame_falls_into_the_bucket_of_its_rate(float rate, int bucket) =>
        Assert.Equal(bucket, FrameRateBucketRecorder.BucketOf(rate));
}
