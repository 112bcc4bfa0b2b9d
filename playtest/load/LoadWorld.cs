using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;

namespace Dominoes.Playtest;

/// <summary>
/// A server as a busy week leaves it: full teams, a leaderboard of a hundred rows, a chat with a hundred messages and
/// open requests, and tournaments with groups. Each client also has a player of no team, who joins, founds and asks,
/// and a boss of a closed club of their own, who edits it and answers the asking.
/// </summary>
sealed class LoadWorld : IDisposable
{
    const int Players = 300, Teams = 15, MembersPerTeam = 20, Messages = 100, Requests = 5;

    /// <summary>
    /// What the game sends every half minute of play; its batches hold at most 50, which under 20 clients sending
    /// back to back is bound by the one writer's inserts into the events' index of random ids.
    /// </summary>
    const int EventsPerBatch = 10;

    const string Device = "load-device";

    readonly ConcurrentDictionary<int, ChatSocket> sockets = new();

    /// <summary>The member of the busy team who talks in the writes that come in beside the reads.</summary>
    ChatSocket? talker;

    LoadWorld(LoadTarget probe, List<LoadTarget> targets) => (Probe, Targets) = (probe, targets);

    public LoadTarget Probe { get; }

    /// <summary>Reads first, so that no write of this run changes what they read.</summary>
    public List<LoadTarget> Targets { get; }

    /// <summary>The reads of data, which keep their replies until a write changes what they read.</summary>
    public List<LoadTarget> Reads { get; } = [];

    /// <summary>
    /// The writes that come in while the reads are timed again, one each round: players' scores at the end of their
    /// hands, and every fourth a message in the busy team's chat. A score throws away the kept replies of the
    /// tournaments' standings; a message, the busy team's history, and the replies of the public reads of players when
    /// it leaves news in the rows of members who had none.
    /// </summary>
    public LoadTarget Writes { get; private set; } = null!;

