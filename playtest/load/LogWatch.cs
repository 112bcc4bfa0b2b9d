namespace Dominoes.Playtest;

/// <summary>Looks at the size of the server's write-ahead log a few times a second and keeps the largest it saw.</summary>
sealed class LogWatch : IDisposable
{
    readonly Timer timer;
    long largest;

    public LogWatch(string path) => timer = new Timer(_ =>
    {
        var file = new FileInfo(path);
        if (file.Exists && file.Length > Interlocked.Read(ref largest))
            Interlocked.Exchange(ref largest, file.Length);
    }, null, TimeSpan.Zero, TimeSpan.FromMilliseconds(50));

    public long Largest => Interlocked.Read(ref largest);

    public void Dispose() => timer.Dispose();
}
