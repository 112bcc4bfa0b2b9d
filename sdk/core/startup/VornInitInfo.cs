namespace VornSDK.Core;

/// <summary>How the kit's start-up went, as of the moment it ended.</summary>
public sealed record VornInitInfo
{
    public readonly record struct ModuleStatus(string Name, bool IsInitialized, bool IsBlocking, int Priority);

    public bool IsFullyReady { get; init; }
    public bool IsCoreReady { get; init; }
    public bool IsRemoteConfigFetched { get; init; }
    public bool IsRemoteConfigOverridden { get; init; }
    public required IReadOnlyDictionary<string, ModuleStatus> Modules { get; init; }
    public float InitializationTimeSeconds { get; init; }
    public int BackgroundModulesCount { get; init; }

    /// <summary>Names the blocking modules that did not start; null when all did.</summary>
    public string? ErrorMessage { get; init; }

    public bool HasErrors => !string.IsNullOrEmpty(ErrorMessage);
}
