using System.Diagnostics;

namespace Dominoes.Playtest;

/// <summary>Sends one endpoint's requests from many clients at once, each waiting for its reply before the next.</summary>
sealed class LoadMeter(LocalServer server, int clients) : IDisposable
{
    const int WarmUpPerClient = 20;

    /// <summary>Rounds of one client alone, whose timed requests are counted in statements.</summary>
    const int CountedRounds = 5;

    readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = clients, UseCookies = false });

    /// <summary>Counts the statements of a few rounds alone, warms the endpoint up, then times its rounds for the window.</summary>
    public LoadResult Measure(LoadTarget target, int requests, TimeSpan window)
    {
        var counted = new List<long>();
        int failures = Run(target, 1, CountedRounds, window, new List<double>[1], counted);
        failures += Run(target, clients, clients * WarmUpPerClient, window, new List<double>[clients], null);

        var latencies = new List<double>[clients];
        long allocated = GC.GetTotalAllocatedBytes();
        var watch = Stopwatch.StartNew();
        failures += Run(target, clients, requests, window, latencies, null);
        double seconds = watch.Elapsed.TotalSeconds;

        List<double> all = [.. latencies.SelectMany(each => each)];
        all.Sort();
        double count = Math.Max(1, all.Count);
        return new LoadResult(target.Name, seconds, all.Count / seconds, Percentile(all, 0.5), Percentile(all, 0.99),
            (counted.DefaultIfEmpty().Min(), counted.DefaultIfEmpty().Max()), (GC.GetTotalAllocatedBytes() - allocated) / count / 1024,
            failures);
    }

    public void Dispose() => http.Dispose();

    /// <returns>The number of requests that were not answered with success.</returns>
    int Run(LoadTarget target, int clients, int rounds, TimeSpan window, List<double>[] latencies, List<long>? statements)
    {
        int started = 0;
        var watch = Stopwatch.StartNew();
        var loops = Enumerable.Range(0, clients).Select(index => Task.Run(async () =>
        {
            var client = new LoadClient(index, http, server, latencies[index] = [], statements);
            while (Interlocked.Increment(ref started) <= rounds && watch.Elapsed < window)
                await target.Round(client);
            return client.Failures;
        }));
        return Task.WhenAll(loops).GetAwaiter().GetResult().Sum();
    }

    static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Count) - 1)];
}
