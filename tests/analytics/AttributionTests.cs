/*
 * Checks which attribution tokens are sent for finished levels and ad revenue, and what the
 * analytics service is told. EndLevels and Earn raise the game's own events and go through
 * TokensAfter, which waits for the module, acts and returns the tracked tokens. Tests that launch
 * one TestDevice more than once check what is remembered between launches.
 */
using Dominoes.StandIns;
using Vorn.Core.Bridges;
using VornSDK.Analytics;
using VornSDK.Core;
using VornSDK.CustomAnalytics;

namespace Dominoes.Tests.Analytics;

public sealed class AttributionTests
{
    /// <summary>
    /// Asks for an interstitial worth at least 5 and play on two distinct days within three.
    /// </summary>
    static readonly LaunchOptions Converting = new()
    {
        Remote = { ["cpe_event_config"] = """{"token":"cpe123","ecpm_threshold":5,"distinct_days_threshold":2,"observation_window_days":3}""" },
    };

    /// <summary>
    /// The same table as a flat list, whose spaces are ignored, and as JSON, where level 4 has no
    /// token and so sends nothing.
    /// </summary>
    [Theory]
    [InlineData("2, tok2 ,3,tok3")]
    [InlineData("""{"levelevents":[{"LevelID":2,"EventToken":"tok2"},{"LevelID":3,"EventToken":"tok3"},{"LevelID":4}]}""")]
    public void Each_level_fires_once_across_launches_from_the_first_table(string table)
    {
        using var device = new TestDevice();
        Assert.Equal(["tok2"],
            device.Launch(new() { Remote = { ["level_events"] = table } }, player => EndLevels(player, 1, 2, 2)));
        // The table of the first launch stays in force: level 2 has already fired, level 3 fires
        // now, and "4,other" is ignored.
        Assert.Equal(["tok3"],
            device.Launch(new() { Remote = { ["level_events"] = "4,other" } }, player => EndLevels(player, 2, 3, 4)));
    }

    /// <summary>
    /// A refused event must not be marked as sent, or the level could not fire at its next end.
    /// </summary>
    [Fact]
    public void A_level_whose_event_was_refused_fires_at_its_next_end() =>
        Scenario.Play(new() { Remote = { ["level_events"] = "1,tok1" } }, player =>
        {
            StandInServices.Attribution.RefusesEvents = true;
            Assert.Empty(EndLevels(player, 1));
            StandInServices.Attribution.RefusesEvents = false;
            Assert.Equal(["tok1"], EndLevels(player, 1));
        });

    /// <summary>
    /// A first interstitial of exactly 5 counts and 4.9 does not. A return one day later is inside
    /// the window, while three days later is outside it.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(4.9, 1, 0)]
    [InlineData(5, 3, 0)]
    public void The_conversion_needs_the_first_interstitial_and_a_second_day_inside_the_window(double first,
        int daysLater, int sent)
    {
        using var device = new TestDevice();
        // The rewarded ad worth 9 is no interstitial, and the later INTER of 9 can't make up for a
        // low first one. Format names match in any case. Nothing is sent yet, as this is only the
        // first day.
        Assert.Empty(device.Launch(Converting, player => Earn(player, ("REWARDED", 9), ("inter", first), ("INTER", 9))));
        device.Now += TimeSpan.FromDays(daysLater);
        Assert.Equal(sent, device.Launch(Converting, player => Earn(player, ("INTER", 9))).Length);
        // A conversion that was sent in the launch before must not be sent again.
        Assert.Empty(device.Launch(Converting, player => Earn(player, ("INTER", 9))));
    }

    [Fact]
    public void Revenue_sets_the_first_ecpm_once_and_a_long_campaign_is_cut_only_for_the_analytics_service() =>
        QuietLaunch.Play(new() { Remote = { ["custom_analytics_enabled"] = true } }, player =>
        {
            Earn(player, ("REWARDED", 0.0042), ("REWARDED", 0.5));
            Assert.Equal("0.0042", StandInServices.Analytics.UserProperty("reward_first_ecpm"));
            Assert.Equal("USD", (string?)StandInServices.Analytics.Events("ad_impression")[^1]["currency"]);

            // The die takes two UTF-16 units, at positions 99 and 100. A cut after 100 units would
            // split the pair, so 99 are expected; the backlog file keeps the whole name.
            string campaign = new string('c', 99) + "🎲 and more";
            StandInServices.Attribution.Attribute(new(Network: "Friends", Campaign: campaign));
            player.Wait(0.2f);
            Assert.Equal("Friends", StandInServices.Analytics.UserProperty("vorn_ua_network"));
            Assert.Equal(campaign[..99], (string?)StandInServices.Analytics.Events("adjust_attribution")[^1]["campaign"]);
            Assert.Contains(" and more", DataFolder.ReadText(EventPersistence.FilePath));
        });

    [Fact]
    public void A_refused_consent_ends_the_first_session_delay_for_good()
    {
        using var device = new TestDevice();
        var refusing = new LaunchOptions { BeforeStart = () => StandInServices.Mediation.HasUserConsent = false };
        device.LaunchQuietly(refusing, _ => Assert.Single(StandInServices.Analytics.Events("adjust_attribution")));
        // The journal outlives the launch, so it holds both starts: the first delays the session
        // and the second doesn't, although consent is refused again.
        device.LaunchQuietly(refusing, _ => Assert.Equal([true, false], StandInServices.Attribution.Journal.Entries
            .Where(entry => (string?)entry["kind"] == "start").Select(entry => (bool)entry["value"]!["DelaysFirstSession"]!)));
    }

    [Fact]
    public void Without_its_dependencies_the_module_stays_down_and_the_launch_goes_on() =>
        Scenario.Play(
            new() { BeforeStart = () => StandInServices.Analytics.Dependencies = DependencyStatus.UnavailableOther }, player =>
            {
                // Reaching a scene shows that the launch went on without the module.
                player.WaitUntil(() => Stage.SceneNumber > 0);
                Assert.False(AnalyticsModule.Instance!.IsInitialized);
                Assert.Empty(StandInServices.Analytics.Events("vorn_app_start"));
            });

    static string[] EndLevels(Player player, params int[] levels) =>
        TokensAfter(player, () => Array.ForEach(levels, level => VornGameEvent.LevelEnd(level, win: true)));

    static string[] Earn(Player player, params (string Format, double Revenue)[] ads) =>
        TokensAfter(player, () =>
            Array.ForEach(ads, ad => VornAdsBridge.SendAdRevenuePaid(new() { AdFormat = ad.Format, Revenue = ad.Revenue })));

    /// <summary>
    /// Waits until the module is ready, because the events are meant for a running module. The
    /// result is whatever TrackedTokens holds after the action; nothing is subtracted for earlier
    /// calls in the same launch. It also checks that no returned token appears in the log.
    /// </summary>
    static string[] TokensAfter(Player player, Action act)
    {
        player.WaitUntil(() => AnalyticsModule.Instance is { IsInitialized: true });
        act();
        string[] tokens = [.. StandInServices.Attribution.TrackedTokens];
        Assert.DoesNotContain(player.Logged, entry => tokens.Any(entry.Message.Contains));
        return tokens;
    }
}
