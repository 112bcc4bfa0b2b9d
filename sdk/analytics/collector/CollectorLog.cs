namespace VornSDK.CustomAnalytics;

/// <summary>Writes the pipeline's log lines under its tag.</summary>
static class CollectorLog
{
    const string Tag = "[CustomAnalytics] ";

    public static void Info(string message) => Log.Debug(Tag + message);

    public static void Warn(string message) => Log.Warning(Tag + message);

    public static void Error(string message) => Log.Error(Tag + message);

    /// <summary>Runs a step on the disk. A failure is a warning, and the pipeline goes on from memory.</summary>
    public static bool TryDisk(string failure, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e) when (DataFolder.IsDiskFailure(e))
        {
            Warn($"{failure}: {e.Message}");
            return false;
        }
    }
}
