using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Dominoes.Playtest;

/// <summary>
/// Attacks a <see cref="LocalServer"/> with forged identities, hostile values in every field and broken sockets.
/// Nobody may get in, nothing may fail inside the server, and what its members see must stay as it was.
/// </summary>
sealed class HostileTrial(LocalServer server)
{
    static readonly TimeSpan SocketLimit = TimeSpan.FromSeconds(10);

    static readonly string[] Values =
    [
        "", "' OR '1'='1", "\"; DROP TABLE players; --", "1; DELETE FROM chat", "%00", "\0", "-1", "0", "2147483648",
        "-9223372036854775809", "1e999", "NaN", "[]", "{}", "null", "../../etc/passwd", "\u202Eevil", "a\u2028b",
        "\u200B", "\u0007", "\uD800", new string('9', 400), new string('x', 4_000), "1,2", "a:b", "<script>",
    ];

    readonly List<string> faults = [];
    readonly ConcurrentDictionary<int, int> statuses = new();
    int requests, sockets, opened;

    /// <param name="Statuses">How many replies came with each status.</param>
    /// <param name="Opened">How many sockets the server accepted.</param>
    public sealed record Outcome(int Requests, int Sockets, int Opened, IReadOnlyDictionary<int, int> Statuses, IReadOnlyList<string> Faults);

    public Outcome Run()
    {
        var (ann, bob, mallory) = (server.Register("Ann"), server.Register("Bob"), server.Register("Mallory"));
        string team = ann.Found("Owls", open: false);
        ann.Do("/team/edit", "", ("team_descr", "Quiet"), ("minlvl", "0"), ("opened", "1"));
        bob.Join(team);
        ann.Do("/team/edit", "", ("team_descr", "Quiet"), ("minlvl", "0"), ("opened", "0"));
        ann.Say(team, "Welcome, Bob");
        bob.Score(7);
        // A request to join is what a forged boss would accept.
        mallory.Join(team);
        string asked = ann.LastStamp(team);
        string seen = Seen(bob, team);

        Forged(ann, bob, mallory, asked, team);
        Fuzzed(mallory);
        Sockets(ann, bob, mallory, team);

        if (Seen(bob, team) != seen)
            faults.Add("what a member sees of their team, its chat and its board changed");
        Integrity();
        return new Outcome(requests, sockets, opened, statuses, faults);
    }

    /// <summary>Every endpoint that needs a player, asked with identities that are not the asker's.</summary>
    void Forged(Account ann, Account bob, Account asker, string asked, string team)
    {
        (string Id, string? Token)[] identities =
        [
            (ann.Id, null), (ann.Id, ""), (ann.Id, "not-a-token"), (ann.Id, new string('a', 96)), (ann.Id, Values[1]),
            (ann.Id, Values[2]), (ann.Id, ann.Token.ToUpperInvariant()), (ann.Id, ann.Token[..^1]), (ann.Id, ann.Token + "0"),
        ];
        foreach (var (path, query, headers) in Guarded(team, asker, asked))
        {
            // The history is read with the token alone, so another's real token there is theirs to use.
            var forged = path == "/chat/fetch" ? identities : [.. identities, (ann.Id, bob.Token), ("", ann.Token)];
            foreach (var (id, token) in forged)
            {
                var status = Send(path, $"u={Uri.EscapeDataString(id)}&{query}", token, headers);
                if ((int)status < 400)
                    faults.Add($"{path} let in u={id} with token {token ?? "(none)"}: {status}");
            }
        }
    }

    /// <summary>Every field of every endpoint, given each hostile value by a player who may use it.</summary>
    void Fuzzed(Account mallory)
    {
        (string Path, string[] Query, string[] Headers)[] fields =
        [
            ("/user/register", ["g", "c", "p", "l", "n"], []),
            ("/user/session", ["c", "n", "s", "l"], []),
            ("/sync", ["s", "l", "ts", "tt"], []),
            ("/user/name", ["n"], []),
            ("/team/create", [], ["team_name", "team_descr", "team_flag", "minlvl", "opened"]),
            ("/team/join", ["t"], []),
            ("/team/accept", ["a", "t"], []),
            ("/team/refuse", ["t"], []),
            ("/chat/fetch", ["t"], []),
            ("/team/list", ["c"], []),
            ("/team/search", ["q"], []),
            ("/team/details", ["t"], []),
            ("/leaderboard/user", ["g", "c"], []),
            ("/leaderboard/team", ["g", "c"], []),
            ("/tournament/get", ["tid", "gid"], []),
            ("/tournament/team/get", ["t", "ti"], []),
            ("/remote-config", ["v"], []),
            ("/devices/auth/x", [], ["x-api-key"]),
        ];
        foreach (var (path, query, headers) in fields)
        {
            foreach (string value in Values)
            {
                string escaped = Uri.EscapeDataString(value);
                foreach (string key in query)
                    Send(path, $"u={mallory.Id}&{key}={escaped}", mallory.Token, []);
                foreach (string name in headers)
                    Send(path, $"u={mallory.Id}", mallory.Token, [(name, Ascii(value))]);
            }
        }
        foreach (string body in Values.Concat(["[{}]", """[{"id":1}]""", """{"events":[]}"""]))
            foreach (string path in new[] { "/v1/events", "/v1/debug/events" })
                Send(path, "", null, [("X-Write-Key", LocalServer.WriteKey), ("X-App-Id", "dominoes")], body);
    }

