/*
 * Keeps the forced values in a dictionary and mirrors it to a save file as one JSON text beside
 * two flags. Load fills memory from the file; after that each setter changes memory first and then
 * the file. Readers ask TryServe, which answers true only while Enabled is on, so values can be
 * stored without being served.
 */
using VornSDK.Core.SaveSystem;

namespace VornSDK.RemoteConfig;

/// <summary>The values that a developer has forced on this device, and the two debug switches, kept across launches.</summary>
internal sealed class OverrideStore
{
    const string EnabledKey = "enabled", BypassKey = "bypass_cache", DataKey = "data";

    readonly Dictionary<string, object?> values = [];
    /// <summary>
    /// Null until Load has opened it; changes made before that, or after a failed opening, stay in
    /// memory only.
    /// </summary>
    IDataManager? file;

    /// <summary>Raised when what the getters serve may have changed.</summary>
    public event Action? Changed;

    public bool Enabled { get; private set; }
    public bool BypassCache { get; private set; }
    public IReadOnlyDictionary<string, object?> Values => values;

    /// <summary>
    /// The out value is filled even when the answer is false because overrides are off, so callers
    /// must go by the result.
    /// </summary>
    public bool TryServe(string key, out object? value) => values.TryGetValue(key, out value) && Enabled;

    public void Load()
    {
        try
        {
            file = new DataManagerImpl("rc_overrides", "VornSDK");
            Enabled = file.GetBool(EnabledKey, false);
            BypassCache = file.GetBool(BypassKey, false);
            string data = file.GetString(DataKey, "");
            foreach (var (key, value) in (data == "" ? null : Json.ReadValues(data)) ?? [])
                values[key] = value;
            if (values.Count > 0)
                ConfigLog.Info($"Loaded {values.Count} persisted overrides (enabled: {Enabled})");
        }
        catch (Exception e)
        {
            ConfigLog.Warn($"Failed to load overrides: {e.Message}");
        }
    }

    public void SetEnabled(bool enabled)
    {
        Enabled = enabled;
        file?.SetBool(EnabledKey, enabled);
        ConfigLog.Info($"Overrides {OnOff(enabled)}");
        Changed?.Invoke();
    }

    /// <summary>
    /// Changed stays silent, because this switch affects the fetch at start-up and not the values
    /// being served.
    /// </summary>
    public void SetBypassCache(bool bypass)
    {
        BypassCache = bypass;
        file?.SetBool(BypassKey, bypass);
        ConfigLog.Info($"BypassCache {OnOff(bypass)}");
    }

    public void Set(string key, object? value)
    {
        values[key] = value;
        Commit($"Override set: {key} = {ConfigLog.Shown(key, value)}");
    }

    public void Remove(string key)
    {
        if (values.Remove(key))
            Commit($"Override removed: {key}");
    }

    public void Clear()
    {
        values.Clear();
        Commit("All overrides cleared");
    }

    /// <summary>Empties memory and leaves the file as it is.</summary>
    public void Forget() => values.Clear();

    static string OnOff(bool on) => on ? "ENABLED" : "DISABLED";

    /// <summary>
    /// Writes the whole dictionary again for each change. A failed save is only logged: the change
    /// stays in memory and Changed is still raised.
    /// </summary>
    void Commit(string change)
    {
        try
        {
            file?.SetString(DataKey, Json.Write(values));
        }
        catch (Exception e)
        {
            ConfigLog.Warn($"Failed to save overrides: {e.Message}");
        }
        ConfigLog.Info(change);
        Changed?.Invoke();
    }
}
