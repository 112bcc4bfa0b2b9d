/*
 * Runs a DevServer over a temporary folder with the rig itself as its clock, so the time the
 * server reads is whatever a test last put in Now. Requests go through Send: Read adds the demand
 * for a 200, and an Account adds its player's id and token. Restart replaces the server and
 * carries its options over, while Dispose ends the server, the client and the folder.
 */
using System.Net;
using System.Text.Json.Nodes;
using Dominoes.Server;

namespace Dominoes.Tests.Server;

/// <summary>A server of its own in a temporary folder, on a clock that the test moves, with a bare HTTP client.</summary>
public sealed class ServerRig : TimeProvider, IDisposable
{
    public const string WriteKey = "write-key", ApiKey = "api-key";

    readonly HttpClient http = new();

    /// <summary>
    /// Property initialisers run before this body, so Folder and Now are already set when the
    /// server starts.
    /// </summary>
    public ServerRig() => Server = Start(new ServerOptions(Folder) { Clock = this, WriteKey = WriteKey, DebugApiKey = ApiKey });

    public string Folder { get; } = Directory.CreateTempSubdirectory("dominoes-server").FullName;
    public DevServer Server { get; private set; }
    public DateTimeOffset Now { get; set; } = DateTimeOffset.FromUnixTimeSeconds(1768046400);

    public override DateTimeOffset GetUtcNow() => Now;

    public void Restart(Func<ServerOptions, ServerOptions>? change = null)
    {
        Stop();
        Server = Start(change?.Invoke(Server.Options) ?? Server.Options);
    }

    public (HttpStatusCode Status, JsonNode? Body) Send(HttpMethod method, string path, string? body, params (string, string)[] headers)
    {
        using var request = new HttpRequestMessage(method, Server.Url + path) { Content = body is null ? null : new StringContent(body) };
        // With a body, the client sends its headers first and waits briefly for a go-ahead, so the
        // server can refuse before the body is sent.
        request.Headers.ExpectContinue = body is not null;
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);
        using var reply = http.Send(request);
        string text = new StreamReader(reply.Content.ReadAsStream()).ReadToEnd();
        // An empty reply gives a null body; one that is not JSON throws here.
        return (reply.StatusCode, text.Length > 0 ? JsonNode.Parse(text) : null);
    }

    public JsonNode Read(string path, params (string, string)[] headers)
    {
        var (status, body) = Send(HttpMethod.Get, path, null, headers);
        Assert.Equal(HttpStatusCode.OK, status);
        return body!;
    }

    public Account Register(string name, int level = 1)
    {
        var identity = Read($"/user/register?g=dominoes&c=EN&p=0&l={level}&n={Uri.EscapeDataString(name)}");
        return new Account(this, (string)identity["id"]!, (string)identity["t"]!);
    }

    public void Dispose()
    {
        // The server stops before its folder is deleted.
        Stop();
        http.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Started on the pool, so that its continuations don't need the test's synchronisation
    /// context, which this blocking wait may be holding up.
    /// </summary>
    static DevServer Start(ServerOptions options) => Task.Run(() => DevServer.StartAsync(options)).GetAwaiter().GetResult();

    void Stop() => Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    public sealed record Account(ServerRig Rig, string Id, string Token)
    {
        /// <summary>
        /// Gives the status alone, so a test can expect a refusal, where Do fails on anything but
        /// 200.
        /// </summary>
        public HttpStatusCode Try(string path, string query = "", params (string, string)[] headers) =>
            Rig.Send(HttpMethod.Get, $"{path}?u={Id}&{query}", null, [("token", Token), .. headers]).Status;

        public JsonNode Do(string path, string query = "", params (string, string)[] headers) =>
            Rig.Read($"{path}?u={Id}&{query}", [("token", Token), .. headers]);

        public string Found(string name, bool open = true, int minLevel = 0) => (string)Do("/team/create", "",
            ("team_name", name), ("team_descr", "All welcome"), ("team_flag", "3"), ("minlvl", $"{minLevel}"),
            ("opened", open ? "1" : "0"))["id"]!;
    }
}
