using Dominoes.Game.State;
using Dominoes.StandIns;
using Vorn.Core;
using Vorn.Core.Bridges;
using VornSDK.Ads;
using VornSDK.Core;

namespace Dominoes.Tests.Sdk.Ads;

public class FullScreenAdTests
{
    static IAdsService Ads => VornServices.Ads!;
    static MediationStandIn Mediation => StandInServices.Mediation;

    /// <summary>
    /// The minute counts from the close, not from the show: the ad opens at 100 and is closed at
    /// about 110, so 169 is still too early and 170.1 is late enough.
    /// </summary>
    [Fact]
    public void A_new_player_sees_no_interstitial_for_100_seconds_and_then_one_a_minute() => QuietLaunch.Play(player =>
    {
        var strategy = AdsModule.Instance!.Strategy!;
        bool ShowsAt(double second)
        {
            // Skips only the difference to the session time, so the seconds asked for must rise
            // from call to call.
            player.Skip(second - strategy.SessionElapsed);
            return Ads.ShowInterstitial("round_end");
        }

        Assert.False(ShowsAt(99));
        Assert.True(ShowsAt(100));
        Assert.False(ShowsAt(110));
        AdCard.Current!.Close();
        Assert.False(ShowsAt(169));
        Assert.True(ShowsAt(170.1));
    });

