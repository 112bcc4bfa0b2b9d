/*
 * Follows logged events from the backlog file to the server: batching, the stored format, retries,
 * sessions and the remote switch. Most tests answer requests through Collect, which adds the
 * batches to the shared list Batches and replies with the shared status. The last test uses a real
 * DevServer instead. Settle lets a launch get going before a test looks at the backlog, and
 * SecondsToNextBatch measures the pauses between batches.
 */
using System.Net;
using System.Text.Json.Nodes;
using Dominoes.Server;
using Dominoes.StandIns;
using VornSDK.Core;
using VornSDK.CustomAnalytics;
using VornSDK.RemoteConfig;
using Collector = VornSDK.CustomAnalytics.Analytics;

namespace Dominoes.Tests.Analytics;

public sealed class CollectorTests
{
    const string WriteKey = "test-write-key", Backlog = EventPersistence.FilePath;

    static readonly List<JsonArray> Batches = [];
    /// <summary>
    /// Tests change this to make Collect refuse or accept the batches that follow.
    /// </summary>
    static HttpStatusCode status = HttpStatusCode.OK;

    /// <summary>
    /// A property, so a launch gets fresh options and dictionaries of its own. At ten frames a
    /// second a wait of 40 seconds takes 400 frames.
    /// </summary>
    static LaunchOptions Collecting => new()
    {
        ServerUrl = "http://collector.test",
        Remote = { ["custom_analytics_enabled"] = true },
        Settings = { [AnalyticsConfig.WriteKeySetting] = WriteKey },
        Answer = Collect,
        FrameRate = 10,
    };

    static LaunchOptions WithoutDeviceId(LaunchOptions options) =>
        options with { BeforeStart = () => StandInServices.Attribution.WithholdsDeviceId = true };

    [Fact]
    public void Events_wait_for_the_device_id_and_then_go_in_batches() => QuietLaunch.Play(WithoutDeviceId(Collecting), player =>
    {
        Settle(player);
        // The launch has queued events of its own, so only the difference to 120 is logged.
        LogEvents(120 - Collector.QueuedEventCount);
        // Longer than the usual pause of about 30 seconds, so a batch would have been due if the
        // device id were not missing.
        player.Wait(40);
        Assert.Equal(120, DataFolder.ReadLines(Backlog).Length);
        Assert.Empty(Batches);

        Collector.SetDeviceId("device-1");
        player.Wait(1);
        // 120 events make two full batches of 50 and a rest of 20. They are sorted by size, so the
        // order of arrival doesn't matter.
        Assert.Equal([50, 50, 20], Batches.Select(batch => batch.Count).OrderDescending());
        // The events were logged before the id was known, so it has to be filled in later than
        // that.
        Assert.All(Batches.SelectMany(batch => batch), e => Assert.Equal("device-1", (string?)e!["device_id"]));
        Assert.False(DataFolder.Exists(Backlog));
    });

    [Fact]
    public void An_envelope_keeps_its_order_and_writes_integers_as_floating_point() => Scenario.Play(Collecting, player =>
    {
        Settle(player);
        // The name is reserved, so the property must be missing from the envelope below.
        Collector.SetUserProperty("device", "reserved");
        // Of the two values for n the last wins, in the first one's place, and the int 5 becomes
        // 5.0. The long becomes the text "7" and the null an empty text.
        VornServices.Analytics!.LogEvent("probe",
            [new("n", 4), new("n", 5), new("ok", true), new("long", 7L), new("none", null)]);

        string line = DataFolder.ReadLines(Backlog)[^1];
        var envelope = JsonNode.Parse(line)!.AsObject();
        Assert.Contains("""properties":{"n":5.0,"ok":true,"long":"7","none":""}""", line);
        Assert.Equal(
            "event_id event_name client_time session_id event_count session_index properties device app "
            + "device_id gaid user_id user_properties",
            string.Join(' ', envelope.Select(member => member.Key)));
        Assert.Null(envelope["user_properties"]!["device"]);
        Assert.Equal("normal", (string?)envelope["user_properties"]!["device_tier"]);
        Assert.DoesNotContain(player.Logged, entry => entry.Message.Contains(WriteKey));
    });

