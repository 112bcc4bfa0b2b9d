using Dominoes.Server.Chat;
using Dominoes.Server.Http;
using Dominoes.Server.Live;
using Dominoes.Server.Services;
using Dominoes.Server.Storage;

namespace Dominoes.Server;

/// <summary>
/// A running stand-in for the game's servers, for trying and testing; it is not meant for the open internet.
/// To restart one, dispose of it and start <see cref="Options"/> again: same port, same data.
/// </summary>
public sealed class DevServer : IAsyncDisposable
{
    const int MaxBodyBytes = 1 << 20;

    /// <summary>
    /// What the server's process is run with that no setting of its build can carry, set before its first socket: the
    /// socket engine runs what completes a read or a send on the thread that watched the socket for it, one such
    /// thread for each processor, rather than queueing it for a thread of the pool. With the transport's own inline
    /// scheduling, a request is then read, run up to its write's queue or through its read, and answered on that
    /// thread: under twenty clients each request waited for a thread of the pool to wake on its way in.
    /// </summary>
    public static readonly (string Name, string Value)[] ProcessSettings = [("DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS", "1")];

    readonly WebApplication app;
    readonly Database database, events;
    readonly EventCollector collector;

    DevServer(WebApplication app, Database database, Database events, EventCollector collector, Task eventsRead, ServerOptions options)
    {
        EventsRead = eventsRead;
        this.app = app;
        this.database = database;
        this.events = events;
        this.collector = collector;
        Url = app.Urls.First();
        Options = options with { Urls = string.Join(';', app.Urls) };
    }

    /// <summary>The address actually bound, without a trailing slash.</summary>
    public string Url { get; }

    public ServerOptions Options { get; }

    /// <summary>
    /// Completes once the stored events' keys have been read, the server's one write of its own, which it makes as it
    /// starts while it already takes requests: a caller that counts the statements of a request waits for it first.
    /// </summary>
    public Task EventsRead { get; }

    /// <summary>The SQL statements run since the server started, so that a caller can count those of a request.</summary>
    public long Statements => database.Statements + events.Statements;


    public static async Task<DevServer> StartAsync(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        string file = Path.Combine(options.DataFolder, "server.db"), eventsFile = Path.Combine(options.DataFolder, "events.db");
        var database = new Database(file, Schema.Sql);
        Schema.DropEventIndex(eventsFile);
        // Nobody reads the events while they stream in, so their log may grow far before their writes are stopped to begin
        // it again; it is begun again as soon as they pause, as the game's sends every half a minute do.
        var events = new Database(eventsFile, Schema.Events, mostLogPages: 16 * Database.LogPages);
        Schema.MoveEvents(file, eventsFile);
        var app = Build(options);
        app.Use(Replies.CatchRefusals);
        app.UseWebSockets();

        var players = new Players(database);
        var teams = new Teams(database, players);
        var chat = new TeamChat(database, players, teams, new ChatLog(database, options.Clock, players, teams));
        var tournaments = new Tournaments(database, options.Clock);
        var api = new Api(app, database);
        new UserEndpoints(players, teams, tournaments, options.Clock).Map(api);
        new TeamEndpoints(players, teams, chat, options.Clock).Map(api);
        new RankingEndpoints(players, teams, tournaments).Map(api);
        app.Map("/socket.io", context => SocketConnection.Serve(context, chat, app.Lifetime.ApplicationStopping));

        var stored = new StoredEvents(events);
        var collector = new EventCollector(events, stored, options);
        collector.Map(app);
        new KitEndpoints(options).Map(app);
        app.MapFallback("{*path}", _ => throw Refusal.NotFound("path"));

        try
        {
            await app.StartAsync().ConfigureAwait(false);
        }
        catch
        {
            database.Dispose();
            events.Dispose();
            throw;
        }
        return new DevServer(app, database, events, collector, stored.Read, options);
    }

    /// <summary>The envelopes that a collector has stored, as JSON text in order of arrival.</summary>
    public IReadOnlyList<string> ReadEvents(bool debug = false) => collector.Read(debug);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
        events.Dispose();
    }

    static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost
            .UseKestrelCore()
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxBodyBytes)
            // A request is read and answered on the thread that took its bytes off the socket, and a reply goes out on
            // the thread that flushes it, rather than each being handed to a queue of the transport's for another
            // thread to take up: a write's reply then leaves from the writer's sender as soon as it is committed. No
            // handler here holds its thread for long, which under the process's settings above is the thread that
            // watches its socket and others: a read runs in its snapshot in about a millisecond at most, and a write
            // only queues.
            .UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true)
            .UseUrls(options.Urls.Split(';'));
        // The host's diagnostics log nothing at this level but each request's start and end; while their logger is on,
        // the host makes every request a trace activity of its own for them, garbage that pauses every request under
        // load. A request that fails is still logged, by the transport.
        builder.Logging.AddSimpleConsole()
            .SetMinimumLevel(LogLevel.Error)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None)
            .AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);
        builder.Services
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, EmbeddedLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        return builder.Build();
    }

    /// <summary>Leaves the process's signals to whoever hosts the server.</summary>
    sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
