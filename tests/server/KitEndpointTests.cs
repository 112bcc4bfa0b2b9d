using System.Net;
using static System.Net.HttpStatusCode;

namespace Dominoes.Tests.Server;

public sealed class KitEndpointTests : IDisposable
{
    const string Batch = """{"events":[{"event_id":"a","n":5.0},{"event_id":"b"}]}""";

    readonly LocalServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Events_are_stored_once_and_bad_batches_not_at_all()
    {
        Assert.Equal(Unauthorized, Post(Batch, key: "wrong"));
        Assert.Equal(BadRequest, Post("{oops"));
        Assert.Equal(BadRequest, Post("""{"events":[{"event_id":"c"},{"name":"no id"}]}"""));
        Assert.Equal(RequestEntityTooLarge, Post(new string(' ', 2 << 20) + Batch));
        Assert.Equal(OK, Post(Batch));
        server.Restart();
        Assert.Equal(OK, Post(Batch));

        Assert.Equal(["""{"event_id":"a","n":5.0}""", """{"event_id":"b"}"""], server.Server.ReadEvents());
        Assert.Empty(server.Server.ReadEvents(debug: true));
    }

    [Fact]
    public void A_device_needs_the_key_and_a_line_in_the_list_and_an_empty_key_denies()
    {
        Assert.Equal(Forbidden, Authorize(LocalServer.ApiKey));
        File.AppendAllText(Path.Combine(server.Folder, "devices.txt"), "device-1\n");
        Assert.Equal(OK, Authorize(LocalServer.ApiKey));
        Assert.Equal(Unauthorized, Authorize("wrong"));

        server.Restart(options => options with { DebugApiKey = "" });
        Assert.Equal(Unauthorized, Authorize(""));
    }

    [Fact]
    public void Remote_values_are_read_anew_for_every_request()
    {
        Assert.False((bool)server.Read("/remote-config")["fake_solo_tournament"]!);
        File.WriteAllText(Path.Combine(server.Folder, "remote-config.json"), """{"coins_per_win": 7}""");
        Assert.Equal(7, (int)server.Read("/remote-config")["coins_per_win"]!);
    }

    HttpStatusCode Post(string body, string key = LocalServer.WriteKey) =>
        server.Send(HttpMethod.Post, "/v1/events", body, ("X-App-Id", "app"), ("X-Write-Key", key)).Status;

    HttpStatusCode Authorize(string key) =>
        server.Send(HttpMethod.Head, "/devices/auth/device-1", null, ("x-api-key", key)).Status;
}
