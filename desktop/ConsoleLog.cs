using System.Text.RegularExpressions;

namespace Dominoes.Desktop;

/// <summary>Shows the log in the terminal: problems on the error stream, the rest only when asked for.</summary>
static partial class ConsoleLog
{
    /// <summary>
    /// Mark-up meant for the debug console, and the control characters with which outside text could steer a terminal.
    /// </summary>
    [GeneratedRegex(@"</?(?:b|i|color(?:=[^>]*)?)>|[\p{Cc}-[\n\t]]")]
    private static partial Regex Unprintable { get; }

    public static void Print(LogEntry entry, bool verbose)
    {
        if (entry.Level == LogLevel.Debug && !verbose)
            return;

        string text = Unprintable.Replace(entry.Level == LogLevel.Exception ? entry.StackTrace : entry.Message, "");
        if (entry.Level == LogLevel.Debug)
            Console.WriteLine(text);
        else
            Console.Error.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {text}");
    }
}
