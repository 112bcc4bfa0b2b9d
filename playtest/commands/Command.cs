namespace Dominoes.Playtest;

/// <summary>A word on the playtest command line. Every subclass is found by itself.</summary>
public abstract class Command
{
    public abstract string Name { get; }

    /// <summary>One sentence for the help.</summary>
    public abstract string Summary { get; }

    /// <summary>Written as <see cref="CommandLine"/> takes them: "--out FOLDER", "--older".</summary>
    public abstract string[] Options { get; }

    /// <returns>The exit code.</returns>
    public abstract int Run(CommandLine line);
}
