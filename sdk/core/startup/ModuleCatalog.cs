using VornSDK.Ads;
using VornSDK.Analytics;
using VornSDK.Core.Network;
using VornSDK.RemoteConfig;

namespace VornSDK.Core;

/// <summary>The kinds of module that the start-up creates, and the priority that each one gets.</summary>
public static class ModuleCatalog
{
    const string PrioritiesPath = "VornSDK/ModulePriorities";

    /// <summary>
    /// Every module kind of the kit, core first and then package by package; modules of equal priority start in this
    /// order. A new module joins here.
    /// </summary>
    public static List<KitKind<IVornSdkModule>> Kinds { get; } =
    [
        KitKind<IVornSdkModule>.Of<AirplaneModeModule>(),
        KitKind<IVornSdkModule>.Of<InternetConnectionModule>(),
        KitKind<IVornSdkModule>.Of<AnalyticsModule>(),
        KitKind<IVornSdkModule>.Of<AdsModule>(),
        KitKind<IVornSdkModule>.Of<RemoteConfigModule>(),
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

    static IVornSdkModule? Create(KitKind<IVornSdkModule> kind)
    {
        try
        {
            return kind.Create();
        }
        catch (Exception e)
        {
            CoreLog.Error($"Failed to create {kind.Type.Name}: {e.GetBaseException().Message}");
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

    internal sealed record PriorityList(List<PriorityEntry>? entries);

    internal sealed record PriorityEntry(string moduleName, int priority);
}
