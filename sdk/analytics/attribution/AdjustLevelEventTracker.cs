/*
 * Sends the token configured for a level when OnLevelEnd reports that level, won or lost, and
 * remembers it as fired. Start restores the fired levels, subscribes, and then takes the table
 * from the stored snapshot or, failing that, from Remote Config, at once or after its fetch. Table
 * and fired levels share one save file, so both survive a restart.
 */
using VornSDK.Core.SaveSystem;

namespace VornSDK.Analytics;

/// <summary>
/// Sends an attribution event the first time the player ends each configured level. The first usable table is stored and
/// serves for the life of the installation.
/// </summary>
public sealed class AdjustLevelEventTracker(IRemoteConfigService? remoteConfig) : IDisposable
{
    const string Name = "LevelEventTracker —", RemoteKey = "level_events";
    const string SnapshotKey = "config_snapshot", FiredKey = "fired_levels";

    readonly DataManagerImpl file = new("adjust_level_events", "VornSDK");
    Dictionary<int, string> tokensByLevel = [];
    HashSet<int> firedLevels = [];

    public void Start()
    {
        AnalyticsLog.Info($"{Name} starting...");
        firedLevels = Json.TryRead<HashSet<int>>(file.GetString(FiredKey, ""), out var fired) ? fired : [];
        AnalyticsLog.Verbose($"{Name} loaded {firedLevels.Count} previously fired level(s)");
        VornGameEvent.OnLevelEnd += OnLevelEnd;
        AnalyticsLog.Verbose($"{Name} subscribed to VornGameEvent.OnLevelEnd");
        // The subscription is already in place here. A level that ends while the table is still
        // empty is skipped without being marked, so it can fire at a later end.
        if (LoadSnapshot())
            return;

        if (remoteConfig is null)
        {
            AnalyticsLog.Warn($"{Name} no Remote Config service, inactive");
        }
        else if (remoteConfig.IsFetched)
        {
            TakeRemoteTable();
        }
        else
        {
            remoteConfig.OnConfigFetched += TakeRemoteTable;
            AnalyticsLog.Info($"{Name} waiting for Remote Config fetch...");
        }
    }

    public void Dispose()
    {
        VornGameEvent.OnLevelEnd -= OnLevelEnd;
        remoteConfig?.OnConfigFetched -= TakeRemoteTable;
    }

    public void ResetForDebug()
    {
        // Memory is cleared along with the file. The table then stays empty until Start runs again
        // or a fetch still awaited fills it.
        file.DeleteSave();
        (firedLevels, tokensByLevel) = ([], []);
        AnalyticsLog.Info($"{Name} all data reset");
    }

    bool LoadSnapshot()
    {
        if (!file.HasData(SnapshotKey))
            return false;

        tokensByLevel = LevelEventTable.FromJson(file.GetString(SnapshotKey));
        if (tokensByLevel.Count > 0)
            AnalyticsLog.Info($"{Name} snapshot loaded {LevelEventTable.Describe(tokensByLevel)}");
        else
            AnalyticsLog.Warn($"{Name} snapshot load failed: it holds no readable table");
        // False for an unreadable snapshot sends Start on to Remote Config, whose table then
        // overwrites it.
        return tokensByLevel.Count > 0;
    }

    void TakeRemoteTable()
    {
        // Removed first, so later fetches in the session cannot replace the table. Removing a
        // handler that was not added does nothing.
        remoteConfig!.OnConfigFetched -= TakeRemoteTable;
        string text = remoteConfig.GetString(RemoteKey);
        tokensByLevel = LevelEventTable.FromJson(text) is { Count: > 0 } table ? table : LevelEventTable.FromCsv(text);
        if (tokensByLevel.Count == 0)
        {
            AnalyticsLog.Warn(
                $"{Name} '{RemoteKey}' {(text == "" ? "missing or empty" : "not parseable (JSON or CSV)")}, inactive");
            return;
        }

        // Stored as JSON even when the remote text was CSV, so LoadSnapshot needs only one reader.
        file.SetString(SnapshotKey, LevelEventTable.ToJson(tokensByLevel));
        AnalyticsLog.Info($"{Name} snapshot saved {LevelEventTable.Describe(tokensByLevel)}");
    }

    void OnLevelEnd(int level, bool win)
    {
        if (firedLevels.Contains(level))
            AnalyticsLog.Verbose($"{Name} level {level} already fired previously, skipping");
        else if (tokensByLevel.TryGetValue(level, out string? token))
            AnalyticsLog.Try($"{Name} failed to fire level={level}", () => Fire(level, token));
        else
            AnalyticsLog.Verbose($"{Name} level {level} not in config, skipping");
    }

    void Fire(int level, string token)
    {
        // Tracking comes first: if it throws, the level is not marked as fired and its next end
        // tries again.
        Attribution.Service.TrackEvent(token);
        firedLevels.Add(level);
        file.SetString(FiredKey, Json.Write(firedLevels));
        AnalyticsLog.Info($"{Name} fired level={level} token={AnalyticsLog.Masked(token, 2)}");
    }
}
