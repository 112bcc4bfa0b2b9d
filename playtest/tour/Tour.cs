namespace Dominoes.Playtest;

/// <summary>
/// Launches the game for one chapter, in the tour's language and variant. Scenarios call <see cref="Player.Shot"/>.
/// </summary>
public sealed class Tour(string shotPrefix, string? language, bool older) : IDisposable
{
    public TestDevice Device { get; private set; } = new();

    public bool IsOlder => older;

    /// <summary>The texts too small or spilling out of their room, picture by picture.</summary>
    public List<string> TextProblems { get; } = [];

    /// <summary>A launch on a fresh installation.</summary>
    public void Launch(Action<Player> scenario) => Launch(new(), scenario);

    /// <inheritdoc cref="Launch(Action{Player})"/>
    public void Launch(LaunchOptions options, Action<Player> scenario)
    {
        Device.Dispose();
        Device = new();
        Relaunch(options, scenario);
    }

    /// <summary>A launch on the data that the last one left.</summary>
    public void Relaunch(LaunchOptions options, Action<Player> scenario)
    {
        options = options with { ShotPrefix = shotPrefix, Language = language ?? options.Language };
        TextProblems.AddRange(Device.Launch(older ? options.WithRemoteDefaults(Variants.OlderPresentation) : options, player =>
        {
            scenario(player);
            return player.TextProblems;
        }));
    }

    public void Dispose() => Device.Dispose();
}
