using System.Diagnostics;
using System.Runtime;
using Dominoes.Server;

namespace Dominoes.Playtest;

/// <summary>The development server under many clients at once, on this computer only.</summary>
sealed class LoadCommand : Command
{
    /// <summary>How many times the probe's 99th percentile an endpoint may take.</summary>
    const double Budget = 8;

    /// <summary>
    /// The writes a second that come in beside the reads timed again. The world's 300 players, each syncing every five
    /// minutes, would send about one; at that pace, or twenty, about one read in a hundred or fewer runs its queries,
    /// and the 99th percentile is still that of the kept replies. At this one the queries are in it.
    /// </summary>
    const int WritesPerSecond = 200;

    /// <summary>The runtime's own switch of the collector, which the server's build sets and this one does not.</summary>
    const string ServerCollector = "DOTNET_gcServer";

    public override string Name => "load";
    public override string Summary =>
        "Starts the development server on 127.0.0.1 with players, teams, a busy chat and tournaments, sends each endpoint "
        + "requests from many clients at once and prints their rate, latency, and statements and memory per request, then times "
        + "the reads again while a steady stream of writes (--writes a second) throws their kept replies away; --only times "
        + "just the endpoints whose names hold one of the texts. It runs in a process of its own under the server collector, as "
        + "the server ships, unless DOTNET_gcServer is set. --kills "
        + "instead kills a server of its own process that many times while clients register and score, and checks that no "
        + "acknowledged write was lost; --hostile sends forged identities, hostile values and broken sockets instead, and "
        + "checks that none got in, failed inside the server or changed what a member sees.";
    public override string[] Options =>
        ["--clients N", "--requests N", "--seconds S", "--writes N", "--only ENDPOINT,ENDPOINT", "--kills N", "--hostile"];

    public override int Run(CommandLine line)
    {
        if (line.Has("--hostile"))
            return Hostile();
        if (line.Has("--kills"))
            return Kills(Bounded(line, "--kills", 6, 1, 50), Bounded(line, "--clients", 8, 1, 200));
        if (!GCSettings.IsServerGC && Environment.GetEnvironmentVariable(ServerCollector) is null)
            return UnderServerCollector();
        int clients = Bounded(line, "--clients", 20, 1, 200);
        int requests = Bounded(line, "--requests", 1_000_000, 1, 1_000_000);
        var window = TimeSpan.FromSeconds(Bounded(line, "--seconds", 2, 1, 60));
        int writes = Bounded(line, "--writes", WritesPerSecond, 1, 10_000);
        string[] only = line.Text("--only")?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];
        bool Chosen(LoadTarget target) => only.Length == 0 || only.Any(name => target.Name.Contains(name, StringComparison.Ordinal));

        using var server = new LocalServer();
        using var world = LoadWorld.Seed(server, clients);
        using var meter = new LoadMeter(server, clients);
        using var log = new LogWatch(Path.Combine(server.Folder, "server.db-wal"));
        using var eventsLog = new LogWatch(Path.Combine(server.Folder, "events.db-wal"));
        Console.WriteLine($"{clients} clients, {window.TotalSeconds} s or at most {requests} requests for each endpoint, "
            + $"with a window of the probe's before the first and after each, under the {(GCSettings.IsServerGC ? "server" : "workstation")} "
            + $"collector{string.Concat(ServerRuntimeSettings.Tuning.Concat(DevServer.ProcessSettings.Select(setting => setting.Name)).Select(name => Environment.GetEnvironmentVariable(name) is { } value ? $" {name}={value}" : ""))}");

        // The probe answers far faster than any endpoint, so a fixed count of its requests would take a fraction of the
        // time and catch none of the pauses (a collection, another program's turn) that an endpoint's window holds.
        // Timing it over windows as long as theirs, between them, and taking the median keeps the two comparable.
        List<LoadResult> probes = [meter.Measure(world.Probe, requests, window)];
        List<LoadResult> results = [];
        foreach (var target in world.Targets.Where(Chosen))
        {
            results.Add(meter.Measure(target, requests, window));
            probes.Add(meter.Measure(world.Probe, requests, window));
        }

        // Each write throws away the public reads' kept replies, so the reads are timed again while writes come in: the
        // replies kept between two writes alone would leave out the queries that a read after a write runs.
        world.CloseSockets();
        List<LoadBeside> beside = [];
        foreach (var read in world.Reads.Where(Chosen))
        {
            beside.Add(meter.MeasureBeside(read, world.Writes, writes, requests, window));
            probes.Add(meter.Measure(world.Probe, requests, window));
        }
        var probe = probes.OrderBy(each => each.P99Ms).ElementAt(probes.Count / 2);

