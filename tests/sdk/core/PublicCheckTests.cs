/*
 * Checks connection monitoring, the offline popup and the launch when the public check address is
 * the only thing to ask. NoServer builds the launch options; its handler notes each request in
 * asked and then answers or throws, depending on isOnline. Tests flip isOnline while the game runs
 * and wait a little over 15 seconds for the next probe to see it. Some use QuietLaunch, while
 * those that need the full launch or several launches drive a TestDevice themselves.
 */
using System.Net;
using Dominoes.StandIns;
using VornSDK.Core;
using VornSDK.Core.Network;

namespace Dominoes.Tests.Sdk.Core;

/// <summary>The connectivity check without a server: the shipped public address, answered by the simulated network.</summary>
public class PublicCheckTests
{
    const string Title = "We couldn’t reach the internet";
    const string ShippedCheck = "https://connectivitycheck.gstatic.com/generate_204";

    static bool isOnline;
    /// <summary>
    /// A list can't be written and read at the same time, so the request handler and both readers
    /// take the same lock.
    /// </summary>
    static readonly List<string> asked = [];

    static LaunchOptions NoServer(bool online, bool addressesEmptied = false) => new()
    {
        Offline = addressesEmptied,
        Answer = request =>
        {
            lock (asked)
                asked.Add($"{request.Method} {request.RequestUri}");
            // Fails as an unresolved name does, with no response at all, rather than with an error
            // status.
            if (!isOnline)
                throw new HttpRequestException("Name or service not known");
            return new(HttpStatusCode.NoContent);
        },
        Remote = { ["airplane_mode_config"] = new Dictionary<string, bool> { ["IsAirplaneModeEnabled"] = true } },
        BeforeStart = () =>
        {
            isOnline = online;
            // With no interstitial to fall back on, nothing but the connection and the settings
            // decides about the popup.
            StandInServices.Mediation.Interstitials.NoFill = true;
        },
    };

    /// <summary>
    /// Returns a sorted copy without repeats, so many probes of one address count as one entry and
    /// the caller needs no lock.
    /// </summary>
    static string[] Asked()
    {
        lock (asked)
            return [.. asked.Distinct().Order()];
    }

    /// <summary>
    /// Counts only requests to the exact shipped address, repeats included.
    /// </summary>
    static int Sent(HttpMethod method)
    {
        lock (asked)
            return asked.Count(request => request == $"{method} {ShippedCheck}");
    }

    /// <summary>The kit's warnings: those of the monitor and of the popup.</summary>
    static int Warnings(Player player) =>
        player.Logged.Count(entry => entry.Level >= LogLevel.Warning && entry.Message.Contains("[VornCore]"));

    [Fact]
    public void Online_offline_and_back_raise_one_event_each_and_the_popup_follows() =>
        QuietLaunch.Play(NoServer(online: true), player =>
        {
            var changes = new List<bool>();
            int disconnections = 0, reconnections = 0;
            VornEvents.Network.OnConnectionStatusChanged += changes.Add;
            VornEvents.Network.OnDisconnectionConfirmed += () => disconnections++;
            VornEvents.Network.OnReconnected += () => reconnections++;
            // Sixteen seconds hold one probe. It finds the connection as it was, so neither an
            // event nor a warning may follow.
            player.Wait(16);
            Assert.True(InternetConnectionService.IsConnected);
            Assert.Equal([$"HEAD {ShippedCheck}"], Asked());
            Assert.Equal(0, Warnings(player));

            VornServices.AirplaneMode!.Activate();
            VornServices.AirplaneMode.StartAutoCheck();
            isOnline = false;
            player.Wait(16);
            Assert.True(player.Sees(Title) && InternetConnectionService.IsPaused);
            // Two more probe periods pass offline, and the loss must still be told just once.
            player.Wait(31);
            Assert.Equal(("False", 1, 0), (string.Join(' ', changes), disconnections, reconnections));

            isOnline = true;
            player.Click("Refresh");
            player.Wait(1);
            Assert.False(player.Sees(Title) || InternetConnectionService.IsPaused);
            Assert.Equal(("False True", 1, 1), (string.Join(' ', changes), disconnections, reconnections));
            Assert.Equal(1, Warnings(player));
        });

