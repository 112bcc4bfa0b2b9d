using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Threading.Channels;
using Dominoes.Server.Http;
using Dominoes.Server.Storage;

namespace Dominoes.Server.Chat;

/// <summary>One socket.io client: engine protocol 4 over a websocket, the default namespace, text events.</summary>
sealed partial class SocketConnection(WebSocket socket, TeamChat chat, CancellationTokenSource life)
{
    const int PingIntervalMs = 25_000;
    const int PingTimeoutMs = 60_000;
    const int MaxPayloadBytes = 16 * 1024;
    const int MaxUnsent = 1024;

    // Engine packets are one digit; a "4" (message) is followed by the digit of a socket.io packet.
    const string Open = "0", Close = "1", Ping = "2", Pong = "3";
    const string Connect = "40", Disconnect = "41", Event = "42", Ack = "43", ConnectError = "44";

    /// <summary>
    /// What is yet to be sent, in its order. Whoever queues a packet while the socket waits for one sends it at once on
    /// its own thread, as the writer's sender sends an HTTP reply: a chat message's acknowledgement and its echo to the
    /// team then leave as soon as the message is committed, rather than each waiting for a thread of the pool to wake.
    /// A send that cannot complete at once, to a client that reads slowly, goes on wherever it completes.
    /// </summary>
    readonly Channel<string> outbox = Channel.CreateBounded<string>(
        new BoundedChannelOptions(MaxUnsent) { SingleReader = true, AllowSynchronousContinuations = true });
    bool connected;

    public static async Task Serve(HttpContext context, TeamChat chat, CancellationToken stopping)
    {
        if (context.Request.Query["EIO"] != "4" || !context.WebSockets.IsWebSocketRequest)
            throw Refusal.Invalid("transport: only engine protocol 4 over a websocket is served");
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        using var life = CancellationTokenSource.CreateLinkedTokenSource(stopping, context.RequestAborted);
        await new SocketConnection(socket, chat, life).Run();
    }

    /// <summary>Queues an event without waiting.</summary>
    public void Emit(string name, JsonNode payload) => Emit(Spell(name, payload));

    /// <summary>Queues an event already spelt by <see cref="Spell"/>, so that one told to many is spelt once.</summary>
    public void Emit(SpeltEvent spelt) => Send(spelt.Packet);

    public static SpeltEvent Spell(string name, JsonNode payload) => new(Event + new JsonArray(name, payload.DeepClone()).ToJsonString());

    /// <summary>An event whose payload is written straight, spelt as <see cref="Spell(string, JsonNode)"/> spells one.</summary>
    public static SpeltEvent Spell(string name, Action<Utf8JsonWriter> payload)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartArray();
            json.WriteStringValue(name);
            payload(json);
            json.WriteEndArray();
        }
        return new(Event + Encoding.UTF8.GetString(text.WrittenSpan));
    }

    async Task Run()
    {
        var handshake = new JsonObject
        {
            ["sid"] = Secrets.NewId(),
            ["upgrades"] = new JsonArray(),
            ["pingInterval"] = PingIntervalMs,
            ["pingTimeout"] = PingTimeoutMs,
            ["maxPayload"] = MaxPayloadBytes,
        };
        Send(Open + handshake.ToJsonString());
        ExpectPong();
        using var pings = new Timer(_ => Send(Ping), null, PingIntervalMs, PingIntervalMs);
        Task[] loops = [Read(), Write()];
        try
        {
            await Task.WhenAny(loops);
            await life.CancelAsync();
            await Task.WhenAll(loops);
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException or IOException)
        {
            // The client went away, or the server is stopping.
        }
        finally
        {
            await chat.Disconnect(this);
        }
    }

    /// <summary>A client that no longer reads is dropped rather than buffered for.</summary>
    void Send(string packet)
    {
        if (!outbox.Writer.TryWrite(packet))
            outbox.Writer.TryComplete();
    }

    void ExpectPong() => life.CancelAfter(PingIntervalMs + PingTimeoutMs);

    async Task Write()
    {
        await foreach (var packet in outbox.Reader.ReadAllAsync(life.Token))
            await socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, life.Token);
    }

    async Task Read()
    {
        var buffer = new byte[MaxPayloadBytes];
        for (var length = 0; length < buffer.Length;)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), life.Token);
            if (part.MessageType != WebSocketMessageType.Text)
                break;
            length += part.Count;
            if (!part.EndOfMessage)
                continue;
            if (!await Handle(Encoding.UTF8.GetString(buffer, 0, length)))
                break;
            length = 0;
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, life.Token);
    }

    /// <returns>False when the packet ends the connection.</returns>
    /// <remarks>The next packet is read once this one is handled, so that a client's events take effect in their order.</remarks>
    async Task<bool> Handle(string packet)
    {
        if (packet == Pong)
            ExpectPong();
        else if (packet.StartsWith(Connect + "/", StringComparison.Ordinal))
            RefuseNamespace(packet[Connect.Length..].Split(',')[0]);
        else if (packet.StartsWith(Connect, StringComparison.Ordinal))
            Accept();
        else if (connected && packet.StartsWith(Event, StringComparison.Ordinal))
            return await Deliver(packet[Event.Length..]);
        return packet is not (Close or Disconnect);
    }

    /// <summary>
    /// Only the default namespace is served. Another is named back only when it is a plain name, so that whatever a
    /// client sent, the reply parses.
    /// </summary>
    void RefuseNamespace(string name) =>
        Send(ConnectError + (PlainNamespace.IsMatch(name) ? name + "," : "")
            + new JsonObject { ["message"] = "Invalid namespace" }.ToJsonString());

    [GeneratedRegex(@"\A/[A-Za-z0-9_.~/-]{1,64}\z")]
    static partial Regex PlainNamespace { get; }

    void Accept()
    {
        connected = true;
        Send(Connect + new JsonObject { ["sid"] = Secrets.NewId() }.ToJsonString());
    }

    async Task<bool> Deliver(string frame)
    {
        try
        {
            // Digits before the array ask for an acknowledgement: it goes out once the event has been handled, so that a
            // client knows, for one, that it hears everything said after its login.
            var json = frame.AsSpan().TrimStart("0123456789").ToString();
            string ackId = frame[..^json.Length];
            if (JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) is not JsonArray parts
                || parts is not [JsonValue first, ..] || !first.TryGetValue(out string? name))
            {
                return false;
            }
            await chat.Receive(this, name, parts.ElementAtOrDefault(1), ackId.Length > 0 ? () => Send(Ack + ackId + "[]") : null);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // The second is how the reader reports a text that is not valid Unicode.
            return false;
        }
    }
}

/// <summary>An event as it goes out on a socket.</summary>
readonly record struct SpeltEvent(string Packet);
