using System.Net;
using System.Net.Sockets;

namespace Dominoes.Tests.Live;

/// <summary>Something that the game reaches on a port of this machine, served until it is disposed.</summary>
abstract class LoopbackListener : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    protected LoopbackListener()
    {
        listener.Start();
        _ = Accept();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>Ends with the listener.</summary>
    protected CancellationTokenSource Life { get; } = new();

    public void Dispose()
    {
        Life.Cancel();
        listener.Stop();
    }

    protected abstract Task Serve(TcpClient client);

    async Task Accept()
    {
        while (!Life.IsCancellationRequested)
            _ = Serve(await listener.AcceptTcpClientAsync(Life.Token));
    }
}
