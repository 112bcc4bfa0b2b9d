namespace Dominoes.Desktop;

/// <summary>Keeps a second copy of the game off a data folder. The system lifts the lock however the process ends.</summary>
static class DataLock
{
    // "Would block" on Linux and macOS, and a sharing violation on Windows.
    static readonly int[] AlreadyLocked = [11, 35, unchecked((int)0x80070020)];

    public static IDisposable Take(string folder)
    {
        FileStream? held = null;
        try
        {
            DataFolder.CreateIn(folder);
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            held = new FileStream(Path.Combine(folder, "dominoes.lock"), options);

            // A folder that takes no writes would lose a whole session's play.
            File.Create(Path.Combine(DataFolder.RootIn(folder), "write-test"), 1, FileOptions.DeleteOnClose).Dispose();
            return held;
        }
        catch (Exception error) when (DataFolder.IsDiskFailure(error))
        {
            held?.Dispose();
            throw new UsageException(AlreadyLocked.Contains(error.HResult)
                ? $"Dominoes is already running on the data folder '{folder}'."
                : $"Cannot write to the data folder '{folder}': {error.Message}");
        }
    }
}
