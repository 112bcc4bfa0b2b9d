/*
 * Turns the dictionary of a DataManagerImpl into JSON and back, leaving the handling of the main
 * file and its backup to KeptFile. Load falls back to an empty set when nothing can be read, and
 * Save and Delete log disk failures, so a caller can go on with the values in memory.
 */
namespace VornSDK.Core.SaveSystem;

/// <summary>A save file and its backup, kept as every file of the player's is (<see cref="KeptFile"/>).</summary>
internal sealed class SaveFile(string name, string? subFolder)
{
    const string Extension = ".data";

    /// <summary>
    /// For the name "player" and the folder "slots" the paths are "slots/player.data" and
    /// "slots/player.data.bak".
    /// </summary>
    readonly KeptFile file = new(Main(name, subFolder), Main(name, subFolder) + ".bak");

    public string FullPath => DataFolder.PathOf(file.Path);

    public Dictionary<string, object?> Load()
    {
        var (values, fromBackup) = file.Read(Parse,
            damage => CoreLog.Warn($"Failed to load '{DataFolder.PathOf(damage.Path)}': {damage.Reason}"));
        if (values is null)
        {
            CreateFolder();
            return [];
        }

        if (fromBackup)
        {
            CoreLog.Warn($"Loaded '{name}' from backup (main file was corrupted)");
            // Writes the recovered values back, so that the next load need not depend on the
            // backup.
            Save(values);
        }
        return values;
    }

    public void Save(Dictionary<string, object?> values)
    {
        try
        {
            // Failures come two ways: KeptFile hands some to the callback, while an exception
            // thrown by the call itself, such as one from serializing, reaches the catch.
            file.Write(Json.Write(values), failure =>
            {
                if (failure is not null)
                    Failed(failure);
            });
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    void Failed(Exception e) => CoreLog.Error($"Failed to save '{name}': {e.Message}");

    public void Delete()
    {
        try
        {
            file.Delete();
        }
        catch (Exception e) when (DataFolder.IsDiskFailure(e))
        {
            CoreLog.Error($"Failed to delete '{name}': {e.Message}");
        }
    }

    static string Main(string name, string? subFolder) =>
        (string.IsNullOrEmpty(subFolder) ? name : $"{subFolder}/{name}") + Extension;

    /// <summary>A blank file or the JSON null holds nothing, and is passed over without a word.</summary>
    static Dictionary<string, object?>? Parse(string text) => string.IsNullOrWhiteSpace(text) ? null : Json.ReadValues(text);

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
}
