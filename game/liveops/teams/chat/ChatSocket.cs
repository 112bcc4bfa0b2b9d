using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using SocketIOClient;
using SocketIOClient.Common;
using SocketIOClient.Serializer;
using SocketIOClient.Serializer.Decapsulation;

namespace Dominoes.Game.Live;

/// <summary>
/// The connection to the chat server, seen from the main thread. It reconnects by itself and keeps what is emitted
/// meanwhile. The client library misses a quiet close or a stall, so a silent connection is replaced by a new client.
/// An event that the library refuses while the line is up is logged and dropped, so that it holds back none behind it.
/// </summary>
public sealed class ChatSocket(string address) : Component
{
    const float ReconnectDelay = 5, PingInterval = 25, PingTimeout = 60;

    const int ExcerptLength = 120;

    readonly Signal<string, JsonNode?> received = new();

    /// <summary>The events that something here has asked for: any other is dropped with a line in the log.</summary>
    readonly HashSet<string> heard = [];
    List<(string Name, JsonNode? Payload, Action? Handled)> outbox = [];
    SocketIO? client;
    float deadline;
    bool isEmitting;

    /// <summary>The last failure written to the log since the line was open, so that a long outage is told once.</summary>
    string? toldFailure;

    public bool IsOpen { get; private set; }

    /// <summary>
    /// Raised for every new connection. What a handler emits goes out ahead of the waiting events: log in here.
    /// </summary>
    public Signal Opened { get; } = new();

    public void On(string name, Entity owner, Action<JsonNode?> handler)
    {
        heard.Add(name);
        received.Subscribe(owner, (arrived, payload) =>
        {
            if (arrived == name)
                handler(payload);
        });
    }

    /// <summary>The start of a text from outside, short enough for one line of the log.</summary>
    public static string Excerpt(string text) =>
        text.Length <= ExcerptLength ? text : $"{text[..ExcerptLength]}... ({text.Length} characters)";

    /// <param name="handled">Runs on the main thread once the server says it has handled the event; a server that does not
    /// say so never runs it.</param>
    public void Emit(string name, JsonNode? payload, Action? handled = null) => outbox.Add((name, payload, handled));

    protected override void OnUpdate()
    {
        if (IsOpen && !isEmitting && outbox.Count > 0)
            EmitNext(client!).Forget();
        if (Time.RealSinceStartup < deadline)
            return;

        if (client is null)
            Connect();
        else
            Drop();
    }

    protected override void OnQuit() => Drop();

    protected override void OnDestroyed() => Drop();

    void Connect()
    {
        if (!Url.TryParseWeb(address, out var uri))
            return;

        var fresh = client = new SocketIO(uri,
            new SocketIOOptions { Transport = TransportProtocol.WebSocket, Reconnection = false },
            services => services
                .AddSingleton(ChatJson.Default.Options)
                .AddSingleton<ISerializer>(provider => new ChatSerializer(provider.GetRequiredService<IDecapsulable>())));
        fresh.OnConnected += (_, _) => Post(fresh, Open);
        fresh.OnDisconnected += (_, _) => Post(fresh, Drop);
        fresh.OnPing += (_, _) => Post(fresh, ExpectPing);
        fresh.OnAny((name, frame) =>
        {
            var payload = (JsonReading.Parse(frame.RawText) as JsonArray)?.ElementAtOrDefault(1);
            Post(fresh, () => Receive(name, payload));
            return Task.CompletedTask;
        });
        ExpectPing();
        Connecting(fresh).Forget();
    }

    async Task Connecting(SocketIO fresh)
    {
        if (await Attempt(fresh.ConnectAsync) is { } failure && client == fresh)
        {
            Tell($"Chat connection failed: {failure.Message}");
            Drop();
        }
    }

    void Open()
    {
        var waiting = outbox;
        outbox = [];
        (IsOpen, toldFailure) = (true, null);
        ExpectPing();
        Opened.Raise();
        outbox.AddRange(waiting);
    }

    void Receive(string name, JsonNode? payload)
    {
        if (heard.Contains(name))
            received.Raise(name, payload);
        else
            Log.Warning($"[LiveOps] Dropped a chat event \"{Excerpt(name)}\" that the game does not read");
    }

    void ExpectPing() => deadline = Time.RealSinceStartup + PingInterval + PingTimeout;

    void Drop()
    {
        if (client is { } dropped)
            _ = Task.Run(() => Release(dropped));
        (client, IsOpen, deadline) = (null, false, Time.RealSinceStartup + ReconnectDelay);
    }

    async Task EmitNext(SocketIO over)
    {
        var next = outbox[0];
        isEmitting = true;
        var failure = await Attempt(() => next.Handled is { } handled
            ? over.EmitAsync(next.Name, [next.Payload!], _ =>
            {
                Post(over, handled);
                return Task.CompletedTask;
            })
            : over.EmitAsync(next.Name, [next.Payload!]));
        isEmitting = false;
        if (failure is null)
        {
            outbox.Remove(next);
        }
        else if (client != over)
        {
            // The connection was replaced meanwhile; the event waits for the new one.
        }
        else if (over.Connected && !IsLostConnection(failure))
        {
            Log.Warning($"[LiveOps] Chat event \"{next.Name}\" cannot be sent and is dropped: {failure.Message}");
            outbox.Remove(next);
        }
        else
        {
            Tell($"Chat connection lost while sending \"{next.Name}\": {failure.Message}");
            Drop();
        }
    }

    static bool IsLostConnection(Exception failure) =>
        failure is WebSocketException or IOException or ObjectDisposedException or OperationCanceledException
            or TimeoutException;

    /// <summary>Runs a call of the library off the main thread, and gives what went wrong in it.</summary>
    static async Task<Exception?> Attempt(Func<Task> call)
    {
        var attempt = Task.Run(call);
        await attempt.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        return attempt.IsCompletedSuccessfully ? null : attempt.Exception?.GetBaseException() ?? new OperationCanceledException();
    }

    void Tell(string failure)
    {
        if (failure == toldFailure)
            return;
        toldFailure = failure;
        Log.Warning("[LiveOps] " + failure);
    }

    /// <summary>The library calls from pool threads, and a dropped client may still call.</summary>
    void Post(SocketIO from, Action action) => MainThread.Post(() =>
    {
        if (client == from)
            action();
    });

    static async Task Release(SocketIO dropped)
    {
        using (dropped)
            await dropped.DisconnectAsync().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
