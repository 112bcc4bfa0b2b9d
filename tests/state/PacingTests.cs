/*
 * Checks how the time and the hands between interstitial ads are worked out from remote tables and
 * from the lengths of past sessions. Session lengths are kept in prefs as a ring of four, and the
 * averages drawn from it choose how many hands must pass before an ad.
 */
using Dominoes.Game.State;
using Dominoes.StandIns;
using VornSDK.Core;

namespace Dominoes.Tests.State;

public class PacingTests
{
    /// <summary>
    /// A bare number is the base and level/seconds applies from that level on, in any order, the
    /// first of two equal levels winning. Without a base the result is 50. Zero hands count as one,
    /// so 1/40 gives 40. The last level counts even where its seconds are unreadable, as in 9/y.
    /// </summary>
    [Theory]
    [InlineData("30; 5/45; 20/60", 0, 30, 20)]
    [InlineData("30; 5/45; 20/60", 19, 45, 20)]
    [InlineData("20/60.5; 5/45; 20/1", 20, 60.5, 20)]
    [InlineData("5/45", 2, 50, 5)]
    [InlineData("1/40", 0, 40, 1)]
    [InlineData("x; 9/y; 1/2/3; 40", 99, 40, 9)]
    [InlineData("", 3, 50, -1)]
    public void The_capping_table_gives_seconds_for_a_number_of_hands(string table, int hands, float seconds, int lastLevel) =>
        Assert.Equal(
            (seconds, lastLevel), (StaticData.ParseCappingForLevel(table, hands), StaticData.GetMaxCappingThreshold(table)));

    /// <summary>
    /// The averages compare the first three sessions with the last three. 1320 first gives 840
    /// against 600, a fall of 240 seconds, and asks for 4 hands; a rise of 240, or a fall of 20
    /// from 620, asks for 2.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 600, 600, 600, 1320 }, 2)]
    [InlineData(new float[] { 1320, 600, 600, 600 }, 4)]
    [InlineData(new float[] { 660, 600, 600, 600 }, 2)]
    public void After_the_table_ads_follow_the_sessions_trend(float[] sessions, int hands) => QuietLaunch.Play(new()
    {
        Remote =
        {
            ["dynamic_capping_enabled"] = true, ["dynamic_capping_values"] = "30; 5/0.5", ["ad_delay_first_session"] = 0,
            ["yoyo_capping_old_users_enabled"] = true, ["yoyo_capping_threshold"] = 3,
            ["yoyo_capping_harsh_values"] = 2, ["yoyo_capping_chill_values"] = 4,
        },
    }, player =>
    {
        Assert.Equal((30, false), (VornServices.Ads!.CurrentInterstitialCappingSeconds, StaticData.IsYoyoCappingActive));
        // Reaching level 5 of the table cuts the cap from 30 seconds to 0.5, which the one-second
        // wait below outlasts.
        StaticData.GameRound = 5;
        Assert.Equal("0.5", StandInServices.Analytics.UserProperty("capping_time_mode"));
        SessionTimeManager.SimulateSessions(sessions);
        player.Wait(1);

        StaticData.roundCounter = hands - 1;
        Assert.False(StaticData.ShowInterstitial("round_end"));
        StaticData.roundCounter++;
        // The tuple is evaluated left to right, so the counter is read after the ad has reset it.
        Assert.Equal((true, 0), (StaticData.ShowInterstitial("round_end"), StaticData.roundCounter));
    });

    [Fact]
    public void An_older_history_grows_to_the_last_four_sessions() => Scenario.Play(LaunchOptions.BareEngine with
    {
        Prefs = new()
        {
            ["lastSessionDuration_0"] = 3f,
            ["lastSessionDuration_1"] = 1f,
            ["lastSessionDuration_2"] = 2f,
            ["lastSessionDurationCount"] = 3,
            ["lastSessionDurationIndex"] = 1,
        },
    }, _ =>
    {
        // The stored index 1 marks the oldest entry, so reading starts there and wraps round: 1,
        // 2, 3.
        Assert.Equal([1, 2, 3], StaticData.GetSessionHistorySeconds());
        SessionTimeManager.SimulateSessions(4, 5, 6);
        Assert.Equal([3, 4, 5, 6], StaticData.GetSessionHistorySeconds());
        // The older average is (3 + 4 + 5) / 3 = 4 and the recent one (4 + 5 + 6) / 3 = 5.
        Assert.Equal((4, 5), (StaticData.previousSessionsAverageSeconds, StaticData.recentSessionsAverageSeconds));
    });

    [Fact]
    public void A_session_ends_after_five_minutes_away_and_counts_even_when_the_process_is_killed()
    {
        static int[] Sessions() => [.. StaticData.GetSessionHistorySeconds().Select(seconds => (int)seconds)];

        using var device = new TestDevice();
        device.LaunchQuietly(new(), player =>
        {
            player.Skip(10);
            player.Minimise(TimeSpan.FromSeconds(299));
            player.Skip(10);
            Assert.Empty(Sessions());
            player.Minimise(TimeSpan.FromSeconds(300));
            player.Skip(7);
            App.SetBackground(true);
            player.Kill();
        });
        // 299 seconds away keep the session open, so 10 + 10 make 20 without the absence; 300
        // close it. The same device carries the prefs over, and the 7 seconds before the kill
        // appear at the next launch.
        device.LaunchQuietly(new(), _ => Assert.Equal([20, 7], Sessions()));
    }
}
