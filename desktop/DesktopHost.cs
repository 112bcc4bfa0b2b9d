using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dominoes.Game.Startup;
using Dominoes.StandIns;

namespace Dominoes.Desktop;

/// <summary>Puts the game, its services and a window together, and runs them until the window closes.</summary>
static class DesktopHost
{
    /// <summary>The yardstick for the time that a launch takes.</summary>
    const int EmptyScene = 100;

    public static Exit Run(DesktopOptions options)
    {
        Log.Written += entry => ConsoleLog.Print(entry, options.Verbose);
        StandInServices.Register();
        GameApp.Register();
        Stage.Define(EmptyScene, "Empty", () => new Node("Empty"));
        int firstScene = options.Scene is not { } name ? 0
            : Stage.NumberOf(name) ?? throw new UsageException($"There is no scene '{name}'.");

        Resources.ReadDemanded();
        using var dataLock = DataLock.Take(options.DataFolder, "Dominoes");
        using var window = new GameWindow();
        using var presenter = new Presenter(window);
        // With the window's size known before the first scene is built, the scene's backdrop is baked beside the rest
        // of the launch, the opening of the sound device among it.
        presenter.Fit();
        // The window took its time while the folder's write test waited for the disk; a folder that takes no writes is
        // refused here, before the sound device and the first scene.
        dataLock.WaitUntilWritable();
        var shell = new DesktopShell(window);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseCleanly);

        // A full collection is done beside the game, not with the game stopped, unless memory runs short.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        App.Start(new Host
        {
            Clock = TimeProvider.System,
            Shell = shell,
            DataFolder = options.DataFolder,
            Language = options.Language ?? DesktopShell.SystemLanguage(),
            RemoteConfigFile = options.RemoteConfigFile,
            ServerUrl = options.ServerUrl,
            AsksPublicEndpoints = !options.Offline,
            Seed = Random.Shared.NextInt64(),
            // Beside the player's own folder, so that a wipe of the player's data leaves them and nothing else reads them.
            PicturesKeptIn = Path.Combine(options.DataFolder, "dominoes-pictures"),
            Build = BuildIdentity(),
        }, firstScene);
        // Opened once the first scene is built and before its first frame, which is where its sounds start.
        using var sound = new SoundDevice();

        try
        {
            new FrameLoop(window, presenter).Run();
        }
        finally
        {
            App.Quit();
        }

        return shell.Exit;
    }

    /// <summary>
    /// Tells this build from every other by the program's own files, which every build writes anew: the executable where
    /// it was compiled ahead of time, and the game's assemblies where it runs on the just-in-time compiler.
    /// </summary>
    static string BuildIdentity()
    {
        string[] files = RuntimeFeature.IsDynamicCodeSupported
            ? Directory.GetFiles(AppContext.BaseDirectory, "Dominoes*.dll")
            : [Environment.ProcessPath ?? ""];
        return string.Join(' ', files.Order(StringComparer.Ordinal).Select(file => new FileInfo(file))
            .Where(file => file.Exists).Select(file => $"{file.Name}:{file.Length}:{file.LastWriteTimeUtc.Ticks}"));
    }

    static void CloseCleanly(PosixSignalContext signal)
    {
        signal.Cancel = true;
        GameWindow.RequestClose();
    }
}
