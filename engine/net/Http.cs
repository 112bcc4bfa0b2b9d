namespace Dominoes.Engine.Net;

/// <summary>
/// Sends requests without blocking the game. The reply always comes on the main thread and never before the next frame;
/// a failure, an empty address included, is a reply too and never an exception.
/// </summary>
public static class Http
{
    static HttpTransport? transport;
    static int pending;

    /// <summary>How many requests are on the wire. A simulated clock waits for them.</summary>
    public static int Pending => Volatile.Read(ref pending);

    /// <summary>After <paramref name="cancel"/>, <paramref name="done"/> is not called.</summary>
    public static void Send(HttpCall call, Action<HttpReply> done, CancellationToken cancel = default) =>
        Start(call, cancel, reply =>
        {
            if (!cancel.IsCancellationRequested)
                done(reply);
        });

    /// <summary>After <paramref name="cancel"/>, the reply is a failure with status 0.</summary>
    public static Task<HttpReply> SendAsync(HttpCall call, CancellationToken cancel = default)
    {
        var reply = new TaskCompletionSource<HttpReply>();
        Start(call, cancel, reply.SetResult);
        return reply.Task;
    }

    static void Start(HttpCall call, CancellationToken cancel, Action<HttpReply> done)
    {
        if (!Url.TryParseWeb(call.Url, out var address))
        {
            MainThread.Post(() => done(HttpReply.NoAnswer("No address to ask")));
            return;
        }

        var wire = transport ??= new HttpTransport(App.Host.CreateHttpHandler());
        Interlocked.Increment(ref pending);
        _ = Task.Run(async () =>
        {
            var reply = await wire.Exchange(call, address, cancel);
            MainThread.Post(() => done(reply));
            Interlocked.Decrement(ref pending);
        }, CancellationToken.None);
    }
}
