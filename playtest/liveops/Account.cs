using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Dominoes.Playtest;

/// <summary>Another player of a <see cref="LocalServer"/>, played over the bare wire.</summary>
public sealed record Account(LocalServer Server, string Id, string Token, string Name, int Level)
{
    public HttpStatusCode Try(string path, string query = "", params (string, string)[] headers) =>
        Server.Send(HttpMethod.Get, $"{path}?u={Id}&{query}", null, [("token", Token), .. headers]).Status;

    public JsonNode Do(string path, string query = "", params (string, string)[] headers) =>
        Server.Read($"{path}?u={Id}&{query}", [("token", Token), .. headers]);

    /// <returns>The new team's id.</returns>
    public string Found(string name, bool open = true, int minLevel = 0, int flag = 3) => (string)Do("/team/create", "",
        ("team_name", name), ("team_descr", "Friendly games every evening. All welcome!"), ("team_flag", $"{flag}"),
        ("minlvl", $"{minLevel}"), ("opened", open ? "1" : "0"))["id"]!;

    public void Join(string team) => Do("/team/join", $"t={team}");

    public void Score(int points) => Do("/sync", $"s={points}&l={Level}");

    /// <summary>The timestamp of the newest entry of the team's chat.</summary>
    public string LastStamp(string team) => (string)Do("/chat/fetch", $"t={team}")[1]!;

    public void Say(string team, string message) => Emit(team, "chat", new JsonArray(message));

    /// <summary>Logs in to the chat and emits one event.</summary>
    /// <returns>The names of the events that came back.</returns>
    public List<string> Emit(string team, string name, JsonNode? payload) =>
        Task.Run(() => Exchange(team, name, payload)).GetAwaiter().GetResult();

    async Task<List<string>> Exchange(string team, string name, JsonNode? payload)
    {
        // The server refuses an unknown event, and only after it has handled the earlier ones.
        const string Last = "over";

        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(new($"ws{Server.Url["http".Length..]}/socket.io/?EIO=4&transport=websocket"), limit.Token);
        JsonArray[] events =
            [new("login", new JsonObject { ["u"] = Id, ["k"] = Token, ["t"] = team }), new(name, payload), new((JsonNode)Last)];
        foreach (string packet in events.Select(frame => "42" + frame.ToJsonString()).Prepend("40"))
            await socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, limit.Token);

        List<string> heard = [];
        for (var buffer = new byte[16 * 1024]; ;)
        {
            string packet = Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, limit.Token)).Count);
            if (!packet.StartsWith("42", StringComparison.Ordinal))
                continue;
            var frame = JsonNode.Parse(packet[2..])!;
            if ((string?)frame[1]!["event"] == Last)
                return heard;
            heard.Add((string)frame[0]!);
        }
    }
}
