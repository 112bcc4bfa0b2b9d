using VornSDK.Core.Network;

namespace VornSDK.Core;

/// <summary>The kinds of module that the start-up creates, and the priority that each one gets.</summary>
public static class ModuleCatalog
{
    const string PrioritiesPath = "VornSDK/ModulePriorities";

    /// <summary>
    /// Every module kind of the kit, core first and then as each package registers its own; modules of equal priority
    /// start in this order.
    /// </summary>
    public static List<KitKind<IVornSdkModule>> Kinds { get; } =
    [
        KitKind<IVornSdkModule>.Of<AirplaneModeModule>(),
        KitKind<IVornSdkModule>.Of<InternetConnectionModule>(),
    ];

    /// <summary>Called by a package when its assembly loads, before any start-up can look.</summary>
    public static void Register<T>() where T : IVornSdkModule, new() => Kinds.Add(KitKind<IVornSdkModule>.Of<T>());

    /// <summary>New instances in start order; with no names given, all of them.</summary>
    internal static List<(IVornSdkModule Module, int Priority)> Discover(IReadOnlyCollection<string>? names)
    {
        var overrides = LoadPriorityOverrides();
        return Kinds.Select(kind => kind.TryCreate(failure => CoreLog.Error($"Failed to create {kind.Type.Name}: {failure}")))
            .OfType<IVornSdkModule>()
            .Where(module => names is not { Count: > 0 } || names.Contains(module.ModuleName))
            .Select(module => (module, Priority: overrides.GetValueOrDefault(module.ModuleName, module.InitializationPriority)))
            .OrderBy(entry => entry.Priority)
            .ToList();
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
