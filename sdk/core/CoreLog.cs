namespace VornSDK.Core;

/// <summary>Writes the core's log lines under its tag.</summary>
internal static class CoreLog
{
    public const string Tag = "<color=#4FC3F7>[VornCore]</color>";

    public static void Info(string message) => Log.Debug($"{Tag} {message}");
    public static void Warn(string message) => Log.Warning($"{Tag} {message}");
    public static void Error(string message) => Log.Error($"{Tag} {message}");
}
