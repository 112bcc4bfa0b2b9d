namespace VornSDK.Ads;

/// <summary>Writes the log lines of the ads code under its tag.</summary>
internal static class AdsLog
{
    static readonly TaggedLog Writer = new("<color=#FFA726>[VornAds]</color>");

    public static bool IsVerbose
    {
        get => Writer.IsVerbose;
        set => Writer.IsVerbose = value;
    }

    public static void Info(string message) => Writer.Info(message);

    public static void Warn(string message) => Writer.Warn(message);

    public static void Error(string message) => Writer.Error(message);

    public static void Verbose(string message) => Writer.Verbose(message);

    public static void VerboseWarn(string message) => Writer.VerboseWarn(message);
}
