using VornSDK.Core.SaveSystem;

namespace VornSDK.RemoteConfig;

/// <summary>Writes the module's log lines under its tag.</summary>
internal static class ConfigLog
{
    static readonly TaggedLog Writer = new("<color=#AB47BC>[VornRemoteConfig]</color>");

    public static bool IsVerbose
    {
        get => Writer.IsVerbose;
        set => Writer.IsVerbose = value;
    }

    public static void Info(string message) => Writer.Info(message);

    public static void Warn(string message) => Writer.Warn(message);

    public static void Error(string message) => Writer.Error(message);

    public static void Verbose(string message) => Writer.Verbose(message);

    /// <summary>A value as it may appear in the log: those that hold attribution tokens are masked.</summary>
    public static string Shown(string key, object? value)
    {
        string text = JsonValues.Text(value);
        bool holdsTokens =
            key is RemoteConfigDefaultValues.Strings.CPE_EVENT_CONFIG or RemoteConfigDefaultValues.Strings.LEVEL_EVENTS;
        return holdsTokens && text != "" ? $"*** ({text.Length} characters)" : text;
    }
}