    [Fact]
    public void Old_and_torn_lines_are_dropped_and_their_neighbours_are_sent()
    {
        using var device = new TestDevice();
        string Line(string id, int hoursOld) =>
            $$"""{"event_id":"{{id}}","event_name":"stored","client_time":"{{device.Now.AddHours(-hoursOld):yyyy-MM-ddTHH:mm:ssZ}}"}""";
        // The device has not been launched yet, so the folder of the backlog has to be made by
        // hand.
        Directory.CreateDirectory(Path.GetDirectoryName(device.PathOf(Backlog))!);
        // "old" is dropped for its 80 hours, and "[1]" because it is valid JSON but no object. The
        // last line is cut after 30 characters and has no line end, as an interrupted write would
        // leave it.
        File.WriteAllText(device.PathOf(Backlog),
            string.Join('\n', Line("old", 80), Line("a", 1), "[1]", Line("b", 1), Line("c", 0), Line("torn", 0)[..30]));

        device.LaunchQuietly(Collecting, player =>
        {
            player.Wait(40);
            var sent = Batches.SelectMany(batch => batch).ToLookup(e => (string?)e!["event_name"], e => (string?)e!["event_id"]);
            Assert.Equal(["a", "b", "c"], sent["stored"]);
            // This event is logged by the new launch, after the torn line was left in the file,
            // and must arrive undamaged.
            Assert.Single(sent["vorn_app_start"]);
            Assert.False(DataFolder.Exists(Backlog));
        });
    }

    [Fact]
    public void Refusals_double_the_pause_and_an_acceptance_restores_it() => Scenario.Play(Collecting, player =>
    {
        // Lets the launch's own events go out in the first regular batch before refusals begin.
        player.Wait(35);
        status = HttpStatusCode.InternalServerError;
        LogEvents(1);
        // Refused events stay in the backlog, so the single event is enough for all four attempts.
        for (int i = 0; i < 4; i++)
            SecondsToNextBatch(player);
        Assert.Equal(["60s.", "120s.", "240s."],
            player.Logged.Where(e => e.Message.Contains("Next retry in")).Take(3).Select(e => e.Message.Split(' ')[^1]));

        status = HttpStatusCode.OK;
        // The fourth refusal would double 240 to 480 seconds, but the pause stays at 240, so that
        // is its upper limit.
        Assert.InRange(SecondsToNextBatch(player), 239, 241);
        LogEvents(1);
        SecondsToNextBatch(player);
        LogEvents(1);
        Assert.InRange(SecondsToNextBatch(player), 29, 31);
    });

    /// <summary>
    /// Ten minutes away keep session 1 and forty start session 2. A clock set back by ten minutes
    /// also starts a new one.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(40, 2)]
    [InlineData(-10, 2)]
    public void A_session_survives_only_a_short_absence(int minutesAway, int index)
    {
        using var device = new TestDevice();
        device.Launch(Collecting, Settle);
        device.Now += TimeSpan.FromMinutes(minutesAway);
        device.Launch(WithoutDeviceId(Collecting), player =>
        {
            Settle(player);
            Assert.Equal(index, AnalyticsSession.Index);
            // Counts only the second launch's log: no session start if the session went on, and
            // one if it is new.
            Assert.Equal(index - 1, player.Logged.Count(e => e.Message.EndsWith("▶ vorn_session_start")));
        });
    }

