namespace Dominoes.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder, and tests that the folder takes writes. The system lifts the lock
/// however the process ends.
/// </summary>
public sealed class DataLock : IDisposable
{
    // "Would block" on Linux and macOS, and a sharing violation on Windows.
    static readonly int[] AlreadyLocked = [11, 35, unchecked((int)0x80070020)];

    /// <summary>Enough for a save of the preferences and their copy; a full disk takes an empty file, but not this.</summary>
    const int ProbeBytes = 64 * 1024;

    readonly FileStream held;
    readonly string folder;
    readonly Thread writeTest;
    Exception? writeFailure;

    DataLock(FileStream held, string folder, string data)
    {
        (this.held, this.folder) = (held, folder);
        // Waiting for the disk to take the bytes is the slow part: it is done beside the rest of the launch.
        writeTest = new Thread(() => writeFailure = FailureToWrite(data)) { IsBackground = true, Name = "Write test" };
        writeTest.Start();
    }

    /// <summary>
    /// Takes the folder for this process, and starts to test on another thread that it takes writes; call
    /// <see cref="WaitUntilWritable"/> before the game writes to it.
    /// </summary>
    /// <param name="product">The name that the message of a folder already in use gives the running copy.</param>
    /// <exception cref="UsageException">The folder is in use, or cannot be had; the message says which.</exception>
    public static DataLock Take(string folder, string product)
    {
        FileStream? held = null;
        try
        {
            DataFolder.CreateIn(folder);
            string data = Resolved(DataFolder.RootIn(folder));
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            held = new FileStream(data + ".lock", options);
            return new DataLock(held, folder, data);
        }
        catch (Exception error) when (DataFolder.IsDiskFailure(error))
        {
            held?.Dispose();
            throw new UsageException(AlreadyLocked.Contains(error.HResult)
                ? $"{product} is already running on the data folder '{folder}'."
                : CannotWrite(folder, error));
        }
    }

    /// <summary>Waits for the test of the folder's writes, which has most often ended by the time the launch asks.</summary>
    /// <exception cref="UsageException">The folder takes no writes; the message says why.</exception>
    public void WaitUntilWritable()
    {
        writeTest.Join();
        if (writeFailure is { } error)
            throw new UsageException(CannotWrite(folder, error));
    }

    /// <summary>Lifts the lock, once the write test has removed its file.</summary>
    public void Dispose()
    {
        writeTest.Join();
        held.Dispose();
    }

    // A folder that takes no writes would lose a whole session's play.
    static Exception? FailureToWrite(string data)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(data, "write-test"), FileMode.Create, FileAccess.Write,
                FileShare.None, bufferSize: 0, FileOptions.DeleteOnClose);
            probe.Write(new byte[ProbeBytes]);
            probe.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception error) when (DataFolder.IsDiskFailure(error))
        {
            return error;
        }
    }

    static string CannotWrite(string folder, Exception error) => $"Cannot write to the data folder '{folder}': {error.Message}";

    /// <summary>
    /// Where the data really lies. The lock is taken beside it, so that a second folder whose data is a link to this one
    /// meets the same lock, and a wipe of the data never takes the lock with it.
    /// </summary>
    static string Resolved(string data) =>
        new DirectoryInfo(data).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? data;
}
