using System.Text;

namespace Dominoes.Engine.Storage;

/// <summary>
/// A file of the player's kept with a second copy, written and read back the one way that every store shares. A write
/// replaces the file whole and then its copy (<see cref="DataFolder.WriteNow"/>), in turn with every other kept file's
/// (<see cref="WriteQueue"/>). A read takes the file, or else its copy; one that cannot be read is set aside under
/// <see cref="DamagedSuffix"/>, and what a cut-off write left is cleared.
/// </summary>
public sealed class KeptFile(string path, string copy)
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>What earlier versions of the game named the temporary files.</summary>
    const string FormerTemporarySuffix = ".unfinished";

    public string Path => path;
    public string Copy => copy;

    /// <summary>A file that could not be read, and where it now lies: null when it could not be moved, for the reason given.</summary>
    public sealed record Damage(string Path, string Reason, string? SetAsideAs, string? SetAsideFailure);

    /// <param name="done">Told on the main thread, with the disk's failure or null, once the write is over.</param>
    public void Write(byte[] bytes, Action<Exception?> done) => WriteQueue.Write(path, copy, bytes, done);

    /// <inheritdoc cref="Write(byte[], Action{Exception?})"/>
    public void Write(string text, Action<Exception?> done) => Write(Encoding.UTF8.GetBytes(text), done);

    /// <param name="parse">Null when the text holds nothing to read; throws when it is damaged.</param>
    /// <param name="damaged">Hears of each of the two that was damaged, after it has been set aside.</param>
    /// <returns>The values, or null when neither holds any; and whether they came from the copy.</returns>
    public (T? Values, bool FromCopy) Read<T>(Func<string, T?> parse, Action<Damage> damaged) where T : class
    {
        ClearLeftovers();
        if (TryRead(path, parse, damaged) is { } values)
            return (values, false);
        return (TryRead(copy, parse, damaged), true);
    }

    /// <summary>The copy as it stands, for values that the file holds but cannot give; nothing is set aside or logged.</summary>
    public T? ReadCopy<T>(Func<string, T?> parse) where T : class
    {
        try
        {
            return DataFolder.ReadText(copy) is { } text ? parse(text) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The copy goes first: left alone, it would bring back older values at the next read.</summary>
    public void Delete()
    {
        DataFolder.Delete(copy);
        DataFolder.Delete(path);
    }

    static T? TryRead<T>(string file, Func<string, T?> parse, Action<Damage> damaged) where T : class
    {
        try
        {
            return DataFolder.ReadText(file) is { } text ? parse(text) : null;
        }
        catch (Exception error)
        {
            damaged(SetAside(file, error.Message));
            return null;
        }
    }

    static Damage SetAside(string file, string reason)
    {
        try
        {
            DataFolder.Move(file, file + DamagedSuffix);
            return new(file, reason, file + DamagedSuffix, null);
        }
        catch (Exception error) when (DataFolder.IsDiskFailure(error))
        {
            return new(file, reason, null, error.Message);
        }
    }

    /// <summary>A read never takes them, so they only take up room.</summary>
    void ClearLeftovers()
    {
        try
        {
            foreach (string leftover in (string[])[
                path + DataFolder.TemporarySuffix, path + FormerTemporarySuffix, copy + FormerTemporarySuffix])
            {
                if (DataFolder.Exists(leftover))
                    DataFolder.Delete(leftover);
            }
        }
        catch (Exception error) when (DataFolder.IsDiskFailure(error))
        {
            Log.Warning($"[Storage] Could not clear what an unfinished write left beside {path}: {error.Message}");
        }
    }
}
