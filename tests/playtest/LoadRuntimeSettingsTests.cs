using Dominoes.Playtest;

namespace Dominoes.Tests.Playtest;

public class LoadRuntimeSettingsTests
{
    /// <summary>
    /// The load times the server in its own process, which must start as the server's build ships its collector and
    /// its compiler.
    /// </summary>
    [Fact]
    public void The_load_runs_under_every_collector_and_compiler_setting_that_the_server_ships_with()
    {
        var switches = ServerRuntimeSettings.Switches();

        Assert.Equal("1", switches["DOTNET_gcServer"]);
        Assert.Equal("0", switches["DOTNET_GCDynamicAdaptationMode"]);
        Assert.Equal("0", switches["DOTNET_TieredPGO"]);
        Assert.False(switches.ContainsKey("DOTNET_gcConcurrent"));
    }
}
