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
/// </summary>
public sealed class ChatSocket(string address) : Component
{
    const float ReconnectDelay = 5, PingInterval = 25, PingTimeout = 60;

    readonly Signal<string, JsonNode?> received = new();
    List<(string Name, JsonNode? Payload)> outbox = [];
    SocketIO? client;
    float deadline;
    bool isEmitting;

    public bool IsOpen { get; private set; }

    /// <summary>
    /// Raised for every new connection. What a handler emits goes out ahead of the waiting events: log in here.
    /// </summary>
    public Signal Opened { get; } = new();

    public void On(string name, Entity owner, Action<JsonNode?> handler) => received.Subscribe(owner, (arrived, payload) =>
    {
        if (arrived == name)
            handler(payload);
    });

    public void Emit(string name, JsonNode? payload) => outbox.Add((name, payload));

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
            Post(fresh, () => received.Raise(name, payload));
            return Task.CompletedTask;
        });
        ExpectPing();
        Attempt(fresh, fresh.ConnectAsync).Forget();
    }

    void Open()
    {
        var waiting = outbox;
        outbox = [];
        IsOpen = true;
        ExpectPing();
        Opened.Raise();
        outbox.AddRange(waiting);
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
        if (await Attempt(over, () => over.EmitAsync(next.Name, [next.Payload!])))
            outbox.Remove(next);
        isEmitting = false;
    }

    /// <summary>Runs a call of the library off the main thread. Whatever goes wrong in it is a lost connection.</summary>
    async Task<bool> Attempt(SocketIO on, Func<Task> call)
    {
        var attempt = Task.Run(call);
        await attempt.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (!attempt.IsCompletedSuccessfully && client == on)
            Drop();
        return attempt.IsCompletedSuccessfully;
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
