namespace Dominoes.Engine.Storage;

/// <summary>Keeps a second copy of the game off a data folder. The system lifts the lock however the process ends.</summary>
public static class DataLock
{
    // "Would block" on Linux and macOS, and a sharing violation on Windows.
    static readonly int[] AlreadyLocked = [11, 35, unchecked((int)0x80070020)];

    /// <summary>Enough for a save of the preferences and their copy; a full disk takes an empty file, but not this.</summary>
    const int ProbeBytes = 64 * 1024;

    /// <param name="product">The name that the message of a folder already in use gives the running copy.</param>
    /// <exception cref="UsageException">The folder is in use, or takes no writes; the message says which.</exception>
    public static IDisposable Take(string folder, string product)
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

            // A folder that takes no writes would lose a whole session's play.
            using (var probe = new FileStream(Path.Combine(data, "write-test"), FileMode.Create, FileAccess.Write,
                FileShare.None, bufferSize: 0, FileOptions.DeleteOnClose))
            {
                probe.Write(new byte[ProbeBytes]);
                probe.Flush(flushToDisk: true);
            }
            return held;
        }
        catch (Exception error) when (DataFolder.IsDiskFailure(error))
        {
            held?.Dispose();
            throw new UsageException(AlreadyLocked.Contains(error.HResult)
                ? $"{product} is already running on the data folder '{folder}'."
                : $"Cannot write to the data folder '{folder}': {error.Message}");
        }
    }

    /// <summary>
    /// Where the data really lies. The lock is taken beside it, so that a second folder whose data is a link to this one
    /// meets the same lock, and a wipe of the data never takes the lock with it.
    /// </summary>
    static string Resolved(string data) =>
        new DirectoryInfo(data).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? data;
}
