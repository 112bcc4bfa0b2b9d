/*
 * Runs a server as a child process on SQLite files, kills it again and again while client loops
 * write to it, and compares what the clients saw acknowledged with what the files hold. Run starts
 * the server and the loops, then repeats a random pause, a kill and a restart; only once the loops
 * have ended and the server is stopped does it call Check. The Play loops record into two
 * concurrent dictionaries, players and events, which Check takes as the expected state. Folder,
 * address and write key stay the same across restarts, so each new process carries on from the
 * files of the one before.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Dominoes.Playtest;

/// <summary>
/// The development server in a process of its own on 127.0.0.1, killed with SIGKILL at random moments while clients
/// register players, score for them and send events, some of them again; then every acknowledged player, point and
/// event must be in its files, each event once.
/// </summary>
sealed class KillTrial(int kills, int clients) : IDisposable
{
    /// <summary>
    /// Ready bounds a start and is looked at between probes; Reply is the client's timeout, which
    /// surfaces as TaskCanceledException and so counts as unanswered.
    /// </summary>
    static readonly TimeSpan Ready = TimeSpan.FromSeconds(60), Reply = TimeSpan.FromSeconds(10);

    const string WriteKey = "kill-trial";
    const int EventsPerBatch = 5;

    readonly string folder = Directory.CreateTempSubdirectory("dominoes-kills-").FullName;
    readonly string url = $"http://127.0.0.1:{FreePort()}";
    readonly HttpClient http = new() { Timeout = Reply };
    readonly ConcurrentDictionary<string, Acknowledged> players = new();
    /// <summary>
    /// Used as a set of acknowledged ids: a batch sent again sets the same keys, so each event
    /// counts once.
    /// </summary>
    readonly ConcurrentDictionary<string, bool> events = new();
    Process? server;

    /// <param name="Integrity">SQLite's integrity checks of both files.</param>
    public sealed record Outcome(
        int Kills, int Players, long Points, int Events, int LostPlayers, long LostPoints, int LostEvents, int DoubledEvents,
        string Integrity);

    public Outcome Run(int seed)
    {
        // The seed fixes only the pauses, 300 to 1499 ms each; which requests a kill cuts short
        // still varies from run to run.
        var random = new Random(seed);
        using var stop = new CancellationTokenSource();
        Start();
        var loops = Enumerable.Range(0, clients).Select(client => Task.Run(() => Play(client, stop.Token))).ToList();
        for (int i = 0; i < kills; i++)
        {
            Thread.Sleep(300 + random.Next(1200));
            server!.Kill();
            // The old process must be gone before the next one binds the same port and opens the
            // same files.
            server.WaitForExit();
            Start();
        }
        // Leaves the loops time to write to the server after its last restart too.
        Thread.Sleep(500);
        // Requests in flight end in TaskCanceledException, which Play catches. Their writes may be
        // stored all the same, but a surplus is not counted as lost.
        stop.Cancel();
        Task.WhenAll(loops).GetAwaiter().GetResult();
        Stop();
        return Check();
    }

    public void Dispose()
    {
        Stop();
        http.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Registers a player, then scores for them and sends a batch of events, every other one sent again as the game
    /// does after a restart, counting only what the server acknowledged.
    /// </summary>
    async Task Play(int client, CancellationToken stop)
    {
        Acknowledged? player = null;
        List<string> batch = [];
        for (int turn = 0; !stop.IsCancellationRequested; turn++)
        {
            try
            {
                // An even turn makes new ids and the odd one after it repeats them: turns 2 and 3
                // send the same batch. The turn advances after a failure too, so a batch cut short
                // on turn 2 may already be stored when turn 3 sends it.
                if (turn % 2 == 0)
                    batch = [.. Enumerable.Range(0, EventsPerBatch).Select(_ => Guid.NewGuid().ToString("N"))];
                await Post("/v1/events", $$"""{"events":[{{string.Join(",", batch.Select(id => $$"""{"event_id":"{{id}}","client":{{client}}}"""))}}]}""", stop);
                batch.ForEach(id => events[id] = true);
                // Earlier players stay in the dictionary and are still checked, so registrations
                // go on throughout the kills. After a failed first registration the player is
                // still null, and the next turn tries again.
                if (player is null || turn % 5 == 0)
                {
                    var identity = await Get($"/user/register?g=dominoes&c=EN&p=0&l=1&n=Kill+{client}+{turn}", null, stop);
                    player = new((string)identity["id"]!, (string)identity["t"]!);
                    players[player.Id] = player;
                }
                await Get($"/sync?u={player.Id}&s=3&l=1", player.Token, stop);
                // Must match the s=3 sent above, and comes after the reply so that an unanswered
                // score is not expected in the file.
                Interlocked.Add(ref player.Points, 3);
            }
            catch (Exception error) when (Unanswered(error))
            {
                // The server is down or was killed before it answered: that write was not acknowledged.
                await Task.Delay(20, CancellationToken.None);
            }
        }
    }

    async Task<JsonNode> Get(string path, string? token, CancellationToken stop)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url + path);
        if (token is not null)
            request.Headers.Add("token", token);
        using var reply = await http.SendAsync(request, stop);
        // An error status throws HttpRequestException, so Play treats it like a lost reply and
        // records nothing.
        reply.EnsureSuccessStatusCode();
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync(stop))!;
    }

    async Task Post(string path, string body, CancellationToken stop)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url + path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add("X-Write-Key", WriteKey);
        request.Headers.Add("X-App-Id", "dominoes");
        using var reply = await http.SendAsync(request, stop);
        reply.EnsureSuccessStatusCode();
    }

    void Start()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Dominoes.Server.dll"), "--urls", url, "--data", folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOMINOES_WRITE_KEY"] = WriteKey },
        };
        server = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        // The redirected output has to be read, even if only to drop it: a full pipe would block
        // the server.
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var watch = Stopwatch.StartNew();
        while (!Answers())
        {
            if (server.HasExited || watch.Elapsed > Ready)
                throw new InvalidOperationException($"The server did not answer at {url} (exit code {(server.HasExited ? server.ExitCode : "none")}).");
            Thread.Sleep(50);
        }
    }

    bool Answers()
    {
        try
        {
            using var reply = http.GetAsync(url + "/generate_204").GetAwaiter().GetResult();
            return reply.IsSuccessStatusCode;
        }
        catch (Exception error) when (Unanswered(error))
        {
            return false;
        }
    }

    /// <summary>
    /// A request that a kill cut short, whether before it connected, while the connection was being made (the client
    /// library then lets the socket's own error out, not wrapped) or before the reply was read whole.
    /// </summary>
    static bool Unanswered(Exception error) =>
        error is HttpRequestException or TaskCanceledException or IOException or SocketException;

    void Stop()
    {
        // Does nothing when no server is held, so Dispose can call it again after Run has.
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit();
        }
        server?.Dispose();
        server = null;
    }

    /// <summary>Reads the files as the server left them at its last kill.</summary>
    Outcome Check()
    {
        using var file = Open("server.db");
        var stored = Rows(file, "SELECT id, token_hash FROM players").ToDictionary(row => row[0], row => row[1]);
        var points = Rows(file, "SELECT entrant, sum(score) FROM entrants GROUP BY entrant")
            .ToDictionary(row => row[0], row => long.Parse(row[1], CultureInfo.InvariantCulture));
        using var eventsFile = Open("events.db");
        var copies = Rows(eventsFile, "SELECT envelope ->> 'event_id', count(*) FROM events GROUP BY 1")
            .ToDictionary(row => row[0], row => int.Parse(row[1], CultureInfo.InvariantCulture));
        // SQLite answers "ok" for a sound file, so two sound files give a single "ok" after
        // Distinct.
        string integrity = string.Join(" ", Rows(file, "PRAGMA integrity_check").Concat(Rows(eventsFile, "PRAGMA integrity_check"))
            .Select(row => row[0]).Distinct());

        // A missing player yields null, which equals no hash, so it counts as lost just as a wrong
        // token does.
        int lostPlayers = players.Values.Count(player => stored.GetValueOrDefault(player.Id) != Hash(player.Token));
        // Clamped per player so that one's surplus cannot hide another's loss: 9 acknowledged with
        // 6 stored, and 6 with 9, give 3 lost rather than 0.
        long lostPoints = players.Values.Sum(player => Math.Max(0, player.Points - points.GetValueOrDefault(player.Id)));
        return new Outcome(kills, players.Count, players.Values.Sum(player => player.Points), events.Count, lostPlayers, lostPoints,
            events.Keys.Count(id => !copies.ContainsKey(id)), copies.Values.Count(count => count > 1), integrity);
    }

    SqliteConnection Open(string name)
    {
        // Without pooling, disposing the connection closes the file itself, so nothing here holds
        // it when the folder is deleted.
        var file = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, name), Pooling = false }.ToString());
        file.Open();
        return file;
    }

    static List<string[]> Rows(SqliteConnection file, string sql)
    {
        using var command = file.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture)!)]);
        return rows;
    }

    /// <summary>
    /// Has to give the same form as the token_hash column, lower-case hex, because Check compares
    /// the strings exactly.
    /// </summary>
    static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    static int FreePort()
    {
        // Port 0 lets the system choose a free one; the listener closes on return, leaving that
        // port to the server.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    sealed class Acknowledged(string id, string token)
    {
        public readonly string Id = id, Token = token;
        public long Points;
    }
}
