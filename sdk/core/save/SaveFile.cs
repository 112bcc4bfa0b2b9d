namespace VornSDK.Core.SaveSystem;

/// <summary>
/// A save file and its backup, which is written after it with the same values, so that either alone is enough.
/// Each of the two is written whole to the temporary file first, and then put in place in one step.
/// </summary>
internal sealed class SaveFile(string name, string? subFolder)
{
    const string Extension = ".data";

    /// <summary>What earlier versions of the game named the temporary files; one can be left over from a cut-off save.</summary>
    const string FormerTemporarySuffix = ".unfinished";

    readonly string main = (string.IsNullOrEmpty(subFolder) ? name : $"{subFolder}/{name}") + Extension;

    public string FullPath => DataFolder.PathOf(main);

    string Backup => main + ".bak";

    string Temporary => main + ".tmp";

    public Dictionary<string, object?> Load()
    {
        ForgetFormerTemporaries();
        if (TryRead(main) is { } values)
            return values;

        if (TryRead(Backup) is not { } restored)
        {
            CreateFolder();
            return [];
        }

        CoreLog.Warn($"Loaded '{name}' from backup (main file was corrupted)");
        Save(restored);
        return restored;
    }

    public void Save(Dictionary<string, object?> values)
    {
        try
        {
            DataFolder.WriteText(main, Json.Write(values), copy: Backup, temporary: Temporary);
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

    void CreateFolder()
    {
        if (string.IsNullOrEmpty(subFolder))
            return;

        try
        {
            DataFolder.CreateFolder(subFolder);
        }
        catch (Exception e) when (DataFolder.IsDiskFailure(e))
        {
            CoreLog.Warn($"Failed to create the folder of '{name}': {e.Message}");
        }
    }

    /// <summary>A load never read those leftovers, as it never reads the temporary file; they only take up room.</summary>
    void ForgetFormerTemporaries()
    {
        try
        {
            foreach (string leftover in (string[])[main + FormerTemporarySuffix, Backup + FormerTemporarySuffix])
            {
                if (DataFolder.Exists(leftover))
                    DataFolder.Delete(leftover);
            }
        }
        catch (Exception e) when (DataFolder.IsDiskFailure(e))
        {
            CoreLog.Warn($"Failed to tidy the folder of '{name}': {e.Message}");
        }
    }

    static Dictionary<string, object?>? TryRead(string path)
    {
        try
        {
            string? text = DataFolder.ReadText(path);
            return string.IsNullOrWhiteSpace(text) ? null : Json.ReadValues(text);
        }
        catch (Exception e)
        {
            CoreLog.Warn($"Failed to load '{DataFolder.PathOf(path)}': {e.Message}");
            return null;
        }
    }
}
