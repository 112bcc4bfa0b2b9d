/*
 * Launches against a simulated server that can be switched between answering and failing, and
 * checks when the offline popup opens, what closes it and how often the connection is probed.
 * Offline builds the launch options, and its answer handler reads isOnline and counts HEAD
 * requests in probes, so a test steers the network by changing a field in mid-scenario.
 */
using System.Net;
using Dominoes.StandIns;
using VornSDK.Core;
using VornSDK.Core.Network;

namespace Dominoes.Tests.Sdk.Core;

public class OfflinePopupTests
{
    const string Title = "We couldn’t reach the internet";

    static bool isOnline;
    /// <summary>
    /// A launch does not reset this count, so tests compare two readings or set it to 0 themselves.
    /// </summary>
    static int probes;

    /// <summary>
    /// With adsAreReady the launch starts online and ads fill; without it, both are off from the
    /// start.
    /// </summary>
    static LaunchOptions Offline(bool adsAreReady = false, bool enabled = true) => new()
    {
        ServerUrl = "http://server.test",
        Answer = request =>
        {
            probes += request.Method == HttpMethod.Head ? 1 : 0;
            return new(isOnline ? HttpStatusCode.NoContent : HttpStatusCode.ServiceUnavailable);
        },
        Remote = { ["airplane_mode_config"] = new Dictionary<string, bool> { ["IsAirplaneModeEnabled"] = enabled } },
        BeforeStart = () => (isOnline, StandInServices.Mediation.Interstitials.NoFill) = (adsAreReady, !adsAreReady),
    };

    [Fact]
    public void It_waits_for_a_new_players_grace_period_and_closes_when_a_refresh_finds_the_connection() =>
        QuietLaunch.Play(Offline(), player =>
        {
            // At about 96 seconds the popup must still be absent; the 6 seconds after that reach
            // past the 100 of a new player.
            player.Skip(95);
            player.Wait(1);
            Assert.False(player.Sees(Title));
            player.WaitFor(Title, seconds: 6);

            player.Click("Refresh");
            player.Wait(1);
            // The popup pauses the monitor: 40 seconds would hold two probes, yet none is made,
            // and the returned connection goes unnoticed until Refresh is clicked.
            int probesSoFar = probes;
            isOnline = true;
            player.Wait(40);
            Assert.True(player.Sees(Title));
            Assert.Equal(probesSoFar, probes);

            player.Click("Refresh");
            player.Wait(1);
            Assert.False(player.Sees(Title) || InternetConnectionService.IsPaused);
            Assert.Equal(["airplane_popup", "home_menu"],
                StandInServices.Analytics.Events("menu_navigation").Select(e => $"{e["menu_to"]}"));
        });

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void It_opens_only_when_it_is_enabled_and_no_ad_is_left(bool adsAreReady, bool enabled, bool opens) =>
        QuietLaunch.Play(Offline(adsAreReady, enabled), player =>
        {
            // Ads load only online, so one that is left was loaded before the connection went.
            if (adsAreReady)
            {
                player.WaitUntil(() => VornServices.Ads!.IsInterstitialReady);
                isOnline = false;
            }

            VornServices.AirplaneMode!.Activate();
            VornServices.AirplaneMode.StartAutoCheck();
            player.Wait(1);
            Assert.Equal(opens, player.Sees(Title));
        });

    [Fact]
    public void The_monitor_probes_every_fifteen_seconds_and_tells_only_changes() => QuietLaunch.Play(Offline(), player =>
    {
        var changes = new List<bool>();
        VornEvents.Network.OnConnectionStatusChanged += changes.Add;
        // Drops the probes made during launch, so 31 seconds hold just those at about 15 and 30.
        // Both find the state unchanged and raise no event.
        probes = 0;

        player.Wait(31);
        Assert.Equal((2, 0), (probes, changes.Count));
        isOnline = true;
        player.Wait(31);
        Assert.Equal([true], changes);
    });
}
