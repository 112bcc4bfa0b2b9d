using System.Net;
using System.Net.Sockets;

namespace Dominoes.Tests.Live;

/// <summary>
/// A line to the chat server that holds back each client's first event (its login) for a while, or until
/// <see cref="Release"/>: the upgrade and the namespace's connect go through at once.
/// </summary>
sealed class HeldLine : LoopbackListener
{
    readonly Func<Uri> upstream;
    readonly TimeSpan longest;
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public HeldLine(Func<Uri> upstream, TimeSpan longest) => (this.upstream, this.longest) = (upstream, longest);

    /// <summary>Lets every first event through from now on.</summary>
    public void Release() => released.TrySetResult();

    protected override async Task Serve(TcpClient client)
    {
        using (client)
        using (var server = new TcpClient())
        {
            var to = upstream();
            await server.ConnectAsync(to.Host, to.Port, Life.Token);
            var (near, far) = (client.GetStream(), server.GetStream());
            await Task.WhenAny(Pump(near, far, held: true), Pump(far, near, held: false));
        }
    }

    /// <summary>A client's third read is its first event, sent once the server has answered the upgrade and the connect.</summary>
    async Task Pump(Stream from, Stream to, bool held)
    {
        var buffer = new byte[64 * 1024];
        for (int reads = 0; ; reads++)
        {
            int count = await from.ReadAsync(buffer, Life.Token);
            if (count == 0)
                return;
            if (held && reads == 2)
                await Task.WhenAny(released.Task, Task.Delay(longest, Life.Token));
            await to.WriteAsync(buffer.AsMemory(0, count), Life.Token);
        }
    }
}
