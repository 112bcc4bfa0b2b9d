using System.Runtime.ExceptionServices;
using System.Text;

namespace Dominoes.Engine.Storage;

/// <summary>
/// Writes the player's files one whole file at a time, in the order asked, off the main thread when the host wants it, so
/// that waiting for the disk costs no frame. The caller hands over the finished bytes, or a change that sees only the
/// file's text, so the writer never reads the game's state. A write still waiting at the end of the queue gives way to a
/// newer one of the same file; one that waits before another file's never does, so files that must agree, such as the
/// preferences and a save file, reach the disk in the order they were written, and a kill leaves what it would have left
/// had each been written at once.
/// </summary>
public static class WriteQueue
{
    enum Kind { Replace, Append, Change }

    /// <param name="Copy">For a replacement, the file written after <paramref name="Path"/> with the same bytes; for an
    /// append, the file that <paramref name="Path"/> becomes before it grows past <paramref name="Most"/> bytes.</param>
    /// <param name="Done">Told on the main thread, with the disk's failure or null, once the bytes are on disk.</param>
    sealed record Job(Kind Kind, string Path, string? Copy, byte[] Bytes, Func<string?, string?>? Change,
        Action<Exception?> Done, long Most = long.MaxValue)
    {
        /// <summary>The full paths that this job changes, its temporary file among them.</summary>
        public string[] Touches { get; } = Copy is null
            ? [DataFolder.PathOf(Path), DataFolder.PathOf(Path + DataFolder.TemporarySuffix)]
            : [DataFolder.PathOf(Path), DataFolder.PathOf(Copy), DataFolder.PathOf(Path + DataFolder.TemporarySuffix)];
    }

    static readonly object Gate = new();
    static readonly List<Job> Waiting = [];
    static Job? running;
    static Thread? writer;
    static bool isOver;
    static int waiters;

    /// <summary>
    /// For a host that steps the game itself and must meet each write at the same step in every run: the writer then takes
    /// a write only while someone waits for the writes (<see cref="WaitForAll"/>, or a read of a file still to be written),
    /// so that which writes give way to newer ones, and the order of every step, does not hang on how the threads ran.
    /// </summary>
    public static bool IsPaced { get; set; }

    [ThreadStatic]
    static bool isWriter;

    /// <summary>
    /// Replaces <paramref name="path"/> and then its <paramref name="copy"/>, if any, with the bytes
    /// (<see cref="DataFolder.WriteNow"/>). A failure of the disk goes to <paramref name="done"/>; any other is a fault,
    /// thrown or logged as such.
    /// </summary>
    internal static void Write(string path, string? copy, byte[] bytes, Action<Exception?> done) =>
        Add(new(Kind.Replace, path, copy, bytes, null, done));

    /// <summary>
    /// Adds the bytes to the end of a file, creating it when needed, as <see cref="DataFolder.AppendNow"/>.
    /// A file that already holds <paramref name="most"/> bytes or more is first renamed to <paramref name="old"/>, which
    /// it replaces, and a new one begun.
    /// </summary>
    internal static void Append(string path, byte[] bytes, Action<Exception?> done, string? old = null,
        long most = long.MaxValue) =>
        Add(new(Kind.Append, path, old, bytes, null, done, most));

    /// <summary>
    /// Replaces a file with what <paramref name="change"/> makes of its text as the earlier writes left it (null when
    /// there is no file); a null result deletes it. The change runs on the writer, so it must read nothing else.
    /// </summary>
    internal static void Change(string path, Func<string?, string?> change, Action<Exception?> done) =>
        Add(new(Kind.Change, path, null, [], change, done));

    /// <summary>Returns once every write asked for so far is on disk (or has failed). Their callers hear of it later.</summary>
    public static void WaitForAll() => WaitWhile(_ => true);

    /// <summary>
    /// Returns once every write asked for is on disk, and ends the writer: for a game that is closing, whose writer would
    /// otherwise outlive it. A write asked for after this is made before its call returns.
    /// </summary>
    internal static void Finish()
    {
        Thread? ending;
        lock (Gate)
        {
            isOver = true;
            Monitor.PulseAll(Gate);
            ending = writer;
        }
        if (!isWriter)
            ending?.Join();
    }

    /// <summary>Returns once no write is due to change the file or folder at this full path, or anything inside it.</summary>
    internal static void WaitFor(string full) => WaitWhile(touched =>
        touched == full || touched.StartsWith(full + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal));

    static void Add(Job job)
    {
        if (!App.Host.SavesInBackground || !Queued(job))
            job.Done(Run(job));
    }

    /// <summary>False once the writer has ended, and then only when it has left nothing for this job to overtake.</summary>
    static bool Queued(Job job)
    {
        lock (Gate)
        {
            if (isOver)
            {
                while (running is not null || Waiting.Count > 0)
                    Monitor.Wait(Gate);
                return false;
            }

            if (job.Kind == Kind.Replace && Waiting is [.., { Kind: Kind.Replace } last]
                && (last.Path, last.Copy) == (job.Path, job.Copy))
                Waiting[^1] = job with { Done = last.Done + job.Done };
            else
                Waiting.Add(job);

            // One writer until the game closes, asleep while there is nothing to write.
            if (writer is null)
            {
                writer = new Thread(Drain) { IsBackground = true, Name = "Saving" };
                writer.Start();
            }
            Monitor.PulseAll(Gate);
            return true;
        }
    }

    static void WaitWhile(Func<string, bool> isPending)
    {
        if (isWriter)
            return;
        lock (Gate)
        {
            waiters++;
            Monitor.PulseAll(Gate);
            try
            {
                while (Waiting.Prepend(running).OfType<Job>().Any(job => job.Touches.Any(isPending)))
                    Monitor.Wait(Gate);
            }
            finally
            {
                waiters--;
            }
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
                while (Waiting.Count == 0 || (IsPaced && waiters == 0 && !isOver))
                {
                    if (isOver)
                        return;
                    Monitor.Wait(Gate);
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
            switch (job.Kind)
            {
                case Kind.Replace:
                    DataFolder.WriteNow(job.Path, job.Bytes, job.Copy);
                    break;
                case Kind.Append:
                    if (job.Copy is { } old && DataFolder.SizeOf(job.Path) >= job.Most)
                        DataFolder.Move(job.Path, old);
                    DataFolder.AppendNow(job.Path, job.Bytes);
                    break;
                case Kind.Change when job.Change!(DataFolder.ReadText(job.Path)) is { } text:
                    DataFolder.WriteNow(job.Path, Encoding.UTF8.GetBytes(text));
                    break;
                default:
                    DataFolder.Delete(job.Path);
                    break;
            }
            return null;
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            return failure;
        }
    }
}
