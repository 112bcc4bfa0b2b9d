using System.Diagnostics;

namespace Dominoes.Playtest;

/// <summary>Sends one endpoint's requests from many clients at once, each waiting for its reply before the next.</summary>
sealed class LoadMeter(LocalServer server, int clients) : IDisposable
{
    const int WarmUpPerClient = 20;

    /// <summary>
    /// How long an endpoint is warmed up at least, beside its rounds. The runtime compiles a method in its optimised form
    /// only once it has been called a few times and no new code has come up for a tenth of a second, so a window begun
    /// after twenty rounds a client, a hundredth of a second, timed the first endpoint of a kind on code still in its
    /// first, quick form: the events, in their part of the server of their own, answered over half as slowly again at
    /// the 99th percentile as the debug events timed after them on the same code.
    /// </summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>Rounds of one client alone, whose timed requests are counted in statements.</summary>
    const int CountedRounds = 5;

    /// <summary>Writes of the stream beside the reads that take in each kind of it once: three scores and a message.</summary>
    const int WriteCycle = 4;

    readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = clients, UseCookies = false });

    /// <summary>Counts the statements of a few rounds alone, warms the endpoint up, then times its rounds for the window.</summary>
    public LoadResult Measure(LoadTarget target, int requests, TimeSpan window)
    {
        var counted = new List<long>();
        int failures = Run(target, 1, CountedRounds, window, new List<double>[1], counted);
        return Window(target, requests, window, counted, failures);
    }

    /// <summary>
    /// Times a read as <see cref="Measure"/> does while a steady stream of writes comes in beside it, so that its figure
    /// holds the queries that a write's lost replies cost as well as the replies kept between writes. Each round counted
    /// alone follows a cycle of the writes of its own; the stream runs through the timed window.
    /// </summary>
    public LoadBeside MeasureBeside(LoadTarget read, LoadTarget writes, int writesPerSecond, int requests, TimeSpan window)
    {
        List<long> counted = [], kept = [], cycle = [];
        var alone = new LoadClient(0, http, server, [], counted);
        var again = new LoadClient(0, http, server, [], kept);
        var cycling = new LoadClient(clients, http, server, [], cycle);
        Task.Run(async () =>
        {
            for (int round = 0; round < CountedRounds; round++)
            {
                for (int write = 0; write < WriteCycle; write++)
                    await writes.Round(cycling);
                await read.Round(alone);
                await read.Round(again);
            }
        }).GetAwaiter().GetResult();

        var written = new List<double>();
        var writer = new LoadClient(clients, http, server, written, null);
        using var stop = new CancellationTokenSource();
        Task<double>? stream = null;
        long statements = 0;
        LoadResult result;
        try
        {
            result = Window(read, requests, window, counted, alone.Failures + again.Failures + cycling.Failures, () =>
            {
                statements = server.Server.Statements;
                stream = Task.Run(() => Stream(writes, writer, writesPerSecond, stop.Token));
            });
            statements = server.Server.Statements - statements;
        }
        finally
        {
            stop.Cancel();
        }
        double seconds = stream!.GetAwaiter().GetResult();
        written.Sort();

        // What the reads ran is what the window ran less what the writes did, each as many statements as it ran alone;
        // a read that queries runs as many as it did after a write, one that finds its reply kept as many as the next.
        double reads = result.PerSecond * result.Seconds, asked = counted.Average(), found = kept.Average();
        double queried = ((statements - written.Count * cycle.Average()) / reads - found) / Math.Max(1, asked - found);
        return new(result with { Failures = result.Failures + writer.Failures }, written.Count / seconds,
            Percentile(written, 0.99), Math.Clamp(queried, 0, 1));
    }

    /// <summary>Sends the writes one after another at a steady pace, each waiting for its answer, until stopped.</summary>
    /// <returns>The seconds it ran.</returns>
    static async Task<double> Stream(LoadTarget writes, LoadClient writer, int perSecond, CancellationToken stop)
    {
        var watch = Stopwatch.StartNew();
        for (long n = 0; !stop.IsCancellationRequested; n++)
        {
            var wait = TimeSpan.FromSeconds(n / (double)perSecond) - watch.Elapsed;
            if (wait > TimeSpan.Zero)
            {
                try
                {
                    await Task.Delay(wait, stop);
                }
                catch (OperationCanceledException)
                {
                    break;
                }
            }
            await writes.Round(writer);
        }
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>Warms the endpoint up under every client for its rounds and <see cref="WarmUp"/>, then times its rounds for the window.</summary>
    /// <param name="windowBegins">Called between the warm-up and the timed rounds.</param>
    LoadResult Window(LoadTarget target, int requests, TimeSpan window, List<long> counted, int failures, Action? windowBegins = null)
    {
        var warming = Stopwatch.StartNew();
        failures += Run(target, clients, clients * WarmUpPerClient, window, new List<double>[clients], null);
        if (warming.Elapsed < WarmUp)
            failures += Run(target, clients, int.MaxValue, WarmUp - warming.Elapsed, new List<double>[clients], null);
        windowBegins?.Invoke();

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