    /// <summary>
    /// An ad that fails to display was still accepted, so ShowRewarded returns true and the
    /// callback later hears false. With nothing loaded it returns false and the callback hears
    /// nothing, yet the request is still counted.
    /// </summary>
    [Theory]
    [InlineData("watch", new[] { true }, 1, 0)]
    [InlineData("close early", new[] { false }, 1, 0)]
    [InlineData("fail to display", new[] { false }, 0, 1)]
    [InlineData("nothing ready", new bool[0], 0, 0)]
    public void A_rewarded_ad_calls_back_once_with_what_was_earned(string course, bool[] answers, int closes, int failures) =>
        QuietLaunch.Play(new() { BeforeStart = () => Mediation.Rewarded.IsSilent = course == "nothing ready" }, player =>
        {
            var heard = new List<bool>();
            Mediation.Rewarded.FailsToDisplay = course == "fail to display";

            Assert.Equal(answers.Length > 0, Ads.ShowRewarded("spy", heard.Add));
            // No answer may come from inside the show call itself; callers can rely on hearing it
            // later.
            Assert.False(Ads.IsRewardedReady || heard.Count > 0);
            if (course == "watch")
                player.WatchAd();
            else if (course == "close early")
                player.CloseAd();
            // Gives the callback and the next load time to finish; a second answer would also
            // arrive here and break the comparison.
            player.Wait(5);

            Assert.Equal(answers, heard);
            Assert.Equal(answers.Length > 0, Ads.IsRewardedReady);
            Assert.Equal((1, closes, failures), (Sent("ad_requested"), Sent("ad_closed"), Sent("ad_failed")));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_ad_whose_close_is_lost_gives_way_after_three_minutes(bool twoTracks) => QuietLaunch.Play(
        twoTracks ? new() { Remote = { ["dynamic_bidding_floor_config"] = Floor("Rewarded") } } : new(), player =>
    {
        var heard = new List<bool>();
        Mediation.Rewarded.LosesClose = true;
        Assert.True(Ads.ShowRewarded("spy", heard.Add));
        player.CloseAd();
        Mediation.Rewarded.LosesClose = false;

        // At 178 seconds the lost ad still blocks the next one. The refused "end_bonus" call must
        // leave no answer, so the list ends with just false for the lost ad and true for "rewind".
        player.Skip(178);
        Assert.False(Ads.ShowRewarded("end_bonus", heard.Add));
        Assert.Empty(heard);
        player.Skip(2);
        player.WaitUntil(() => Ads.IsRewardedReady);
        Assert.True(Ads.ShowRewarded("rewind", heard.Add));
        player.WatchAd();

        Assert.Equal([false, true], heard);
        Assert.Equal(1, player.Count(LogLevel.Warning, "no close"));
    });

    /// <summary>
    /// Unlike a lost close, the card is still on screen after 240 seconds. The time limit lets
    /// another ad load but must not answer for the open one, whose reward is paid when it is
    /// watched to the end.
    /// </summary>
    [Fact]
    public void A_rewarded_ad_left_open_past_three_minutes_still_pays_once_when_watched() => QuietLaunch.Play(player =>
    {
        var heard = new List<bool>();
        Assert.True(Ads.ShowRewarded("spy", heard.Add));
        player.Skip(240);
        Assert.Empty(heard);
        player.WaitUntil(() => Ads.IsRewardedReady);

        player.WatchAd();
        player.Wait(5);
        Assert.Equal([true], heard);
        Assert.Equal(1, Sent("ad_closed"));
    });

    [Fact]
    public void The_card_outlives_a_scene_holds_game_time_and_takes_all_input() => QuietLaunch.Play(player =>
    {
        int clicks = 0;
        // Kept on the stage so that the button survives the scene load below and can show whether
        // clicks reach through the card.
        var button = Stage.Keep(Canvas.Create("Under", SortingLayer.Overlay).With(new Button().Bind(() => clicks++)));
        // Gets past the new player's 100 seconds, since this show does not bypass capping.
        player.Skip(100);
        var waiting = AdsUtils.ShowInterstitialAndWaitForComplete("menu_to_multiplayer");
        player.Step(2);

        float heldAt = Time.Now;
        Stage.Load(StaticData.SCENE_MENU);
        player.Click(new Vector2(20, 20));
        player.Wait(1);
        Assert.Equal((heldAt, 0, false), (Time.Now, clicks, waiting.IsCompleted));

        player.CloseAd();
        player.Click(button);
        Assert.True(Time.Now > heldAt && clicks == 1 && waiting.IsCompleted);
    });

    /// <summary>
    /// The floor is switched on so that a second track has an ad ready when the first one's
    /// callback asks for it. The refused intruder must not replace the first callback, and the
    /// second show's callback must survive the end of the first.
    /// </summary>
    [Fact]
    public void A_show_started_from_the_callback_keeps_its_own_callback() => QuietLaunch.Play(new()
    {
        Remote = { ["dynamic_bidding_floor_config"] = Floor("Rewarded") },
    }, player =>
    {
        var heard = new List<string>();
        Ads.ShowRewarded("first", _ => Assert.True(Ads.ShowRewarded("second", earned => heard.Add($"second {earned}"))));
        Assert.False(Ads.ShowRewarded("intruder", _ => heard.Add("intruder")));

        player.CloseAd();
        player.WatchAd();
        Assert.Equal(["second True"], heard);
    });

    [Fact]
    public void Failed_loads_back_off_until_one_succeeds() => QuietLaunch.Play(new() { FrameRate = 20 }, player =>
    {
        var failedAt = new List<float>();
        VornAdEvents.OnInterstitialFailedToLoad.Subscribe(_ => failedAt.Add(Time.RealSinceStartup));
        // Returns the whole seconds between failures, so count gaps need count + 1 failures. The
        // loaded ad is shown and closed first, because its replacement is the load that fails.
        int[] WaitsAfterAnAd(int count)
        {
            failedAt.Clear();
            Mediation.Interstitials.NoFill = true;
            Ads.ShowInterstitial(bypassCapping: true);
            player.CloseAd();
            player.WaitUntil(() => failedAt.Count > count, 300);
            Mediation.Interstitials.NoFill = false;
            player.WaitUntil(() => Ads.IsInterstitialReady, 70);
            return [.. failedAt.Zip(failedAt.Skip(1), (before, after) => (int)(after - before))];
        }

        Assert.Equal([2, 4, 8, 16, 32, 64, 64], WaitsAfterAnAd(7));
        // The successful load at the end of the first round must reset the wait to 2 seconds;
        // otherwise this would start at 64.
        Assert.Equal([2], WaitsAfterAnAd(1));
    });

    /// <summary>
    /// Equal revenue of 0.012 names track a; b is named only when it pays more.
    /// </summary>
    [Theory]
    [InlineData(0.012, "fake-interstitial-a")]
    [InlineData(0.013, "fake-interstitial-b")]
    public void With_the_floor_on_the_track_that_pays_more_is_named(double trackB, string named) => QuietLaunch.Play(new()
    {
        Remote = { ["dynamic_bidding_floor_config"] = Floor("interstitial") },
        BeforeStart = () =>
        {
            Mediation.Interstitials.Revenues["fake-interstitial-a"] = 0.012;
            Mediation.Interstitials.Revenues["fake-interstitial-b"] = trackB;
        },
    }, player =>
    {
        var units = new List<string?>();
        VornAdsBridge.OnAdRequested += request => units.Add(request.AdUnitId);
        VornAdsBridge.OnAdRevenuePaid += paid => units.Add($"{paid.AdUnit} {paid.AdFormat} {paid.Placement}");

        Ads.ShowInterstitial("round_end", bypassCapping: true);
        player.CloseAd();

        Assert.Equal([named, $"{named} INTER round_end"], units);
        // The units of both formats are listed although the floor is on for interstitials alone.
        Assert.Equal("fake-interstitial-b,fake-interstitial-a,fake-rewarded-b,fake-rewarded-a",
            Mediation.ExtraParameters["disable_b2b_ad_unit_ids"]);
    });

    static string Floor(string format) =>
        $$"""{"configs":[{"adUnitTypeString":"{{format}}","dynamicBiddingFloorEnabled":true}]}""";

    static int Sent(string name) => StandInServices.Analytics.Events(name).Count;
}
