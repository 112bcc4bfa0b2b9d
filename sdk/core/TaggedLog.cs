namespace VornSDK.Core;

/// <summary>The tag in front of every log line of one module.</summary>
internal interface ILogTag
{
    static abstract string Tag { get; }
}

/// <summary>
/// Writes one module's log lines under the module's tag: a module's log class derives from this with itself as
/// <typeparamref name="TModule"/>, so that each has its own tag and its own verbose switch.
/// </summary>
internal abstract class TaggedLog<TModule> where TModule : ILogTag
{
    /// <summary>Whether <see cref="Verbose"/> lines are written; the module's settings decide.</summary>
    public static bool IsVerbose { get; set; }

    public static void Info(string message) => Log.Debug($"{TModule.Tag} {message}");

    public static void Warn(string message) => Log.Warning($"{TModule.Tag} {message}");

    public static void Error(string message) => Log.Error($"{TModule.Tag} {message}");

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

    /// <summary>Runs a call that may fail. Its failure is logged, as an error unless told otherwise, and absorbed.</summary>
    public static bool Try(string failure, Action call, Action<string>? report = null)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            (report ?? Error)($"{failure}: {e.Message}");
            return false;
        }
    }
}
