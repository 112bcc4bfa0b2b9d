namespace Dominoes.Playtest;

/// <summary>The world that a launch wakes up in.</summary>
public sealed record LaunchOptions
{
    /// <summary>The engine alone, on an empty scene: no game and no services.</summary>
    public static LaunchOptions BareEngine => new() { WithGame = false };

    public bool WithGame { get; init; } = true;

    /// <summary>The scene to open first, by name; null for the game's own start.</summary>
    public string? Scene { get; init; }

    /// <summary>Served as the fetched remote values. With none, they come from the server, if there is one.</summary>
    public Dictionary<string, object?> Remote { get; init; } = [];

    /// <summary>Integers, floats and texts stored before any of the game's code runs.</summary>
    public Dictionary<string, object> Prefs { get; init; } = [];

    /// <summary>The environment settings. The real ones are never seen.</summary>
    public Dictionary<string, string> Settings { get; init; } = [];

    public string? ServerUrl { get; init; }

    /// <summary>
    /// Answers HTTP calls in place of the network: those to the <see cref="ServerUrl"/>, or without one those to the
    /// shipped public addresses. Without an answer no public address is asked, so a test never leaves the machine.
    /// </summary>
    public Func<HttpRequestMessage, HttpResponseMessage>? Answer { get; init; }

    /// <summary>Reads a shipped asset's file in place of the disk, by its path: a damaged or missing one (null), say.</summary>
    public Func<string, string?>? ReadAsset { get; init; }

    /// <summary>Keeps the shipped public addresses empty even with an <see cref="Answer"/>, as --offline does.</summary>
    public bool Offline { get; init; }

    public string Language { get; init; } = "en-US";

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    public long Seed { get; init; } = 1;

    /// <summary>
    /// Writes the kept files on a thread of their own, as the window does. Off, each is on disk before its call returns;
    /// on, the scenario waits for them with <see cref="WriteQueue.WaitForAll"/>.
    /// </summary>
    public bool SavesInBackground { get; init; }

    /// <summary>
    /// With <see cref="SavesInBackground"/>, the writer writes what a frame asked for once the frame is over, so that a
    /// trial that fails the disk from one step meets the same write in every run (<see cref="WriteQueue.IsPaced"/>).
    /// </summary>
    public bool PacesWrites { get; init; }

    /// <summary>
    /// Keeps the large pictures baked ahead in the device's folder for the next launch of the same build, as the window
    /// does, in <see cref="KeptPicturesFolder"/>; null keeps none.
    /// </summary>
    public string? Build { get; init; }

    public const string KeptPicturesFolder = "pictures";

    /// <summary>Collects the young garbage between one scene and the next, as the window does.</summary>
    public bool CollectsBetweenScenes { get; init; }

    /// <summary>Frames in a simulated second. Fewer make a long game run faster.</summary>
    public int FrameRate { get; init; } = 60;

    /// <summary>Runs inside the launch, after game and services are registered and before any load hook.</summary>
    public Action? BeforeStart { get; init; }

    /// <summary>What <c>player.Shot(name)</c> puts before the name to make a file's path.</summary>
    public string ShotPrefix { get; init; } = Path.Combine(Path.GetTempPath(), "dominoes-shots") + Path.DirectorySeparatorChar;

    /// <summary>Adds remote values that are not set yet.</summary>
    public LaunchOptions WithRemoteDefaults(IEnumerable<KeyValuePair<string, object?>> values) =>
        this with { Remote = Remote.UnionBy(values, value => value.Key).ToDictionary() };
}
