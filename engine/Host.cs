namespace Dominoes.Engine;

/// <summary>Everything the engine takes from outside, so that a window and a test can each supply their own.</summary>
public sealed record Host
{
    public required TimeProvider Clock { get; init; }

    public required IShell Shell { get; init; }

    /// <summary>The user's language as a standard tag, such as "en-US" or "zh-Hans".</summary>
    public string Language { get; init; } = "en-US";

    /// <summary>Where the player's data lives.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Whether a write waits for the disk, as it must to survive a power cut.</summary>
    public bool FlushesToDisk { get; init; } = true;

    /// <summary>
    /// Whether the player's kept files are written on a thread of their own; false writes each before the call returns, so
    /// that a test sees every write at the step that made it.
    /// </summary>
    public bool SavesInBackground { get; init; } = true;

    /// <summary>
    /// Whether the young garbage is collected between one scene and the next, once the old scene is gone and before the
    /// new one is built: what dies with a scene is then never copied, and the new scene dies young in its turn. False
    /// spares a test process that runs many launches side by side.
    /// </summary>
    public bool CollectsBetweenScenes { get; init; } = true;

    /// <summary>
    /// A folder where the large pictures that a launch bakes ahead are kept for the next launch, which reads them in place
    /// of painting them again; null keeps none. They are only kept with a <see cref="Build"/>.
    /// </summary>
    public string? PicturesKeptIn { get; init; }

    /// <summary>
    /// What tells this build of the game from every other, since a picture kept by another may be painted otherwise.
    /// </summary>
    public string? Build { get; init; }

    /// <summary>The address of the game's servers; without one, teams, chat and rankings are closed.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>
    /// Whether the game may ask the public addresses of its settings, such as a connectivity check, while it has no
    /// server; false keeps it wholly off the network.
    /// </summary>
    public bool AsksPublicEndpoints { get; init; } = true;

    /// <summary>The JSON object to serve as the fetched remote values, when the host was given one.</summary>
    public string? RemoteConfigJson { get; init; }

    /// <summary>A file that holds such an object, read anew at every fetch.</summary>
    public string? RemoteConfigFile { get; init; }

    /// <summary>The first state of <see cref="Rng"/>.</summary>
    public long Seed { get; init; }

    /// <summary>Reads an environment setting, such as a key for a server; null when it is not set.</summary>
    public Func<string, string?> Setting { get; init; } = Environment.GetEnvironmentVariable;

    /// <summary>Reads a shipped asset's file, by its path; null stands for a file that has gone.</summary>
    public Func<string, string?> ReadAsset { get; init; } = File.ReadAllText;

    public Func<HttpMessageHandler> CreateHttpHandler { get; init; } = HttpTransport.CreateSocketHandler;
}
