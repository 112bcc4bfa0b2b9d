using VornSDK.Ads;
using VornSDK.Analytics;
using VornSDK.Core.Network;
using VornSDK.RemoteConfig;

namespace VornSDK.Core;

/// <summary>The kinds of module that the start-up creates, and the priority that each one gets.</summary>
public static class ModuleCatalog
{
    const string PrioritiesPath = "VornSDK/ModulePriorities";

    /// <summary>Modules of equal priority start in this order. Each kind has a constructor without arguments.</summary>
    public static List<Type> Kinds { get; } =
    [
        typeof(AirplaneModeModule),
        typeof(InternetConnectionModule),
        typeof(AnalyticsModule),
        typeof(AdsModule),
        typeof(RemoteConfigModule),
    ];

    /// <summary>New instances in start order; with no names given, all of them.</summary>
    internal static List<(IVornSdkModule Module, int Priority)> Discover(IReadOnlyCollection<string>? names)
    {
        var overrides = LoadPriorityOverrides();
        return Kinds.Select(Create).OfType<IVornSdkModule>()
            .Where(module => names is not { Count: > 0 } || names.Contains(module.ModuleName))
            .Select(module => (module, Priority: overrides.GetValueOrDefault(module.ModuleName, module.InitializationPriority)))
            .OrderBy(entry => entry.Priority)
            .ToList();
    }

    static object? Create(Type kind)
    {
        try
        {
            return Activator.CreateInstance(kind);
        }
        catch (Exception e)
        {
            CoreLog.Error($"Failed to create {kind.Name}: {e.GetBaseException().Message}");
            return null;
        }
    }

    static Dictionary<string, int> LoadPriorityOverrides()
    {
        var overrides = new Dictionary<string, int>();
        try
        {
            foreach (var entry in Resources.Load<PriorityList>(PrioritiesPath)?.entries ?? [])
                overrides[entry.moduleName] = entry.priority;
        }
        catch (Exception e)
        {
            CoreLog.Warn($"Failed to load priority overrides: {e.Message}");
        }
        return overrides;
    }

    sealed record PriorityList(List<PriorityEntry>? entries);

    sealed record PriorityEntry(string moduleName, int priority);
}
