namespace Dominoes.Playtest;

/// <summary>The development server under many clients at once, on this computer only.</summary>
sealed class LoadCommand : Command
{
    /// <summary>How many times the probe's 99th percentile an endpoint may take.</summary>
    const double Budget = 8;

    public override string Name => "load";
    public override string Summary =>
        "Starts the development server on 127.0.0.1 with players, teams, a busy chat and tournaments, sends each endpoint "
        + "requests from many clients at once and prints their rate, latency and statements per request.";
    public override string[] Options => ["--clients N", "--requests N", "--seconds S"];

    public override int Run(CommandLine line)
    {
        int clients = Bounded(line, "--clients", 20, 1, 200);
        int requests = Bounded(line, "--requests", 5000, 1, 1_000_000);
        var limit = TimeSpan.FromSeconds(Bounded(line, "--seconds", 5, 1, 60));

        using var server = new LocalServer();
        var world = LoadWorld.Seed(server, clients);
        using var meter = new LoadMeter(server, clients);
        Console.WriteLine($"{clients} clients, at most {requests} requests or {limit.TotalSeconds} s for each endpoint");
        Console.WriteLine($"{"endpoint",-22} {"requests/s",10} {"p50 ms",8} {"p99 ms",8} {"x probe",8} {"statements",10}");

        var probe = meter.Measure(world.Probe, requests, limit);
        Print(probe, probe);
        bool over = false;
        foreach (var target in world.Targets)
        {
            var result = meter.Measure(target, requests, limit);
            Print(result, probe);
            over |= result.Failures > 0 || result.P99Ms > Budget * probe.P99Ms;
        }

        Console.WriteLine(over ? $"Over budget: an endpoint failed or took over {Budget} x the probe." : "Within budget.");
        return over ? 1 : 0;
    }

    static void Print(LoadResult result, LoadResult probe) =>
        Console.WriteLine($"{result.Name,-22} {result.PerSecond,10:0} {result.P50Ms,8:0.00} {result.P99Ms,8:0.00} "
            + $"{result.P99Ms / probe.P99Ms,8:0.0} {result.StatementsPerRequest,10:0.#}"
            + (result.Failures > 0 ? $"   {result.Failures} failed" : ""));

    static int Bounded(CommandLine line, string name, int fallback, int least, int most) =>
        line.Number(name, fallback) is var value && value >= least && value <= most
            ? value
            : throw new UsageException($"{name} takes {least} to {most}.");
}