    [Fact]
    public void The_remote_switch_opens_and_closes_the_collector_and_properties_wait_for_it() => QuietLaunch.Play(player =>
    {
        static void Switch(bool on) => RemoteConfigModule.Instance!.SetOverride("custom_analytics_enabled", on);

        RemoteConfigModule.Instance!.OverridesEnabled = true;
        // The second experiment has not been triggered, so it must not appear among the user
        // properties.
        StandInServices.RemoteConfig.Experiments = [new("_exp_1", "b"), new("_exp_2", "a", "not_yet_triggered")];
        VornServices.Analytics!.SetUserProperty("early", "kept");
        VornServices.Analytics.LogEvent("before");
        Settle(player);
        Switch(true);
        VornServices.Analytics.LogEvent("during");
        Switch(false);
        VornServices.Analytics.LogEvent("after");

        var stored = DataFolder.ReadLines(Backlog).Select(line => JsonNode.Parse(line)!).ToArray();
        // "before" and "after" fell outside the open time and are not stored. The property "early"
        // was also set before it, yet is kept and goes out with "during".
        Assert.Equal(["vorn_session_start", "during"], stored.Select(e => (string?)e["event_name"]));
        var properties = stored[^1]["user_properties"]!;
        Assert.Equal(("kept", "b"), ((string?)properties["early"], (string?)properties["firebase_exp_1"]));
        Assert.Null(properties["firebase_exp_2"]);
        // The switch closes only the collector; the other analytics service still gets the event.
        Assert.Single(StandInServices.Analytics.Events("after"));
    });

    [Fact]
    public async Task Every_event_reaches_the_server_once_through_refusals_an_outage_and_relaunches()
    {
        using var device = new TestDevice();
        var server = await DevServer.StartAsync(new ServerOptions(Path.Combine(device.Folder, "server")) { WriteKey = WriteKey });
        // Without an Answer, requests go to the server's real address and not to Collect.
        var online = Collecting with { ServerUrl = server.Url, Answer = null };
        static string[] LogAndFlush(Player player)
        {
            Settle(player);
            LogEvents(60);
            Collector.Flush();
            player.Wait(1);
            // Returns the ids still unsent, which is why the last launch must give an empty list.
            return [.. DataFolder.ReadLines(Backlog).Select(line => EventEntry.FromJson(line).EventId)];
        }

        // The wrong key makes the server refuse this launch's events, so they wait in the backlog.
        // The next launch finds no server and adds its own, which brings the backlog above 2 × 60
        // = 120.
        device.Launch(online with { Settings = new() { [AnalyticsConfig.WriteKeySetting] = "wrong" } }, LogAndFlush);
        await server.DisposeAsync();
        string[] ids = device.Launch(online, LogAndFlush);
        string backlog = File.ReadAllText(device.PathOf(Backlog));

        // The launches below still use the first server's URL, so the restart must come up at that
        // address.
        await using var restarted = await DevServer.StartAsync(server.Options);
        device.Launch(online, Settle);
        File.WriteAllText(device.PathOf(Backlog), backlog); // As if the replies had been lost.
        Assert.Empty(device.Launch(online, LogAndFlush));

        // A lost event counts 0 and one stored twice counts 2, so both fail. As the backlog is
        // sent a second time, the server has to recognise repeated ids.
        var arrived = restarted.ReadEvents(debug: false).CountBy(line => EventEntry.FromJson(line).EventId).ToDictionary();
        Assert.True(ids.Length > 120);
        Assert.All(ids, id => Assert.Equal(1, arrived.GetValueOrDefault(id)));
    }

    /// <summary>
    /// A batch is recorded before the reply and whatever the status, so refused attempts count too.
    /// Other paths get an empty answer and stay out of Batches.
    /// </summary>
    static HttpResponseMessage Collect(HttpRequestMessage request)
    {
        if (request.RequestUri!.AbsolutePath != "/v1/events")
            return new(HttpStatusCode.NoContent);
        lock (Batches)
            Batches.Add(JsonNode.Parse(request.Content!.ReadAsStream())!["events"]!.AsArray());
        return new(status);
    }

    static void Settle(Player player) => player.Wait(3);

    static void LogEvents(int count)
    {
        for (int i = 0; i < count; i++)
            Collector.LogEvent("probe");
    }

    /// <summary>
    /// Gives the seconds from the call to the next batch, refused or not. The limit of 1000 leaves
    /// room for the longest pause of 240. The extra 0.3 seconds let the reply be handled before the
    /// caller goes on; they are part of the result and fall within the ranges the test allows.
    /// </summary>
    static float SecondsToNextBatch(Player player)
    {
        var (start, count) = (Time.RealSinceStartup, Batches.Count);
        player.WaitUntil(() => Batches.Count > count, 1000);
        player.Wait(0.3f);
        return Time.RealSinceStartup - start;
    }
}
