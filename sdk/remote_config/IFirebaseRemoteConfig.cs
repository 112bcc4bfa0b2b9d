namespace VornSDK.RemoteConfig;

/// <summary>The outside remote-configuration service. Fetched values are served only once they have been activated.</summary>
public interface IFirebaseRemoteConfig
{
    Task<DependencyStatus> CheckAndFixDependencies();
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);
    Task Configure(int fetchTimeoutMs, long minimumFetchIntervalMs);
    Task Fetch(TimeSpan cacheAge);

    /// <summary>Gives whether the values that are served have changed.</summary>
    Task<bool> Activate();

    ConfigValue GetValue(string key);
    IReadOnlyDictionary<string, ConfigValue> AllValues { get; }

    /// <summary>The properties in which the service notes its experiments; null when they cannot be read.</summary>
    IReadOnlyList<ConditionalUserProperty>? GetConditionalUserProperties(string origin);
}

public sealed record ConditionalUserProperty(string? Name, object? Value, string? TriggerEventName = null, bool Active = false);