    /// <summary>
    /// Sixty seconds hold several probe periods, so a warning for each failure would show. With the
    /// addresses emptied the state is still not connected, but nothing is asked and nothing is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_the_game_plays_on_and_says_so_at_most_once(bool addressesEmptied) =>
        QuietLaunch.Play(NoServer(online: false, addressesEmptied), player =>
        {
            VornServices.AirplaneMode!.Activate();
            VornServices.AirplaneMode.StartAutoCheck();
            player.Wait(60);
            Assert.False(InternetConnectionService.IsConnected);
            Assert.Equal(addressesEmptied ? 0 : 1, player.Count(LogLevel.Warning, "Disconnected — CONFIRMED"));
            Assert.Equal(addressesEmptied ? 0 : 1, Warnings(player));
            Assert.Equal(addressesEmptied ? [] : [$"HEAD {ShippedCheck}"], Asked());

            // Nothing could close the popup again, so without an address it never opens.
            Assert.Equal(!addressesEmptied, player.Sees(Title));
        });

    [Fact]
    public void An_offline_launch_loads_no_ad_and_so_shows_the_popup_when_it_is_enabled()
    {
        using var device = new TestDevice();
        var options = NoServer(online: false) with { Prefs = LiveOpsSteps.Offline().Prefs };
        device.Launch(options with { BeforeStart = () => isOnline = true }, player => player.WaitForHome());
        // This script replaces the one from NoServer, and with it the NoFill setting. Ads are
        // therefore missing only because the launch is offline, and an interstitial can load at
        // the end.
        device.Launch(options with { BeforeStart = () => isOnline = false }, player =>
        {
            player.WaitFor(Title, seconds: 10);
            player.Wait(20);
            Assert.False(VornServices.Ads!.IsInterstitialReady || VornServices.Ads.IsRewardedReady);

            isOnline = true;
            player.Click("Refresh");
            player.Wait(2);
            Assert.False(player.Sees(Title));
            player.WaitUntil(() => VornServices.Ads.IsInterstitialReady);
        });
    }

    /// <summary>The kit's start, the launch and analytics all want to know at once: one request tells them all.</summary>
    [Fact]
    public void A_launch_checks_the_connection_once_and_the_time_once_and_then_every_15_seconds()
    {
        using var device = new TestDevice();
        device.Launch(NoServer(online: true) with { Prefs = LiveOpsSteps.Offline().Prefs, Remote = [] }, player =>
        {
            player.WaitForLiveOps();
            player.Wait(1);
            Assert.Equal((1, 1), (Sent(HttpMethod.Head), Sent(HttpMethod.Get)));
            Assert.Contains(player.Logged, entry => entry.Message == "Network is connected.");

            // Four more periods of 15 seconds take the HEAD count from 1 to 5, while the time
            // request is not repeated.
            player.Wait(60);
            Assert.Equal((5, 1), (Sent(HttpMethod.Head), Sent(HttpMethod.Get)));
        });
    }

    /// <summary>
    /// The first two texts are broken JSON; the last two parse but hold a null or a number where an
    /// address belongs. One bad value rejects the whole file, so the good address beside it is not
    /// asked either.
    /// </summary>
    [Theory]
    [InlineData("""{ "PingUrl": , "TimeSourceUrl": "" }""")]
    [InlineData("""{ "PingUrl": "https://a.test/generate_204" "TimeSourceUrl": "" }""")]
    [InlineData("""{ "PingUrl": null, "TimeSourceUrl": "https://a.test/generate_204" }""")]
    [InlineData("""{ "PingUrl": "https://a.test/generate_204", "TimeSourceUrl": 204 }""")]
    public void A_damaged_address_file_is_named_once_asks_nothing_and_the_launch_goes_on(string damaged)
    {
        using var device = new TestDevice();
        var options = NoServer(online: true) with
        {
            Prefs = LiveOpsSteps.Offline().Prefs,
            ReadAsset = file => file.EndsWith("VornPublicEndpoints.json", StringComparison.Ordinal) ? damaged : File.ReadAllText(file),
        };
        device.Launch(options, player =>
        {
            player.WaitForLiveOps();
            // Longer than one probe period, so a monitor that still had an address would have
            // asked by now.
            player.Wait(20);
            Assert.Empty(Asked());
            Assert.Single(player.Logged,
                entry => entry.Level == LogLevel.Warning && entry.Message.Contains("VornSDK/Core/VornPublicEndpoints.json"));
        });
    }
}
