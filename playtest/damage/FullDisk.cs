namespace Dominoes.Playtest;

/// <summary>
/// A disk that is full from one step that changes the player's files until it is given room again: as on a real disk, a
/// temporary file is made and its write stops part-way. Set up before the launch starts, so that it meets the launch's
/// first writes. The steps of the player's files are counted, which the writer takes in the same order in every run when
/// its writes are paced; the kept pictures, baked beside them on workers, fail whenever they come while the disk is full.
/// </summary>
static class FullDisk
{
    static readonly Lock Gate = new();
    static readonly List<string> RefusedPaths = [];
    static int steps, failingFrom = int.MaxValue;
    static bool hasRoom;

    /// <summary>Counts the steps, and refuses each from the one with this number, counted from 0.</summary>
    public static void FillFrom(int step)
    {
        failingFrom = step;
        DataFolder.Changing += Take;
    }

    /// <summary>The steps that changed the player's files, or would have with room.</summary>
    public static int Steps
    {
        get
        {
            lock (Gate)
                return steps;
        }
    }

    /// <summary>The paths of the steps refused, in order, as <see cref="DataFolder.Changing"/> gave them.</summary>
    public static string[] Refused
    {
        get
        {
            lock (Gate)
                return [.. RefusedPaths];
        }
    }

    public static void GiveRoom()
    {
        lock (Gate)
            hasRoom = true;
    }

    static void Take(string path)
    {
        bool isPicture = Path.IsPathRooted(path);
        lock (Gate)
        {
            int reached = isPicture ? steps : steps++;
            if (hasRoom || reached < failingFrom)
                return;
            RefusedPaths.Add(path);
        }
        if (path.EndsWith(DataFolder.TemporarySuffix, StringComparison.Ordinal))
            File.WriteAllBytes(isPicture ? path : DataFolder.PathOf(path), "{\"cut"u8.ToArray());
        throw new IOException("No space left on device");
    }
}
