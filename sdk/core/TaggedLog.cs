namespace VornSDK.Core;

/// <summary>
/// Writes one module's log lines, each under the module's tag. Verbose lines are written only while the
/// module's settings ask for them.
/// </summary>
internal sealed class TaggedLog(string tag)
{
    public bool IsVerbose { get; set; }

    public void Info(string message) => Log.Debug($"{tag} {message}");

    public void Warn(string message) => Log.Warning($"{tag} {message}");

    public void Error(string message) => Log.Error($"{tag} {message}");

    public void Verbose(string message)
    {
        if (IsVerbose)
            Info(message);
    }

    public void VerboseWarn(string message)
    {
        if (IsVerbose)
            Warn(message);
    }
}
