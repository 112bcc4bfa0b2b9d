using System.Diagnostics;

namespace Dominoes.Playtest;

/// <summary>Sends one endpoint's requests from many clients at once, each waiting for its reply before the next.</summary>
sealed class LoadMeter(LocalServer server, int clients) : IDisposable
{
    const int WarmUpPerClient = 20;

    readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = clients, UseCookies = false });

    public LoadResult Measure(LoadTarget target, int requests, TimeSpan limit)
    {
        Run(target, clients * WarmUpPerClient, limit, new List<double>[clients]);

        var latencies = new List<double>[clients];
        long statements = server.Server.Statements;
        long allocated = GC.GetTotalAllocatedBytes();
        var watch = Stopwatch.StartNew();
        int failures = Run(target, requests, limit, latencies);
        double seconds = watch.Elapsed.TotalSeconds;

        List<double> all = [.. latencies.SelectMany(each => each)];
        all.Sort();
        double count = Math.Max(1, all.Count);
        return new LoadResult(target.Name, all.Count / seconds, Percentile(all, 0.5), Percentile(all, 0.99),
            (server.Server.Statements - statements) / count, (GC.GetTotalAllocatedBytes() - allocated) / count / 1024, failures);
    }

    public void Dispose() => http.Dispose();

    /// <returns>The number of requests that were not answered with success.</returns>
    int Run(LoadTarget target, int requests, TimeSpan limit, List<double>[] latencies)
    {
        int sent = 0, failures = 0;
        var watch = Stopwatch.StartNew();
        var loops = Enumerable.Range(0, clients).Select(client => Task.Run(async () =>
        {
            var mine = latencies[client] = [];
            while (Interlocked.Increment(ref sent) <= requests && watch.Elapsed < limit)
            {
                var (path, token) = target.Request(client);
                using var request = new HttpRequestMessage(HttpMethod.Get, server.Url + path);
                if (token is not null)
                    request.Headers.Add("token", token);
                long start = Stopwatch.GetTimestamp();
                using var reply = await http.SendAsync(request);
                await reply.Content.ReadAsByteArrayAsync();
                mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (!reply.IsSuccessStatusCode)
                    Interlocked.Increment(ref failures);
            }
        }));
        Task.WhenAll(loops).GetAwaiter().GetResult();
        return failures;
    }

    static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Count) - 1)];
}
