using System.Net;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Nodes;
using Dominoes.Server;

namespace Dominoes.Playtest;

/// <summary>
/// A server of its own in a temporary folder, with a clock that stands until it is moved. Make it outside a launch;
/// a scenario may capture it, since what changes is boxed and so shared with the launch's copy.
/// </summary>
public sealed class LocalServer : IDisposable
{
    public const string WriteKey = "write-key", ApiKey = "api-key";

    readonly HttpClient http = new(new SocketsHttpHandler { RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8 });
    readonly StrongBox<DateTimeOffset> now = new(new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));
    readonly StrongBox<DevServer> running;

    public LocalServer() =>
        running = new(Start(new ServerOptions(Folder) { Clock = new Clock(now), WriteKey = WriteKey, DebugApiKey = ApiKey }));

    public string Folder { get; } = Directory.CreateTempSubdirectory("dominoes-server-").FullName;
    public DevServer Server => running.Value!;
    public string Url => Server.Url;
    public DateTimeOffset Now { get => now.Value; set => now.Value = value; }

    public void Restart(Func<ServerOptions, ServerOptions>? change = null)
    {
        Stop();
        running.Value = Start(change?.Invoke(Server.Options) ?? Server.Options);
    }

    public (HttpStatusCode Status, JsonNode? Body) Send(
        HttpMethod method, string path, string? body, params (string, string)[] headers)
    {
        using var request = new HttpRequestMessage(method, Url + path);
        request.Content = body is null ? null : new StringContent(body);
        request.Headers.ExpectContinue = body is not null;
        request.Headers.ConnectionClose = true;
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);
        using var reply = http.Send(request);
        string text = new StreamReader(reply.Content.ReadAsStream()).ReadToEnd();
        return (reply.StatusCode, text.Length > 0 ? JsonNode.Parse(text) : null);
    }

    /// <summary>Answers one of the game's requests, for a game whose chat socket is pointed elsewhere.</summary>
    public HttpResponseMessage Answer(HttpRequestMessage request)
    {
        var copy = new HttpRequestMessage(request.Method, Url + request.RequestUri!.PathAndQuery) { Content = request.Content };
        foreach (var (name, values) in request.Headers)
            copy.Headers.TryAddWithoutValidation(name, values);
        return http.Send(copy);
    }

    /// <summary>A GET that must succeed.</summary>
    public JsonNode Read(string path, params (string, string)[] headers) => Send(HttpMethod.Get, path, null, headers) switch
    {
        (HttpStatusCode.OK, { } body) => body,
        var (status, body) => throw new ScenarioException($"{path} was answered with {status}: {body}"),
    };

    public Account Register(string name, int level = 1)
    {
        var identity = Read($"/user/register?g=dominoes&c=EN&p=0&l={level}&n={Uri.EscapeDataString(name)}");
        return new Account(this, (string)identity["id"]!, (string)identity["t"]!, name, level);
    }

    public void Dispose()
    {
        Stop();
        http.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Starts the server and waits for its own first write, so that the statements counted from here are the callers'
    /// alone.
    /// </summary>
    static DevServer Start(ServerOptions options) => Task.Run(async () =>
    {
        var server = await DevServer.StartAsync(options);
        // A read that failed is the server's to answer for, on the requests that store events.
        await server.EventsRead.ContinueWith(_ => { }, TaskScheduler.Default);
        return server;
    }).GetAwaiter().GetResult();

    void Stop() => Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    sealed class Clock(StrongBox<DateTimeOffset> now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now.Value;
    }
}
