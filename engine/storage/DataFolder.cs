using System.Collections.Concurrent;
using System.Text;

namespace Dominoes.Engine.Storage;

/// <summary>
/// The player's files, by relative path with forward slashes. Safe to call from any thread. A failure is an
/// <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/>, and leaves the file as it was. A file that
/// <see cref="WriteQueue"/> has still to write is read and changed only after it has been written.
/// </summary>
public static class DataFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>What a file is written as before it takes its own name; a write that is cut off can leave it behind.</summary>
    public const string TemporarySuffix = ".tmp";

    static readonly Lock Gate = new();
    static bool isSealed;

    /// <summary>One for each file being written, whose temporary file is filled outside <see cref="Gate"/>.</summary>
    static readonly ConcurrentDictionary<string, Lock> Writing = new();

    /// <summary>
    /// Raised before each step that changes the disk, on the thread that takes it: the writer's for a queued write. It
    /// gives the path of a player's file, or the full path of one kept beside the folder, such as a kept picture. A test
    /// throws from it to fail that step.
    /// </summary>
    public static event Action<string>? Changing;

    /// <summary>
    /// The game keeps to a folder of its own inside the one it was given, so that wiping it can never touch other files.
    /// </summary>
    public static string RootIn(string dataFolder) => Path.GetFullPath(Path.Combine(dataFolder, "dominoes-player"));

    /// <summary>For a host that wants to know before it starts that the folder can be had.</summary>
    public static void CreateIn(string dataFolder) => CreateFolderAt(RootIn(dataFolder));

    public static string Root => RootIn(App.Host.DataFolder);

    /// <summary>Where a file lies on disk. A path that leads out of the folder is refused.</summary>
    public static string PathOf(string path)
    {
        var root = Root;
        var full = Path.GetFullPath(Path.Combine(root, path));
        return full == root || full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"'{path}' is outside the data folder.", nameof(path));
    }

    public static bool Exists(string path) => Path.Exists(Settled(path));

    /// <summary>The size of a file in bytes; 0 when there is none.</summary>
    public static long SizeOf(string path) => new FileInfo(Settled(path)) is { Exists: true } file ? file.Length : 0;

    /// <summary>The whole text, or null when there is no such file.</summary>
    public static string? ReadText(string path)
    {
        var full = Settled(path);
        lock (Gate)
            return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    /// <summary>The lines of a file; none when there is no such file.</summary>
    public static string[] ReadLines(string path)
    {
        var full = Settled(path);
        lock (Gate)
            return File.Exists(full) ? File.ReadAllLines(full) : [];
    }

    /// <summary>The paths of the files and folders directly inside <paramref name="folder"/>, sorted.</summary>
    public static string[] List(string folder = "") => Directory.Exists(Settled(folder))
        ? [.. Directory.EnumerateFileSystemEntries(PathOf(folder))
            .Select(entry => Path.GetRelativePath(Root, entry).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)]
        : [];

    /// <summary>
    /// Replaces a file all or nothing through <see cref="WriteQueue"/>, in turn with every other queued write, so that the
    /// caller never waits for the disk. <paramref name="done"/> hears on the main thread, with the disk's failure or null,
    /// once the write is over.
    /// </summary>
    public static void WriteText(string path, string text, Action<Exception?> done) =>
        WriteBytes(path, Encoding.UTF8.GetBytes(text), done);

    /// <inheritdoc cref="WriteText"/>
    public static void WriteLines(string path, IEnumerable<string> lines, Action<Exception?> done) =>
        WriteText(path, string.Concat(lines.Select(line => line + "\n")), done);

    /// <inheritdoc cref="WriteText"/>
    public static void WriteBytes(string path, byte[] bytes, Action<Exception?> done) =>
        WriteQueue.Write(path, null, bytes, done);

    /// <summary>Adds to the end of a file through <see cref="WriteQueue"/>, so that it keeps its place among queued writes.</summary>
    /// <inheritdoc cref="WriteText"/>
    public static void AppendText(string path, string text, Action<Exception?> done) =>
        WriteQueue.Append(path, Encoding.UTF8.GetBytes(text), done);

    /// <summary>
    /// Adds to the end of a file through <see cref="WriteQueue"/> as <see cref="AppendText(string, string, Action{Exception?})"/>
    /// does; but a file that already holds <paramref name="most"/> bytes or more is first renamed to <paramref name="old"/>,
    /// in one step and in its turn with the other queued writes, so that the two together keep a bounded record.
    /// </summary>
    /// <inheritdoc cref="WriteText"/>
    public static void AppendText(string path, string text, string old, long most, Action<Exception?> done) =>
        WriteQueue.Append(path, Encoding.UTF8.GetBytes(text), done, old, most);

    /// <summary>
    /// Replaces a file through <see cref="WriteQueue"/> with what <paramref name="change"/> makes of its text as the writes
    /// before it leave it (null when there is none); a null result deletes the file. The change may run on another
    /// thread, so it must use nothing but the text and what it was given.
    /// </summary>
    /// <inheritdoc cref="WriteText"/>
    public static void ChangeText(string path, Func<string?, string?> change, Action<Exception?> done) =>
        WriteQueue.Change(path, change, done);

    /// <summary>
    /// Replaces a file all or nothing, and then its <paramref name="copy"/> likewise, waiting for the disk. Whatever step
    /// fails or is cut off, one of the two holds the newest bytes and the other the newest or those before; so damage to
    /// either loses nothing. The bytes are first written whole to the path with <see cref="TemporarySuffix"/> added, for
    /// the copy too. Only the writer of <see cref="WriteQueue"/> calls it.
    /// </summary>
    internal static void WriteNow(string path, byte[] bytes, string? copy = null)
    {
        // Settled before the lock, which the writer of a queued write of these files would need.
        var full = Settled(path);
        if (copy != null)
            Settled(copy);
        lock (Writing.GetOrAdd(full, _ => new()))
        {
            Replace(path, bytes, path + TemporarySuffix);
            if (copy != null)
                Replace(copy, bytes, path + TemporarySuffix);
        }
    }

    /// <summary>
    /// Adds to the end of a file, creating it when needed, on the thread of <see cref="WriteQueue"/> in its turn. It does
    /// not wait for the disk.
    /// </summary>
    internal static void AppendNow(string path, byte[] bytes) => Change(path, full => Put(full, FileMode.Append, bytes));

    /// <summary>Renames a file in one step, replacing any file at <paramref name="to"/>.</summary>
    public static void Move(string from, string to) => Change(to, full =>
    {
        CreateFolderAt(Path.GetDirectoryName(full)!);
        File.Move(PathOf(from), full, overwrite: true);
    });

    /// <summary>Makes a folder, and any missing one above it.</summary>
    public static void CreateFolder(string path) => Change(path, CreateFolderAt);

    /// <summary>Deletes a file, or a folder with all it holds. Nothing happens when there is none.</summary>
    public static void Delete(string path) => Change(path, full =>
    {
        if (Directory.Exists(full))
            Directory.Delete(full, recursive: true);
        else if (File.Exists(full))
            File.Delete(full);
    });

    /// <summary>
    /// Ignores every later change, so that what is still in memory cannot undo a wipe while the game closes. What was
    /// written before is on disk first.
    /// </summary>
    public static void Seal()
    {
        WriteQueue.WaitForAll();
        lock (Gate)
            isSealed = true;
    }

    /// <summary>Whether an exception is the disk's doing rather than a fault of the caller.</summary>
    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    static void Change(string path, Action<string> change)
    {
        var full = Settled(path);
        lock (Gate)
        {
            if (isSealed)
                return;
            Changing?.Invoke(path);
            change(full);
        }
    }

    /// <summary>The full path, once any write that is due to change it has been made.</summary>
    static string Settled(string path)
    {
        var full = PathOf(path);
        WriteQueue.WaitFor(full);
        return full;
    }

    static void Replace(string path, byte[] bytes, string temporary)
    {
        try
        {
            // Filled and flushed outside the lock, so that waiting for the disk holds up no other file: only the rename
            // that follows changes what a reader sees.
            var full = Settled(temporary);
            if (!Announce(temporary))
                return;
            Put(full, FileMode.Create, bytes);
            Move(temporary, path);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            // A full disk would otherwise keep an empty or cut temporary file, which only takes more room; one whose
            // rename failed is no use either, since the write reports its failure and the caller writes it again.
            Forget(temporary);
            throw;
        }
    }

    /// <summary>
    /// Raises <see cref="Changing"/> for a step taken outside the lock, such as one on a file kept beside the folder;
    /// false once sealed, when the step must not be taken.
    /// </summary>
    internal static bool Announce(string path)
    {
        lock (Gate)
        {
            if (isSealed)
                return false;
            Changing?.Invoke(path);
            return true;
        }
    }

    static void Forget(string path)
    {
        try
        {
            if (File.Exists(PathOf(path)))
                File.Delete(PathOf(path));
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            Log.Warning($"[Storage] Could not remove {path}: {error.Message}");
        }
    }

    static void Put(string full, FileMode mode, byte[] bytes)
    {
        CreateFolderAt(Path.GetDirectoryName(full)!);
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;

        using var file = new FileStream(full, options);
        var before = file.Length;
        try
        {
            file.Write(bytes);
            file.Flush(flushToDisk: mode == FileMode.Create && App.Host.FlushesToDisk);
        }
        catch (IOException)
        {
            file.SetLength(before);
            throw;
        }
    }

    // The mode reaches only the last folder of a path, so each missing one is made by itself.
    static void CreateFolderAt(string full)
    {
        if (Directory.Exists(full))
            return;
        if (Path.GetDirectoryName(full) is { } parent)
            CreateFolderAt(parent);

        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(full);
        else
            Directory.CreateDirectory(full, OwnerOnly | UnixFileMode.UserExecute);
    }
}
