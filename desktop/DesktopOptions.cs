/*
 * Turns the command line into one record that DesktopHost reads. Known feeds both the help text
 * and the option names that Parse hands to CommandLine, so an option added there does nothing
 * until Parse reads it too. Parse throws a UsageException when no data folder can be found or the
 * server address does not parse, and Program prints its message.
 */
namespace Dominoes.Desktop;

/// <summary>The command line, checked before anything is opened or written.</summary>
sealed record DesktopOptions(
    string DataFolder, string? RemoteConfigFile, string? ServerUrl, string? Scene, string? Language, bool Verbose,
    bool Offline)
{
    static readonly (string Option, string Meaning)[] Known =
    [
        ("--data FOLDER", $"Where the player's data lives. Default: {DefaultDataFolder}"),
        ("--remote-config FILE", "A JSON object served as the fetched remote values."),
        ("--server URL", "The address of the game's servers. It also answers the connectivity check and the time."),
        ("--offline", "Asks no public address: no connectivity check and no time. The game counts as offline."),
        ("--language CODE", "A language such as de or zh-Hans, in place of the system's."),
        ("--scene NAME", "The scene to open first, for development."),
        ("--verbose", "Prints the whole log, not only warnings and errors."),
        ("--help", "Shows this text."),
    ];

    /// <summary>
    /// The longest option, "--remote-config FILE", has 20 characters, so a width of 22 leaves two
    /// spaces before its meaning.
    /// </summary>
    public static string Help =>
        "Usage: Dominoes [options]\n" + string.Concat(Known.Select(k => $"\n  {k.Option,-22}{k.Meaning}"));

    /// <summary>
    /// Null when the system gives no full path, so that Parse asks for --data rather than use a
    /// folder relative to the current directory.
    /// </summary>
    static string? DefaultDataFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            is var folder && Path.IsPathFullyQualified(folder) ? Path.Combine(folder, "Dominoes") : null;

    public static DesktopOptions Parse(string[] arguments)
    {
        var line = new CommandLine(arguments, Known.Select(k => k.Option));
        string data = line.Text("--data") ?? DefaultDataFolder
            ?? throw new UsageException("This user has no data folder. Use --data.");
        string? server = line.Text("--server");
        if (server is not null && !Url.TryParseWeb(server, out _))
            throw new UsageException($"--server needs an http or https address, not '{server}'.");

        // A relative path is resolved against the current directory, whether or not the file
        // exists.
        string? remote = line.Text("--remote-config") is { } file ? Path.GetFullPath(file) : null;
        return new(Path.GetFullPath(data), remote, server, line.Text("--scene"), line.Text("--language"),
            line.Has("--verbose"), line.Has("--offline"));
    }
}
