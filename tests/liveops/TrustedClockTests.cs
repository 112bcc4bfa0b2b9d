/*
 * Checks which clock the offline tournament runs on when the device's own clock is wrong or moved.
 * Each test launches the game on a TestDevice with options from TimeSource, whose simulated
 * network answers requests and takes its date from a static field. The test then moves the
 * device's clock, the dated answer or both, and reads the outcome from TrustedClock and the live
 * ops manager. WaitForLiveOps comes first in each session, before the manager or the score is
 * used.
 */
using System.Net;
using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Tests.Live;

/// <summary>The offline tournament's time without a server: the shipped public address's "Date", on the simulated network.</summary>
public sealed class TrustedClockTests : IDisposable
{
    /// <summary>Cycle 3 of the shipped calendar, 72 hours from 08:00.</summary>
    static readonly DateTimeOffset Trusted = DateTimeOffset.FromUnixTimeSeconds(1768046400);

    /// <summary>
    /// Read at each request and not when the options are built, so a test can move the answered
    /// time in mid-session. BeforeStart sets it back to Trusted at each launch.
    /// </summary>
    static DateTimeOffset dateGiven;

    /// <summary>A device whose clock is a month ahead.</summary>
    readonly TestDevice device = new() { Now = Trusted.AddDays(30) };

    public void Dispose() => device.Dispose();

    /// <param name="status">The reply's status; 0 for a time source that cannot be reached.</param>
    static LaunchOptions TimeSource(int status = 204, bool dated = true) => LiveOpsSteps.Offline() with
    {
        Answer = request =>
        {
            if (status == 0)
                throw new HttpRequestException("Name or service not known");
            var reply = new HttpResponseMessage((HttpStatusCode)status);
            // The status goes to all requests, but the date just to this path.
            if (dated && request.RequestUri?.AbsolutePath == "/generate_204")
                reply.Headers.Date = dateGiven;
            return reply;
        },
        BeforeStart = () => dateGiven = Trusted,
    };

    [Theory]
    [InlineData(204, true, true)]
    [InlineData(204, false, false)]
    [InlineData(503, true, false)]
    [InlineData(0, false, false)]
    public void Only_a_dated_success_replaces_the_devices_clock(int status, bool dated, bool trusted) =>
        device.Launch(TimeSource(status, dated), player =>
        {
            var manager = (LiveOpsManagerSimulated)player.WaitForLiveOps();
            long before = TrustedClock.UtcNowUnix();
            player.Clock.ShiftCalendar(TimeSpan.FromHours(1));

            Assert.Equal(trusted, TrustedClock.IsSynced);
            Assert.Equal(trusted ? 0 : 3600, TrustedClock.UtcNowUnix() - before);
            // The device is 30 days ahead, which is ten cycles of 72 hours: without a trusted time
            // the index is 3 + 10 = 13.
            Assert.Equal(trusted ? 3 : 13, manager.CurrentCycleIndex);
            Assert.InRange(LiveOps.serverUTCdelay, trusted ? 30 * 86400 : 0, trusted ? 30 * 86400 + 5 : 0);
        });

    [Fact]
    public void A_moved_device_clock_ends_nothing_and_a_resume_rebases_the_tournament() =>
        device.Launch(TimeSource(), player =>
        {
            var manager = (LiveOpsManagerSimulated)player.WaitForLiveOps();
            int coins = StaticData.coins;
            LiveOps.AddScoreAndSetLevel(5, 13);

            player.Clock.ShiftCalendar(TimeSpan.FromDays(9));
            manager.Sync();
            player.Wait(1);
            Assert.Equal((3, 5, coins), (manager.CurrentCycleIndex, manager.CurrentSoloTmtScore, StaticData.coins));
            Assert.False(Prefs.HasKey("sim-tmt-pending-cycle"));
            Assert.Matches(@"^\d+:\d\d:\d\d$", manager.Screens.soloTournamentIcon!.timeText.Text);

            // Seventy hours on lies in cycle 4, but the game learns of it only by asking again,
            // which the return from the background brings about. Cycle 3 is then left pending with
            // its score reset.
            dateGiven = Trusted.AddHours(70);
            player.Minimise(TimeSpan.FromSeconds(10));
            player.Wait(1);
            Assert.Equal((4, 0, 3), (manager.CurrentCycleIndex, manager.CurrentSoloTmtScore,
                Prefs.GetInt("sim-tmt-pending-cycle")));
        });

    [Theory]
    [InlineData(3)]
    [InlineData(-3)]
    public void A_relaunch_on_a_moved_clock_ends_and_pays_nothing_before_the_time_has_answered(int days)
    {
        device.Now = Trusted;
        int coins = device.Launch(TimeSource(), player =>
        {
            player.WaitForLiveOps();
            LiveOps.AddScoreAndSetLevel(30, 13);
            return StaticData.coins;
        });

        // Three days are one whole cycle, so the device's clock alone would give cycle 4 or 2,
        // while the network still answers with cycle 3.
        device.Now = device.Now.AddDays(days);
        device.Launch(TimeSource(), player =>
        {
            var manager = (LiveOpsManagerSimulated)player.WaitForLiveOps();
            Assert.Equal((3, 30, coins), (manager.CurrentCycleIndex, manager.CurrentSoloTmtScore, StaticData.coins));
            Assert.False(Prefs.HasKey("sim-tmt-pending-cycle"));
            Assert.True(manager.Screens.soloTournamentIcon?.Node.Active);
        });
    }
}
