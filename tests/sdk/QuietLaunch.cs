using Dominoes.Game.State;

namespace Dominoes.Tests;

/// <summary>The real launch, ending on an empty menu, so that nothing but the test calls the services.</summary>
static class QuietLaunch
{
    public static void Play(Action<Player> scenario) => Play(new(), scenario);

    public static void Play(LaunchOptions options, Action<Player> scenario)
    {
        using var device = new TestDevice();
        device.LaunchQuietly(options, scenario);
    }

    public static void LaunchQuietly(this TestDevice device, LaunchOptions options, Action<Player> scenario)
    {
        var script = options.BeforeStart;
        device.Launch(options with
        {
            BeforeStart = () =>
            {
                Stage.Define(StaticData.SCENE_MENU, "Menu", () => new Node("Menu"));
                script?.Invoke();
            },
        }, player =>
        {
            player.WaitForScene(StaticData.SCENE_MENU);
            player.Step(10);
            scenario(player);
        });
    }

    public static int Count(this Player player, LogLevel level, string text = "") =>
        player.Logged.Count(entry => entry.Level == level && entry.Message.Contains(text));

    /// <summary>Jumps the real clock, as a long frame would.</summary>
    public static void Skip(this Player player, double seconds)
    {
        player.Clock.Advance(TimeSpan.FromSeconds(seconds));
        player.Step();
    }
}
