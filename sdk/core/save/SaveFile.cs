namespace VornSDK.Core.SaveSystem;

/// <summary>A save file and its backup, which is written after it with the same values, so that either alone is enough.</summary>
internal sealed class SaveFile(string name, string? subFolder)
{
    const string Extension = ".data";

    readonly string main = (string.IsNullOrEmpty(subFolder) ? name : $"{subFolder}/{name}") + Extension;

    public string FullPath => DataFolder.PathOf(main);

    string Backup => main + ".bak";

    public Dictionary<string, object?> Load()
    {
        if (TryRead(main) is { } values)
            return values;

        if (TryRead(Backup) is not { } restored)
            return [];

        CoreLog.Warn($"Loaded '{name}' from backup (main file was corrupted)");
        Save(restored);
        return restored;
    }

    public void Save(Dictionary<string, object?> values)
    {
        try
        {
            DataFolder.WriteText(main, Json.Write(values), copy: Backup);
        }
        catch (Exception e)
        {
            CoreLog.Error($"Failed to save '{name}': {e.Message}");
        }
    }

    public void Delete()
    {
        try
        {
            // The backup goes first: left alone, it would bring back older values at the next load.
            DataFolder.Delete(Backup);
            DataFolder.Delete(main);
        }
        catch (Exception e) when (DataFolder.IsDiskFailure(e))
        {
            CoreLog.Error($"Failed to delete '{name}': {e.Message}");
        }
    }

    static Dictionary<string, object?>? TryRead(string path)
    {
        try
        {
            string? text = DataFolder.ReadText(path);
            return string.IsNullOrWhiteSpace(text) ? null : JsonValues.ParseObject(text);
        }
        catch (Exception e)
        {
            CoreLog.Warn($"Failed to load '{DataFolder.PathOf(path)}': {e.Message}");
            return null;
        }
    }
}
