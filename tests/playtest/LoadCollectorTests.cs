using Dominoes.Playtest;

namespace Dominoes.Tests.Playtest;

public class LoadCollectorTests
{
    /// <summary>The load times the server in its own process, which must start as the server's build ships its collector.</summary>
    [Fact]
    public void The_load_runs_under_every_collector_setting_that_the_server_ships_with()
    {
        var switches = ServerCollectorSettings.Switches();

        Assert.Equal("1", switches["DOTNET_gcServer"]);
        Assert.Equal("0", switches["DOTNET_GCDynamicAdaptationMode"]);
        Assert.False(switches.ContainsKey("DOTNET_gcConcurrent"));
    }
}
