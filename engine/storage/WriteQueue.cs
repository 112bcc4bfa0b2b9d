using System.Runtime.ExceptionServices;

namespace Dominoes.Engine.Storage;

/// <summary>
/// Writes the kept files one whole file at a time, in the order asked, off the main thread when the host wants it, so
/// that waiting for the disk costs no frame. The caller hands over the finished bytes, so the writer never reads the
/// game's state. A write still waiting at the end of the queue gives way to a newer one of the same file; one that
/// waits before another file's never does, so files that must agree, such as the preferences and a save file, reach the
/// disk in the order they were written, and a kill leaves what it would have left had each been written at once.
/// </summary>
public static class WriteQueue
{
    /// <param name="Done">Told on the main thread, with the disk's failure or null, once the bytes are on disk.</param>
    sealed record Job(string Path, string Copy, byte[] Bytes, Action<Exception?> Done)
    {
        /// <summary>The full paths that this job changes, its temporary file among them.</summary>
        public string[] Touches { get; } =
            [DataFolder.PathOf(Path), DataFolder.PathOf(Copy), DataFolder.PathOf(Path + DataFolder.TemporarySuffix)];
    }

    static readonly object Gate = new();
    static readonly List<Job> Waiting = [];
    static Job? running;
    static bool isDraining;

    [ThreadStatic]
    static bool isWriter;

    /// <summary>
    /// Replaces <paramref name="path"/> and then its <paramref name="copy"/> with the bytes (<see cref="DataFolder.WriteBytes"/>).
    /// A failure of the disk goes to <paramref name="done"/>; any other is a fault, thrown or logged as such.
    /// </summary>
    internal static void Write(string path, string copy, byte[] bytes, Action<Exception?> done)
    {
        var job = new Job(path, copy, bytes, done);
        if (!App.Host.SavesInBackground)
        {
            done(Run(job));
            return;
        }

        lock (Gate)
        {
            if (Waiting is [.., var last] && (last.Path, last.Copy) == (path, copy))
                Waiting[^1] = job with { Done = last.Done + done };
            else
                Waiting.Add(job);

            if (!isDraining)
            {
                isDraining = true;
                new Thread(Drain) { IsBackground = true, Name = "Saving" }.Start();
            }
        }
    }

    /// <summary>Returns once every write asked for so far is on disk (or has failed). Their callers hear of it later.</summary>
    public static void WaitForAll() => WaitWhile(_ => true);

    /// <summary>Returns once no write is due to change the file or folder at this full path, or anything inside it.</summary>
    internal static void WaitFor(string full) => WaitWhile(touched =>
        touched == full || touched.StartsWith(full + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal));

    static void WaitWhile(Func<string, bool> isPending)
    {
        if (isWriter)
            return;
        lock (Gate)
        {
            while (Waiting.Prepend(running).OfType<Job>().Any(job => job.Touches.Any(isPending)))
                Monitor.Wait(Gate);
        }
    }

    static void Drain()
    {
        isWriter = true;
        while (true)
        {
            Job job;
            lock (Gate)
            {
                running = null;
                Monitor.PulseAll(Gate);
                if (Waiting.Count == 0)
                {
                    isDraining = false;
                    return;
                }
                job = running = Waiting[0];
                Waiting.RemoveAt(0);
            }

            try
            {
                var failure = Run(job);
                MainThread.Post(() => job.Done(failure));
            }
            catch (Exception fault)
            {
                var thrown = ExceptionDispatchInfo.Capture(fault);
                MainThread.Post(thrown.Throw);
            }
        }
    }

    static Exception? Run(Job job)
    {
        try
        {
            DataFolder.WriteBytes(job.Path, job.Bytes, job.Copy);
            return null;
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            return failure;
        }
    }
}
