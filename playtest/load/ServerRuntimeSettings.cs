using System.Text.Json;

namespace Dominoes.Playtest;

/// <summary>
/// The settings of the collector and the compiler that the server's build ships, as the runtime's own switches for a
/// process of the load.
/// </summary>
public static class ServerRuntimeSettings
{
    /// <summary>Each setting a build may ship, with its switch.</summary>
    static readonly (string Setting, string Switch)[] Known =
    [
        ("System.GC.Server", "DOTNET_gcServer"),
        ("System.GC.Concurrent", "DOTNET_gcConcurrent"),
        ("System.GC.DynamicAdaptationMode", "DOTNET_GCDynamicAdaptationMode"),
        ("System.Runtime.TieredPGO", "DOTNET_TieredPGO"),
    ];

    /// <summary>The switches that tune the server collector and the compiler, beside the one that chooses the collector.</summary>
    public static IEnumerable<string> Tuning => Known.Skip(1).Select(each => each.Switch);

    /// <summary>The switches for the settings in the server's own build, as the server starts with them.</summary>
    public static Dictionary<string, string> Switches()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Dominoes.Server.runtimeconfig.json")));
        var shipped = settings.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Dictionary<string, string> switches = [];
        foreach (var (setting, name) in Known)
        {
            if (shipped.TryGetProperty(setting, out var value))
                switches[name] = value.ValueKind switch { JsonValueKind.True => "1", JsonValueKind.False => "0", _ => value.ToString() };
        }
        return switches;
    }
}
