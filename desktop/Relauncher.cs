using System.ComponentModel;
using System.Diagnostics;

namespace Dominoes.Desktop;

static class Relauncher
{
    /// <summary>Starts a new copy of the game with the same options. The data lock must have been lifted.</summary>
    public static void Start(string[] arguments)
    {
        string program = Environment.ProcessPath!;
        bool runsUnderDotnet = Path.GetFileNameWithoutExtension(program) == "dotnet";
        try
        {
            Process.Start(program, runsUnderDotnet ? [Environment.GetCommandLineArgs()[0], .. arguments] : arguments).Dispose();
        }
        catch (Win32Exception error)
        {
            throw new UsageException($"Relaunch failed, open the app again: {error.Message}");
        }
    }
}
