namespace Dominoes.Playtest;

/// <summary>One launch on a new <see cref="TestDevice"/>.</summary>
public static class Scenario
{
    public static void Play(Action<Player> scenario) => Play(new(), scenario);

    public static void Play(LaunchOptions options, Action<Player> scenario)
    {
        using var device = new TestDevice();
        device.Launch(options, scenario);
    }

    public static T Play<T>(LaunchOptions options, Func<Player, T> scenario)
    {
        using var device = new TestDevice();
        return device.Launch(options, scenario);
    }

    /// <inheritdoc cref="LaunchOptions.BareEngine"/>
    public static void Engine(Action<Player> scenario) => Play(LaunchOptions.BareEngine, scenario);
}
