using System.Text.RegularExpressions;
using Dominoes.StandIns;
using Vorn.Core;
using VornSDK.Ads;
using VornSDK.Core;
using VornSDK.Core.Config;

namespace Dominoes.Tests.Sdk.Ads;

public class AdLoadingTests
{
    const string Override = """{"interstitial":{"backfill":{"android":"remote-unit"}}}""";

    /// <summary>
    /// These look the services up at each use, so no object of an earlier launch is held here.
    /// </summary>
    static IAdsService Ads => VornServices.Ads!;
    static MediationStandIn Mediation => StandInServices.Mediation;
    static HeaderBiddingStandIn Bidding => StandInServices.HeaderBidding;

    [Fact]
    public void A_mediation_that_never_starts_delays_the_launch_by_ten_seconds() =>
        QuietLaunch.Play(new() { BeforeStart = () => Mediation.IsSilent = true }, _ =>
        {
            Assert.InRange(Time.RealSinceStartup, 10, 11);
            // Capping is bypassed so that a refusal can't be put down to the new player's waiting
            // time.
            Assert.False(Ads.ShowInterstitial(bypassCapping: true) || Ads.ShowRewarded("spy"));
        });

    /// <summary>
    /// A bid after 1 second is waited for and attached; one due after 7 seconds is given up at 5
    /// and the ad loads without it. Both ways of asking for a bid must behave alike.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, true)]
    [InlineData(true, 7, false)]
    [InlineData(false, 7, false)]
    public void The_first_load_waits_five_seconds_at_most_for_its_bid(bool viaBridge, float delay, bool attached) =>
        QuietLaunch.Play(new() { BeforeStart = () => ScriptBids(viaBridge, delay) }, player =>
        {
            int loads = 0;
            VornAdEvents.OnRewardedLoaded.Subscribe(() => loads++);

            player.WaitUntil(() => Ads.IsRewardedReady);
            Assert.Equal(Math.Min(delay, 5), Time.RealSinceStartup, 0.5);
            // Five more seconds take the run past the 7 second answer, which must neither start a
            // second load nor attach itself to the first.
            player.Wait(5);
            Assert.Equal((1, attached),
                (loads, Mediation.Rewarded.LocalExtraParameters.ContainsKey(("fake-rewarded", "amazon_ad_response"))));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_asked_for_during_its_bid_appears_unless_it_was_hidden_again(bool hidden) =>
        QuietLaunch.Play(new() { BeforeStart = () => Bidding.AnswerDelay = 2 }, player =>
        {
            Ads.ShowBanner();
            Assert.False(Ads.IsBannerShowing);
            if (hidden)
                Ads.HideBanner();

            // The bid is answered after 2 seconds, so 3 leave time for the banner to appear, or to
            // show that a hidden one stays away.
            player.Wait(3);
            Assert.Equal((!hidden, !hidden), (Ads.IsBannerShowing, player.Sees("Banner")));
        });

    /// <summary>
    /// The remote override beats the local entries. Among those, letter case in category and key
    /// makes no difference, and REWARDED_DEFAULT is passed over because it has no Android value, so
    /// "rewarded" supplies the unit. No banner entry exists, and no banner unit is started.
    /// </summary>
    [Fact]
    public void A_unit_comes_from_the_remote_override_or_else_through_its_aliases() => QuietLaunch.Play(new()
    {
        Remote = { ["ad_units"] = Override },
        BeforeStart = () => VornSdkConfig.Instance!.ReplaceEntries(
        [
            new() { Category = "APP", Key = "APPLOVIN_SDK_KEY", AndroidValue = "key" },
            new() { Category = "applovin", Key = "INTERSTITIAL_DF", AndroidValue = "dynamic" },
            new() { Category = "APPLOVIN", Key = "REWARDED_DEFAULT", IosValue = "other platform" },
            new() { Category = "APPLOVIN", Key = "rewarded", AndroidValue = "aliased" },
        ]),
    }, player =>
    {
        Assert.Equal(["remote-unit", "dynamic", "aliased"], Mediation.StartedUnits);
        Assert.True(Ads.IsInterstitialReady && Ads.IsRewardedReady);
    });

    /// <summary>
    /// Changed letter case makes the names unknown without a warning, while broken syntax is
    /// logged; in both cases the shipped unit is used and the floor stays off.
    /// </summary>
    [Theory]
    [InlineData("", "remote-unit", true, false)]
    [InlineData("names in other letters", "fake-interstitial", false, false)]
    [InlineData("a trailing comma", "fake-interstitial", false, true)]
    [InlineData("a comment", "fake-interstitial", false, true)]
    public void The_remote_units_and_floor_switch_are_read_only_as_written(
        string damage, string interstitial, bool floorOn, bool warned)
    {
        const string floor = """{"configs":[{"adUnitTypeString":"Rewarded","dynamicBiddingFloorEnabled":true}]}""";
        var options = new LaunchOptions
        {
            Remote = { ["ad_units"] = Damaged(Override), ["dynamic_bidding_floor_config"] = Damaged(floor) },
        };
        QuietLaunch.Play(options, player =>
        {
            var bidding = new DynamicBiddingConfig();
            bidding.Initialize();
            // The banner unit is started first, so index 1 is the interstitial.
            Assert.Equal((interstitial, floorOn, warned, warned),
                (Mediation.StartedUnits[1], bidding.IsEnabled("Rewarded"),
                    player.Count(LogLevel.Warning, "Failed to parse ad_units RC") > 0,
                    player.Count(LogLevel.Warning, "Failed to parse dynamic_bidding_floor_config") > 0));
        });

        // The letter pattern also changes values that start with a small letter. The trailing
        // comma goes just before the last closing brace.
        string Damaged(string json) => damage switch
        {
            "names in other letters" => Regex.Replace(json, "\"([a-z])", match => "\"" + match.Groups[1].Value.ToUpperInvariant()),
            "a trailing comma" => json[..^1] + ",}",
            "a comment" => json + " // moved",
            _ => json,
        };
    }

    /// <summary>
    /// A threshold of 0 leaves the device list to decide, and the padded, upper-case model shows
    /// that matching ignores spaces and case. The lighter units win even over the remote override.
    /// </summary>
    [Fact]
    public void A_device_low_on_memory_loads_lighter_units_one_after_another() => QuietLaunch.Play(new()
    {
        Remote =
        {
            ["low_ram_config"] = $$"""{"Enabled":true,"ThresholdMb":0,"DeviceBlacklist":[" {{Device.Model.ToUpper()}} "]}""",
            ["ad_units"] = Override,
        },
        FrameRate = 20,
    }, player =>
    {
        // Time only runs forward, so the conditions must be asked for in the order they come true:
        // banner at 4 seconds, rewarded at 5.5, interstitial at 85.
        float When(Func<bool> condition)
        {
            player.WaitUntil(condition, 100);
            return AdsModule.Instance!.Strategy!.SessionElapsed;
        }

        Ads.ShowBanner();
        Assert.Equal(["fake-banner-lite", "fake-interstitial-lite", "fake-rewarded-lite"], Mediation.StartedUnits);
        Assert.Equal(4, When(() => Ads.IsBannerShowing), 0.4);
        Assert.Equal(5.5, When(() => Ads.IsRewardedReady), 0.4);
        Assert.Equal(85, When(() => Ads.IsInterstitialReady), 0.4);
    });

    /// <summary>
    /// With a known density the results are 60 × 420/160 = 157.5 and, on the wider screen, 90 ×
    /// 320/160 = 180. A dpi of 0 must still give a usable height, and the smallest screen gets less
    /// than the 120 of the larger one.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420, 157.5)]
    [InlineData(1600, 2560, 320, 180)]
    [InlineData(1080, 1920, 0, 120)]
    [InlineData(200, 300, 0, 100)]
    public void The_banners_height_is_estimated_from_the_screen(float width, float height, float dpi, float pixels) =>
        Assert.Equal(pixels, BannerZoneOverlay.EstimateBannerHeight(new(width, height), dpi));

    static void ScriptBids(bool viaBridge, float delay) => (Bidding.BridgeAccepts, Bidding.AnswerDelay) = (viaBridge, delay);
}
