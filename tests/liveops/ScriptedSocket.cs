using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Dominoes.Tests.Live;

/// <summary>
/// A chat server that says what a test tells it to: it greets and connects each client as a socket.io server does,
/// keeps the events it hears, answers each with <see cref="Answer"/>, and sends any frame, well formed or not.
/// </summary>
sealed class ScriptedSocket : LoopbackListener
{
    readonly ConcurrentDictionary<WebSocket, SemaphoreSlim> clients = [];

    /// <summary>The events heard, with the number of the acknowledgement each asks for (empty when none).</summary>
    public ConcurrentQueue<(string Name, JsonNode? Payload, string Ack)> Heard { get; } = [];

    /// <summary>The frames that answer an event heard; by default those of <see cref="Acknowledge"/>.</summary>
    public Func<(string Name, JsonNode? Payload, string Ack), IEnumerable<string>> Answer { get; set; } = Acknowledge;

    /// <summary>An acknowledgement when the event asks for one.</summary>
    public static IEnumerable<string> Acknowledge((string Name, JsonNode? Payload, string Ack) heard) =>
        heard.Ack.Length > 0 ? [$"43{heard.Ack}[]"] : [];

    public bool HasHeard(string name) => Heard.Any(heard => heard.Name == name);

    /// <summary>Sends a frame as it stands to every client.</summary>
    public void Send(string frame)
    {
        foreach (var client in clients.Keys)
            Write(client, frame).GetAwaiter().GetResult();
    }

    /// <summary>Cuts every connection, as a lost network does.</summary>
    public void Drop()
    {
        foreach (var client in clients.Keys)
            client.Abort();
    }


    protected override async Task Serve(TcpClient connection)
    {
        using (connection)
        {
            var stream = connection.GetStream();
            string key = await UpgradeKey(stream);
            string accept = Convert.ToBase64String(
                SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
                + $"Sec-WebSocket-Accept: {accept}\r\n\r\n"), Life.Token);
            using var socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
            clients[socket] = new(1);
            try
            {
                await Write(socket, """0{"sid":"scripted","upgrades":[],"pingInterval":25000,"pingTimeout":60000}""");
                await Read(socket);
            }
            catch (Exception error) when (error is OperationCanceledException or WebSocketException or IOException)
            {
                // The client went away, or the test is over.
            }
            finally
            {
                clients.TryRemove(socket, out _);
            }
        }
    }

    static async Task<string> UpgradeKey(NetworkStream stream)
    {
        var request = new StringBuilder();
        for (var one = new byte[1]; !request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal);)
        {
            if (await stream.ReadAsync(one) == 0)
                throw new IOException("The client left during the upgrade.");
            request.Append((char)one[0]);
        }
        const string Header = "Sec-WebSocket-Key:";
        return request.ToString().Split("\r\n")
            .First(line => line.StartsWith(Header, StringComparison.OrdinalIgnoreCase))[Header.Length..].Trim();
    }

    async Task Read(WebSocket socket)
    {
        var buffer = new byte[64 * 1024];
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer, Life.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return;
            string packet = Encoding.UTF8.GetString(buffer, 0, part.Count);
            if (packet == "40")
                await Write(socket, """40{"sid":"scripted"}""");
            else if (packet.StartsWith("42", StringComparison.Ordinal))
                await Hear(socket, packet[2..]);
        }
    }

    async Task Hear(WebSocket socket, string frame)
    {
        var json = frame.AsSpan().TrimStart("0123456789").ToString();
        var parts = JsonNode.Parse(json)!.AsArray();
        var heard = ((string)parts[0]!, parts.ElementAtOrDefault(1)?.DeepClone(), frame[..^json.Length]);
        Heard.Enqueue(heard);
        foreach (string answer in Answer(heard))
            await Write(socket, answer);
    }

    async Task Write(WebSocket socket, string frame)
    {
        if (!clients.TryGetValue(socket, out var turn))
            return;
        await turn.WaitAsync(Life.Token);
        try
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, Life.Token);
        }
        finally
        {
            turn.Release();
        }
    }
}
