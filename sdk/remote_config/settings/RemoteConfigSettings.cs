using System.Text.Json.Serialization;

namespace VornSDK.RemoteConfig;

/// <summary>How values are fetched, and the local default of every key that may be read.</summary>
public sealed class RemoteConfigSettings
{
    public const string ResourcePath = "VornSDK/RemoteConfig/VornSDKRemoteConfigSettings";

    /// <summary>The greatest age, in seconds, of cached values that the start-up accepts.</summary>
    public long cacheExpiration = 43200;

    public int fetchTimeoutMs = 10000;
    public bool verboseLogging;

    [JsonInclude]
    internal List<RemoteConfigParam> parameters = [];

    [JsonIgnore, JsonPropertyName("parameterList")]
    public IReadOnlyList<RemoteConfigParam> Parameters => parameters;

    public RemoteConfigParam? GetParam(string key) => parameters.Find(parameter => parameter.key == key);

    public Dictionary<string, object> GetDefaultsDictionary()
    {
        var defaults = new Dictionary<string, object>();
        foreach (var parameter in parameters)
            defaults[parameter.key] = parameter.GetValue();
        return defaults;
    }

    /// <summary>Adds the kit's keys that are missing and drops those it no longer has. Gives whether the list changed.</summary>
    public bool SyncNativeDefaults()
    {
        var shipped = RemoteConfigDefaultValues.AsParameters();
        var missing = shipped.ExceptBy(parameters.Select(parameter => parameter.key), parameter => parameter.key).ToList();
        int pruned =
            parameters.RemoveAll(parameter => parameter.isNative && !shipped.Exists(other => other.key == parameter.key));
        if (pruned > 0)
            Log.Debug($"[VornRemoteConfig] Pruned {pruned} stale native param(s) no longer shipped by the SDK");
        if (missing.Count == 0 && pruned == 0)
            return false;

        parameters = [.. parameters.Concat(missing)
            .OrderByDescending(parameter => parameter.isNative).ThenBy(parameter => parameter.key, StringComparer.Ordinal)];
        return true;
    }
}
