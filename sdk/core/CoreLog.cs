namespace VornSDK.Core;

/// <summary>Writes the core's log lines under its tag.</summary>
internal static class CoreLog
{
    static readonly TaggedLog Writer = new("<color=#4FC3F7>[VornCore]</color>");

    public static void Info(string message) => Writer.Info(message);

    public static void Warn(string message) => Writer.Warn(message);

    public static void Error(string message) => Writer.Error(message);
}
