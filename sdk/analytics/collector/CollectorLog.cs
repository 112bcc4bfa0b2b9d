namespace VornSDK.CustomAnalytics;

/// <summary>Writes the pipeline's log lines under its tag.</summary>
static class CollectorLog
{
    static readonly TaggedLog Writer = new("[CustomAnalytics]");

    public static void Info(string message) => Writer.Info(message);

    public static void Warn(string message) => Writer.Warn(message);

    public static void Error(string message) => Writer.Error(message);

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
