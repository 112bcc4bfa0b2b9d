namespace VornSDK.CustomAnalytics;

/// <summary>Writes the pipeline's log lines under its tag.</summary>
sealed class CollectorLog : TaggedLog<CollectorLog>, ILogTag
{
    public static string Tag => "[CustomAnalytics]";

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

    /// <summary>What a queued write hears when it is over: a failure is a warning, as in <see cref="TryDisk"/>.</summary>
    public static Action<Exception?> WarnsOn(string failure) => error =>
    {
        if (error != null)
            Warn($"{failure}: {error.Message}");
    };
}