    /// <summary>Sockets that talk nonsense, forge a login, speak before logging in, or drop at once.</summary>
    void Sockets(Account ann, Account bob, Account mallory, string team)
    {
        string Login(string id, string token, string? to) =>
            "42" + new JsonArray("login", new JsonObject { ["u"] = id, ["k"] = token, ["t"] = to }).ToJsonString();
        string Said(string text) => "42" + new JsonArray("chat", new JsonArray(text)).ToJsonString();

        List<string[]> sessions =
        [
            [], ["hello"], ["4"], ["42"], ["42["], ["42[\"chat\"]"], ["40", Said("before login")], ["40/admin", Said("x")],
            ["40", "42[\"chat\",\"not an array\"]"], ["40", "42[\"give_item\",{\"t\":\"1\"}]"], ["40", "43[\"login\"]"],
            ["40", Login(ann.Id, "wrong", team), Said("forged")], ["40", Login(ann.Id, bob.Token, team), Said("forged")],
            ["40", Login(mallory.Id, mallory.Token, team), Said("not a member")],
            ["40", "42" + new JsonArray("guest_login", new JsonObject { ["u"] = ann.Id, ["k"] = "x" }).ToJsonString(), Said("guest")],
            ["40", Login(bob.Id, bob.Token, team), "42[\"give_item\",{\"t\":\"99\"}]", "42[\"nope\"]"],
            ["40", new string('4', 64 * 1024)], ["40", "42" + new string('[', 10_000)],
        ];
        sessions.AddRange(Values.Select(value => new[] { "40", Login(value, value, value), Said(value) }));
        sessions.AddRange(Values.Select(value => new[] { "40", Login(bob.Id, bob.Token, team), $"42[\"give_item\",{{\"t\":{new JsonArray(value)[0]!.ToJsonString()}}}]" }));

        // Each kind of session a few times over, many at once, and as many connections dropped before a word.
        var all = Enumerable.Range(0, 8).SelectMany(_ => sessions).ToList();
        Parallel.ForEach(all, new ParallelOptions { MaxDegreeOfParallelism = 32 }, packets => Talk(packets, drop: false));
        Parallel.ForEach(Enumerable.Range(0, 400), new ParallelOptions { MaxDegreeOfParallelism = 64 }, _ => Talk([], drop: true));
    }

    void Talk(string[] packets, bool drop)
    {
        Interlocked.Increment(ref sockets);
        using var limit = new CancellationTokenSource(SocketLimit);
        using var socket = new ClientWebSocket();
        try
        {
            socket.ConnectAsync(new($"ws{server.Url["http".Length..]}/socket.io/?EIO=4&transport=websocket"), limit.Token)
                .GetAwaiter().GetResult();
            Interlocked.Increment(ref opened);
            if (drop)
            {
                socket.Abort();
                return;
            }
            foreach (string packet in packets)
                socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, limit.Token).GetAwaiter().GetResult();
            socket.SendAsync(new byte[] { 0xFF, 0x00 }, WebSocketMessageType.Binary, true, limit.Token).GetAwaiter().GetResult();
            Thread.Sleep(50);
            socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token).GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // The server may close a socket that talks nonsense; what counts is what it let through.
        }
    }

    static IEnumerable<(string Path, string Query, (string, string)[] Headers)> Guarded(string team, Account asker, string asked)
    {
        (string, string)[] founding =
            [("team_name", "Takeover"), ("team_descr", "Mine now"), ("team_flag", "1"), ("minlvl", "0"), ("opened", "1")];
        yield return ("/user/session", "c=EN&n=Eve&s=0&l=1", []);
        yield return ("/sync", "s=100000&l=1000000", []);
        yield return ("/user/name", "n=Eve", []);
        yield return ("/team/create", "", founding);
        yield return ("/team/join", $"t={team}", []);
        yield return ("/team/edit", "", [("team_descr", "Mine now"), ("minlvl", "0"), ("opened", "1")]);
        yield return ("/team/leave", "", []);
        yield return ("/team/accept", $"a={asker.Id}&t={asked}", []);
        yield return ("/team/refuse", $"t={asked}", []);
        yield return ("/chat/fetch", $"t={team}", []);
        yield return ("/devices/auth/x", "", [("x-api-key", "wrong")]);
    }

    /// <summary>Sends one request; a reply that is not JSON, or an error inside the server, is a fault.</summary>
    HttpStatusCode Send(string path, string query, string? token, (string, string)[] headers, string? body = null)
    {
        Interlocked.Increment(ref requests);
        List<(string, string)> all = [.. headers];
        if (token is not null)
            all.Add(("token", token));
        try
        {
            var (status, _) = server.Send(body is null ? HttpMethod.Get : HttpMethod.Post, $"{path}?{query}", body, [.. all]);
            statuses.AddOrUpdate((int)status, 1, (_, count) => count + 1);
            if ((int)status >= 500)
                faults.Add($"{path}?{Shorten(query)} failed inside the server: {status}");
            return status;
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or HttpRequestException)
        {
            faults.Add($"{path}?{Shorten(query)} was answered with no JSON: {error.Message}");
            return HttpStatusCode.InternalServerError;
        }
    }

    /// <summary>What a member reads of their team and its chat.</summary>
    static string Seen(Account member, string team) =>
        $"{member.Do("/team/details", $"t={team}").ToJsonString()}\n{member.Do("/chat/fetch", $"t={team}").ToJsonString()}";

    void Integrity()
    {
        using var file = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(server.Folder, "server.db"),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        file.Open();
        using var check = file.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        if (check.ExecuteScalar() is not "ok")
            faults.Add("SQLite's integrity check failed");
    }

    /// <summary>A header carries only printable ASCII: anything else is sent as its escape.</summary>
    static string Ascii(string value) => string.Concat(value.Select(c => c is >= ' ' and <= '~' ? $"{c}" : $"%{(int)c:X4}"));

    static string Shorten(string text) => text.Length > 80 ? text[..80] + "..." : text;
}
