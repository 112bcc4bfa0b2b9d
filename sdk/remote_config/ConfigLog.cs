using VornSDK.Core.SaveSystem;

namespace VornSDK.RemoteConfig;

/// <summary>Writes the module's log lines under its tag.</summary>
internal sealed class ConfigLog : TaggedLog<ConfigLog>, ILogTag
{
    public static string Tag => "<color=#AB47BC>[VornRemoteConfig]</color>";

    /// <summary>A value as it may appear in the log: those that hold attribution tokens are masked.</summary>
    public static string Shown(string key, object? value)
    {
        string text = Json.TextOf(value);
        bool holdsTokens =
            key is RemoteConfigDefaultValues.Strings.CPE_EVENT_CONFIG or RemoteConfigDefaultValues.Strings.LEVEL_EVENTS;
        return holdsTokens && text != "" ? $"*** ({text.Length} characters)" : text;
    }
}