    public static LoadWorld Seed(LocalServer server, int clients)
    {
        var players = Enumerable.Range(0, Math.Max(Players, clients))
            .Select(i => server.Register($"Player {i}", level: 1 + i % 90)).ToList();
        var teams = players.Take(Teams).Select((founder, i) => founder.Found($"Team {i}")).ToList();
        for (int i = Teams; i < players.Count && i < Teams * MembersPerTeam; i++)
            players[i].Join(teams[i % Teams]);

        var chatting = players.Where((_, i) => i % Teams == 0).ToList();
        for (int i = 0; i < Messages; i++)
            chatting[i % chatting.Count].Say(teams[0], $"Message {i}: who is up for a game of All Fives tonight?");
        foreach (var asker in chatting.Skip(1).Take(Requests))
        {
            asker.Emit(teams[0], "request_item", null);
            chatting[0].Emit(teams[0], "give_item", new JsonObject { ["t"] = asker.LastStamp(teams[0]) });
        }

        JsonNode tournaments = null!;
        players.ForEach(player => tournaments = player.Do("/sync", $"s={1 + player.Level % 7}&l={player.Level}")["tmt"]!);
        string solo = (string)tournaments[0]!["id"]!, team = (string)tournaments[1]!["id"]!;

        var guests = Enumerable.Range(0, clients).Select(i => server.Register($"Guest {i}", level: 60)).ToList();
        var bosses = Enumerable.Range(0, clients).Select(i => server.Register($"Boss {i}", level: 60)).ToList();
        var clubs = bosses.Select((boss, i) => boss.Found($"Club {i}", open: false)).ToList();
        File.AppendAllText(Path.Combine(server.Folder, "devices.txt"), Device + "\n");

        var world = new LoadWorld(Of("/generate_204", _ => new("/generate_204")), []);
        world.Reads.AddRange(
        [
            Read("/leaderboard/user", "g=dominoes"),
            Read("/leaderboard/team", "g=dominoes"),
            Read("/team/list", "g=dominoes&c=EN"),
            Read("/team/search", "g=dominoes&q=team 1"),
            Read("/team/details", $"t={teams[0]}"),
            Of("/chat/fetch", client => new($"/chat/fetch?t={teams[0]}", Chatter(client).Token)),
            Read("/tournament/get", $"tid={solo}&gid=1"),
            Read("/tournament/team/get", $"t={team}&ti={teams[0]}"),
        ]);
        world.Targets.AddRange(world.Reads);
        world.Targets.AddRange(
        [
            Read("/remote-config", ""),
            Of("/devices/auth", _ => new($"/devices/auth/{Device}") { Headers = [("x-api-key", LocalServer.ApiKey)] }),
            Of("/spreadsheets/export", _ => new("/spreadsheets/d/presets/export")),
            Of("/sync", client => new($"/sync?u={Player(client).Id}&s=1&l={Player(client).Level}", Player(client).Token)),
            Of("/user/name", client => new($"/user/name?u={Player(client).Id}&n=Player+{client}", Player(client).Token)),
            Of("/user/session", client => new(
                $"/user/session?u={Player(client).Id}&n=Player+{client}&c=EN&s=1&l={Player(client).Level}", Player(client).Token)),
            Of("/user/register", client => new($"/user/register?g=dominoes&c=EN&p=0&l=1&n=Newcomer+{client}")),
            new("/team/join", async client =>
            {
                await client.Timed(As(guests[client.Index], "/team/join", $"t={teams[client.Index % Teams]}"));
                await client.Send(As(guests[client.Index], "/team/leave"));
            }),
            new("/team/leave", async client =>
            {
                await client.Send(As(guests[client.Index], "/team/join", $"t={teams[client.Index % Teams]}"));
                await client.Timed(As(guests[client.Index], "/team/leave"));
            }),
            new("/team/create", async client =>
            {
                await client.Timed(As(guests[client.Index], "/team/create") with
                {
                    Headers =
                    [
                        ("team_name", $"Guest club {client.Index}"), ("team_descr", "Friendly games every evening. All welcome!"),
                        ("team_flag", "7"), ("minlvl", "0"), ("opened", "1"),
                    ],
                });
                await client.Send(As(guests[client.Index], "/team/leave"));
            }),
            Of("/team/edit", client => As(bosses[client], "/team/edit") with
            {
                Headers = [("team_descr", "Closed for now: ask and we will answer."), ("minlvl", "0"), ("opened", "0")],
            }),
            new("/team/accept", async client =>
            {
                var (asker, boss) = (guests[client.Index], bosses[client.Index]);
                string? stamp = await AskToJoin(client, asker, boss, clubs[client.Index]);
                await client.Timed(As(boss, "/team/accept", $"t={stamp}&a={asker.Id}"));
                await client.Send(As(asker, "/team/leave"));
            }),
            new("/team/refuse", async client =>
            {
                var (asker, boss) = (guests[client.Index], bosses[client.Index]);
                string? stamp = await AskToJoin(client, asker, boss, clubs[client.Index]);
                await client.Timed(As(boss, "/team/refuse", $"t={stamp}"));
            }),
            Of("/v1/events", client => Events("/v1/events", client)),
            Of("/v1/debug/events", client => Events("/v1/debug/events", client)),
            new("/socket.io chat", async client =>
            {
                var socket = await world.Socket(server, client.Index, Player(client.Index), teams[client.Index % Teams]);
                await client.Time(async () =>
                {
                    if (!await socket.Emit("chat", new JsonArray($"Client {client.Index}: one more game before bed?")))
                        client.Failed();
                });
            }),
        ]);
        int written = 0;
        world.Writes = new("writes", async client =>
        {
            int n = Interlocked.Increment(ref written);
            if (n % 4 != 0)
            {
                var player = players[n % players.Count];
                await client.Timed(new($"/sync?u={player.Id}&s=1&l={player.Level}", player.Token));
                return;
            }
            world.talker ??= await ChatSocket.LogIn(server, chatting[1], teams[0]);
            await client.Time(async () =>
            {
                if (!await world.talker.Emit("chat", new JsonArray($"Message {n}: anyone for one more hand?")))
                    client.Failed();
            });
        });
        return world;

        Account Player(int client) => players[client % players.Count];
        Account Chatter(int client) => chatting[client % chatting.Count];
    }

