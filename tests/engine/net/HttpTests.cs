/*
 * Checks that requests give their replies on a later step of the simulated frame loop, never
 * inside Send, and that failures come as replies too. Servers are played by the Answer function of
 * the launch options, or by a local socket that stays silent. The last two tests cover how
 * addresses are escaped and which ones may be opened.
 */
using System.Net;
using System.Net.Sockets;

namespace Dominoes.Tests.Engine;

public class HttpTests
{
    [Fact]
    public void Without_a_server_a_request_fails_on_the_next_frame() => Scenario.Engine(player =>
    {
        List<HttpReply> replies = [];
        Http.Send(new(ServerAddress.For("/sync")), replies.Add);
        // A path is no web address; it must fail as a request with status 0 and not read the file.
        Http.Send(new("/etc/passwd"), replies.Add);
        Assert.Empty(replies);
        player.Step();
        Assert.Equal([0, 0], replies.Select(reply => reply.Status));
    });

    [Fact]
    public void Redirects_are_followed_but_headers_stay_with_their_server()
    {
        List<string> seen = [];
        var options = LaunchOptions.BareEngine with
        {
            Answer = request =>
            {
                // Notes each address together with whether the token came along, which the last
                // assertion compares.
                seen.Add($"{request.RequestUri} {request.Headers.Contains("token")}");
                return request.RequestUri!.AbsolutePath switch
                {
                    "/a" => new(HttpStatusCode.Found) { Headers = { Location = new("/b", UriKind.Relative) } },
                    "/b" => new(HttpStatusCode.Found) { Headers = { Location = new("http://other/c") } },
                    _ => new(HttpStatusCode.Conflict) { Content = new StringContent("taken"), Headers = { { "Why", "name" } } },
                };
            },
        };

        Scenario.Play(options, player =>
        {
            var sending = Http.SendAsync(new("http://ours/a") { Headers = { ["token"] = "secret" } });
            // The reply is handed over in this step, so the task is finished when Result is read.
            player.Step();
            var reply = sending.Result;
            // A 409 is no success, yet its text and headers still arrive. The header was sent as
            // "Why" and is found as "why".
            Assert.Equal((409, false, "taken", "name"), (reply.Status, reply.IsSuccess, reply.Text, reply.Header("why")));
        });
        Assert.Equal(["http://ours/a True", "http://ours/b True", "http://other/c False"], seen);
    }

    [Fact]
    public void A_silent_server_times_out_while_the_simulated_clock_stands()
    {
        // Port 0 lets the system choose a free one. Connections are never accepted or answered, so
        // only the timeout can end the request.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        string url = $"http://{silent.LocalEndpoint}/";

        Scenario.Engine(player =>
        {
            List<string?> errors = [];
            Http.Send(new(url) { Timeout = 0.2f }, reply => errors.Add(reply.Error));
            // Cancelled before it is sent, so its callback must not run; if it did, its text would
            // spoil the list.
            Http.Send(new(url), _ => errors.Add("cancelled, yet answered"), new CancellationToken(canceled: true));
            player.Step();
            Assert.Equal(["Request timeout"], errors);
        });
    }

    /// <summary>
    /// A space becomes a plus, so a real plus has to become %2b. The é turns into its two UTF-8
    /// bytes, and the star and tilde stay.
    /// </summary>
    [Fact]
    public void Query_values_are_escaped() => Assert.Equal("a+b%26u%3d1%2b%c3%a9*~", Url.Escape("a b&u=1+é*~"));

    [Fact]
    public void Only_web_addresses_are_opened() => Scenario.Engine(player =>
    {
        // Files, paths, options, other schemes and empty text are dropped silently; only the last
        // address reaches the shell.
        foreach (string url in (string[])["file:///etc/passwd", "/bin/sh", "--help", "ftp://files", "", "https://example.org/a"])
            App.OpenUrl(url);
        Assert.Equal([new("https://example.org/a")], player.Shell.Browsed);
    });
}