        Console.WriteLine($"{"endpoint",-22} {"requests/s",10} {"p50 ms",8} {"p99 ms",8} {"x probe",8} {"statements",10} {"kB",6}");
        Print(probe, probe);
        results.ForEach(result => Print(result, probe));
        Console.WriteLine($"The reads again while {writes} writes a second come in (scores, and every fourth a message in the busy "
            + "team's chat), each counted after a cycle of them:");
        foreach (var (read, perSecond, writeP99, queried) in beside)
            Print(read, probe, $"   {queried:0%} queried, writes {perSecond:0}/s with p99 {writeP99:0.00} ms");
        var spread = probes.Select(each => each.P99Ms).Order().ToList();
        Console.WriteLine($"The probe's p99 over its {probes.Count} windows: {spread[0]:0.00} / {probe.P99Ms:0.00} / {spread[^1]:0.00} ms "
            + $"(least / median / most), {probes.Sum(each => each.Failures)} failed");
        Console.WriteLine($"The write-ahead logs' largest sizes: {log.Largest / 1e6:0.0} MB, and {eventsLog.Largest / 1e6:0.0} MB the events'");

        bool over = probes.Any(each => each.Failures > 0)
            || results.Concat(beside.Select(each => each.Read)).Any(result => result.Failures > 0 || result.P99Ms > Budget * probe.P99Ms);
        Console.WriteLine(over ? $"Over budget: a request failed or an endpoint took over {Budget} x the probe." : "Within budget.");
        return over ? 1 : 0;
    }

    /// <summary>
    /// Runs the same command again in a process of its own under the server collector, with every setting of it and of
    /// the compiler that the server ships with, and those its process is run with (its sockets' completions run where
    /// they complete, for the load's clients too), and gives its exit code. Playtest itself keeps the game's collector, since its other
    /// commands time the game's frames; the load hosts the server in its process, so it would otherwise time the server
    /// under a collector that it never runs with. Setting the switch by hand, to either collector, runs the load here
    /// under that one.
    /// </summary>
    static int UnderServerCollector()
    {
        string[] arguments = Environment.GetCommandLineArgs();
        var start = new ProcessStartInfo(Environment.ProcessPath!) { Environment = { [ServerCollector] = "1" } };
        foreach (var (name, value) in ServerRuntimeSettings.Switches())
            start.Environment[name] = value;
        foreach (var (name, value) in DevServer.ProcessSettings)
            start.Environment[name] = value;
        // Started through the dotnet host, the same program is the host and this assembly; through its own launcher, the launcher.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(arguments[0]);
        foreach (string argument in arguments[1..])
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The load did not start.");
        child.WaitForExit();
        return child.ExitCode;
    }

    /// <summary>Kills a server of its own process while clients write to it, and checks that it lost no acknowledged write.</summary>
    static int Kills(int kills, int clients)
    {
        using var trial = new KillTrial(kills, clients);
        var outcome = trial.Run(seed: Environment.TickCount);
        bool sound = outcome is { LostPlayers: 0, LostPoints: 0, LostEvents: 0, DoubledEvents: 0, Integrity: "ok" };
        Console.WriteLine($"{outcome.Kills} kills with SIGKILL under {clients} clients: {outcome.Players} players, {outcome.Points} points "
            + $"and {outcome.Events} events acknowledged, {outcome.LostPlayers} players, {outcome.LostPoints} points and "
            + $"{outcome.LostEvents} events lost, {outcome.DoubledEvents} events stored twice, integrity check: {outcome.Integrity}");
        return sound ? 0 : 1;
    }

    /// <summary>Forged identities, hostile values and broken sockets: nobody gets in and nothing fails inside the server.</summary>
    static int Hostile()
    {
        using var server = new LocalServer();
        var outcome = new HostileTrial(server).Run();
        outcome.Faults.Take(40).ToList().ForEach(fault => Console.WriteLine($"FAULT: {fault}"));
        string statuses = string.Join(", ", outcome.Statuses.OrderBy(each => each.Key).Select(each => $"{each.Value} x {each.Key}"));
        Console.WriteLine($"{outcome.Requests} hostile requests (answered {statuses}) and {outcome.Sockets} hostile sockets "
            + $"({outcome.Opened} opened): {outcome.Faults.Count} faults");
        return outcome.Faults.Count == 0 ? 0 : 1;
    }

    static void Print(LoadResult result, LoadResult probe, string more = "") =>
        Console.WriteLine($"{result.Name,-22} {result.PerSecond,10:0} {result.P50Ms,8:0.00} {result.P99Ms,8:0.00} "
            + $"{result.P99Ms / probe.P99Ms,8:0.0} {Statements(result.Statements),10} {result.KilobytesPerRequest,6:0.0}"
            + more + (result.Failures > 0 ? $"   {result.Failures} failed" : ""));

    /// <summary>One number when every timed request ran as many statements, or the least and the most.</summary>
    static string Statements((long Least, long Most) count) =>
        count.Least == count.Most ? $"{count.Least}" : $"{count.Least}-{count.Most}";

    static int Bounded(CommandLine line, string name, int fallback, int least, int most) =>
        line.Number(name, fallback) is var value && value >= least && value <= most
            ? value
            : throw new UsageException($"{name} takes {least} to {most}.");
}