    public void Dispose()
    {
        CloseSockets();
        if (talker is { } socket)
            Task.Run(() => socket.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    /// <summary>Closes the chat's sockets of the clients, which nobody reads once their endpoint is timed.</summary>
    public void CloseSockets()
    {
        foreach (var socket in sockets.Values)
            Task.Run(() => socket.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        sockets.Clear();
    }

    /// <summary>The client's own socket, logged in once and kept open, as the game keeps its own.</summary>
    async Task<ChatSocket> Socket(LocalServer server, int client, Account member, string team) =>
        sockets.TryGetValue(client, out var socket) ? socket : sockets[client] = await ChatSocket.LogIn(server, member, team);

    static LoadTarget Of(string name, Func<int, LoadRequest> request) => LoadTarget.Of(name, request);

    static LoadTarget Read(string name, string query) => Of(name, _ => new($"{name}?{query}"));

    static LoadRequest As(Account player, string path, string query = "") =>
        new($"{path}?u={player.Id}{(query.Length > 0 ? "&" : "")}{query}", player.Token);

    /// <summary>The asker asks to join the boss's closed club, and the boss finds the request, the newest entry of its chat.</summary>
    /// <returns>The request's timestamp.</returns>
    static async Task<string?> AskToJoin(LoadClient client, Account asker, Account boss, string club)
    {
        await client.Send(As(asker, "/team/join", $"t={club}"));
        return await client.Item(As(boss, "/chat/fetch", $"t={club}"), 1);
    }

    /// <summary>A batch of new events, each as the game writes its envelope.</summary>
    /// <remarks>
    /// Written into the client's own bytes, where only the ids change from one batch to the next, so that the clients'
    /// own work stays small beside the server's: their garbage is collected in the process that hosts the server too.
    /// A client sends its next batch only once the last is answered, so the bytes are never sent twice at once.
    /// </remarks>
    static LoadRequest Events(string path, int client)
    {
        var (body, ids) = ClientBatches.GetOrAdd(client, Batch);
        foreach (int at in ids)
        {
            if (!Guid.NewGuid().TryFormat(body.AsSpan(at, IdLength), out _, "N"))
                throw new InvalidOperationException("An id is 32 digits.");
        }
        return new LoadRequest(path)
        {
            Headers = [("X-Write-Key", LocalServer.WriteKey), ("X-App-Id", "dominoes")],
            Utf8Body = body,
        };
    }

    const int IdLength = 32;

    /// <summary>A client's batch in UTF-8, with the place of each event's id in it.</summary>
    static readonly ConcurrentDictionary<int, (byte[] Body, int[] Ids)> ClientBatches = new();

    static (byte[] Body, int[] Ids) Batch(int client)
    {
        var body = new List<byte>(Encoding.UTF8.GetBytes("""{"events":["""));
        var ids = new List<int>();
        foreach (var (before, after) in EventTemplates)
        {
            body.AddRange(Encoding.UTF8.GetBytes(before.Replace("device-0", $"device-{client}")));
            ids.Add(body.Count);
            body.AddRange(Enumerable.Repeat((byte)'0', IdLength));
            body.AddRange(Encoding.UTF8.GetBytes(after.Replace("device-0", $"device-{client}") + ","));
        }
        body[^1] = (byte)']';
        body.Add((byte)'}');
        return ([.. body], [.. ids]);
    }

    /// <summary>Each envelope of a batch, split around its id.</summary>
    static readonly (string Before, string After)[] EventTemplates = [.. Enumerable.Range(0, EventsPerBatch).Select(i =>
    {
        var envelope = new JsonObject
        {
            ["event_id"] = "ID",
            ["event_name"] = "level_end",
            ["client_time"] = "2026-03-02T12:00:00Z",
            ["session_id"] = "session-device-0",
            ["event_count"] = i,
            ["session_index"] = 3,
            ["properties"] = new JsonObject { ["level"] = 12, ["result"] = "win", ["points"] = 85, ["seconds"] = 241 },
            ["device"] = new JsonObject { ["os"] = "Linux", ["model"] = "desktop", ["locale"] = "en-GB" },
            ["app"] = new JsonObject { ["version"] = "1.4.0", ["build"] = 140 },
            ["device_id"] = "device-0",
        }.ToJsonString();
        int id = envelope.IndexOf("\"ID\"", StringComparison.Ordinal) + 1;
        return (envelope[..id], envelope[(id + 2)..]);
    })];
}
