namespace Vorn.Core;

/// <summary>Serves remote values. The getters never fail; a key without a local default is refused with an error line.</summary>
public interface IRemoteConfigService
{
    bool IsFetched { get; }

    /// <summary>Raised after each fetch and each change of the debug overrides.</summary>
    event Action? OnConfigFetched;

    bool GetBool(string key, bool defaultValue = false);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");

    IReadOnlyList<RemoteExperiment> ActiveExperiments { get; }
    bool ExperimentsRead { get; }
    event Action? OnExperimentsChanged;
    IReadOnlyList<RemoteExperiment> RefreshExperiments();
}
