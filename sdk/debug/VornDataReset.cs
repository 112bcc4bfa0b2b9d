namespace VornSDK.Core.Debugging;

/// <summary>
/// Returns the game to its first launch. It empties only the game's own folder inside the data folder, and a link in there
/// is removed, not followed.
/// </summary>
public static class VornDataReset
{
    sealed class ResetLog : TaggedLog<ResetLog>, ILogTag
    {
        public static string Tag => "[VornDataReset]";
    }

    /// <param name="restore">Writes back whatever must survive. After it this process writes nothing more.</param>
    public static void ClearAllDataAndRestart(Action? restore = null)
    {
        ResetLog.Warn("Clearing all app data and restarting.");
        ResetLog.Try("Wipe incomplete", () =>
        {
            Prefs.DeleteAll();
            Prefs.Save();
            foreach (string path in DataFolder.List())
                ResetLog.Try("Could not delete " + path, () => DataFolder.Delete(path), ResetLog.Warn);
        });
        ResetLog.Try("Restore failed", () => restore?.Invoke());
        DataFolder.Seal();
        ResetLog.Try("Relaunch failed, open the app again", () => App.Host.Shell.Close(relaunch: true));
    }
}
