namespace Dominoes.Playtest;

/// <summary>
/// A computer to launch the game on repeatedly: it keeps a data folder and a calendar, and each launch gets fresh statics.
/// </summary>
/// <remarks>
/// A scenario runs in a copy of the code. What it captures, assigns and returns is copied across, so keep that to plain
/// data, never nodes. Code outside a scenario sees statics that were never launched.
/// </remarks>
public sealed class TestDevice : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("dominoes-").FullName;

    /// <summary>When the next launch starts. A launch moves it on; move it further to come back another day.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Where one of the player's files lies, for a test to read or damage between launches.</summary>
    public string PathOf(string file) => Path.Combine(DataFolder.RootIn(Folder), file);

    public void Launch(Action<Player> scenario) => Launch(new(), scenario);

    public T Launch<T>(Func<Player, T> scenario) => Launch(new(), scenario);

    public void Launch(LaunchOptions options, Action<Player> scenario) => Launch(options, player =>
    {
        scenario(player);
        return true;
    });

    /// <summary>Starts the game, runs its first frame, plays the scenario and closes the game as its window would.</summary>
    public T Launch<T>(LaunchOptions options, Func<Player, T> scenario)
    {
        var (folder, start) = (Folder, Now);
        (var result, Now) = LaunchContext.Run(() => HeadlessHost.Play(options, folder, start, scenario));
        return result;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
