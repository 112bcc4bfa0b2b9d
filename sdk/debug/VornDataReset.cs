namespace VornSDK.Core.Debugging;

/// <summary>
/// Returns the game to its first launch. It empties only the game's own folder inside the data folder, and a link in there
/// is removed, not followed.
/// </summary>
public static class VornDataReset
{
    const string Tag = "[VornDataReset] ";

    /// <param name="restore">Writes back whatever must survive. After it this process writes nothing more.</param>
    public static void ClearAllDataAndRestart(Action? restore = null)
    {
        Log.Warning(Tag + "Clearing all app data and restarting.");
        Try("Wipe incomplete", Log.Error, () =>
        {
            Prefs.DeleteAll();
            Prefs.Save();
            foreach (string path in DataFolder.List())
                Try("Could not delete " + path, Log.Warning, () => DataFolder.Delete(path));
        });
        Try("Restore failed", Log.Error, () => restore?.Invoke());
        DataFolder.Seal();
        Try("Relaunch failed, open the app again", Log.Error, () => App.Host.Shell.Close(relaunch: true));
    }

    static void Try(string failure, Action<string> report, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            report($"{Tag}{failure}: {e.Message}");
        }
    }
}
