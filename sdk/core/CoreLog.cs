namespace VornSDK.Core;

/// <summary>Writes the core's log lines under its tag.</summary>
internal sealed class CoreLog : TaggedLog<CoreLog>, ILogTag
{
    public static string Tag => "<color=#4FC3F7>[VornCore]</color>";
}
