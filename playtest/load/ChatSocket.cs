using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Dominoes.Playtest;

/// <summary>A member's chat socket that stays open, as the game's does, and waits for each event's acknowledgement.</summary>
sealed class ChatSocket : IAsyncDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly ClientWebSocket socket = new();
    readonly byte[] buffer = new byte[64 * 1024];
    int acks;

    ChatSocket()
    {
    }

    /// <summary>Opens a socket and logs the member in to the team's chat.</summary>
    public static async Task<ChatSocket> LogIn(LocalServer server, Account member, string team)
    {
        var chat = new ChatSocket();
        using var limit = new CancellationTokenSource(Patience);
        await chat.socket.ConnectAsync(new($"ws{server.Url["http".Length..]}/socket.io/?EIO=4&transport=websocket"), limit.Token);
        await chat.Send("40", limit.Token);
        if (!await chat.Emit("login", new JsonObject { ["u"] = member.Id, ["k"] = member.Token, ["t"] = team }))
            throw new ScenarioException($"{member.Name} could not log in to the chat of {team}.");
        return chat;
    }

    /// <summary>Sends one event and reads until the server acknowledges it, past what others said meanwhile.</summary>
    /// <returns>False when the server refused it.</returns>
    public async Task<bool> Emit(string name, JsonNode? payload)
    {
        using var limit = new CancellationTokenSource(Patience);
        string ack = $"43{++acks}[";
        await Send($"42{acks}" + new JsonArray(name, payload).ToJsonString(), limit.Token);
        while (true)
        {
            var packet = await Receive(limit.Token);
            if (packet.StartsWith(ack, StringComparison.Ordinal))
                return true;
            if (packet.StartsWith("42[\"refused\"", StringComparison.Ordinal))
                return false;
            if (packet == "2")
                await Send("3", limit.Token);
        }
    }

    public async ValueTask DisposeAsync()
    {
        using var limit = new CancellationTokenSource(Patience);
        try
        {
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // The server went first.
        }
        socket.Dispose();
    }

    Task Send(string packet, CancellationToken cancel) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, cancel);

    async Task<string> Receive(CancellationToken cancel)
    {
        for (int length = 0; ;)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), cancel);
            if (part.MessageType == WebSocketMessageType.Close)
                throw new ScenarioException("The server closed the chat's socket.");
            length += part.Count;
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(buffer, 0, length);
        }
    }
}
