namespace VornSDK.Ads;

/// <summary>Writes the log lines of the ads code under its tag.</summary>
internal static class AdsLog
{
    const string Tag = "<color=#FFA726>[VornAds]</color>";

    public static bool IsVerbose { get; set; }

    public static void Info(string message) => Log.Debug($"{Tag} {message}");
    public static void Warn(string message) => Log.Warning($"{Tag} {message}");
    public static void Error(string message) => Log.Error($"{Tag} {message}");

    public static void Verbose(string message)
    {
        if (IsVerbose)
            Info(message);
    }

    public static void VerboseWarn(string message)
    {
        if (IsVerbose)
            Warn(message);
    }
}
