namespace VornSDK.Core.SaveSystem;

/// <summary>A save file and its backup. Whichever step of a write fails, one of the two still holds a good copy.</summary>
internal sealed class SaveFile(string name, string? subFolder)
{
    const string Extension = ".data";

    readonly string main = (string.IsNullOrEmpty(subFolder) ? name : $"{subFolder}/{name}") + Extension;

    /// <summary>False while the main file is missing or unreadable: it must not replace the backup then.</summary>
    bool mainIsGood;

    public string FullPath => DataFolder.PathOf(main);

    string Backup => main + ".bak";
    string Temporary => main + ".tmp";

    public Dictionary<string, object?> Load()
    {
        if (TryRead(main) is { } values)
        {
            mainIsGood = true;
            return values;
        }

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
            DataFolder.WriteText(Temporary, Json.Write(values));
            if (mainIsGood && DataFolder.ReadText(main) is { } previous)
                DataFolder.WriteText(Backup, previous);
            DataFolder.Move(Temporary, main);
            mainIsGood = true;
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
