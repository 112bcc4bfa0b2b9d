/*
 * Passes exceptions and key-value context to crash reporting without tying callers to one
 * implementation.
 */
namespace VornSDK.Core;

/// <summary>The outside crash-reporting service.</summary>
public interface ICrashReporter
{
    void EnableCollection(bool reportUncaughtAsFatal);
    void SetCustomKey(string key, string value);
    void LogException(Exception exception);
}
