using System.Diagnostics;

namespace Dominoes.Tests.Resilience;

/// <summary>A file system of its own at a folder, small enough to fill: as root on Linux, where one can be mounted.</summary>
public sealed class SmallDisk : IDisposable
{
    public const string CannotMount = "A small file system cannot be mounted here.";

    readonly string folder;

    /// <param name="options">The mount's options, such as its size or <c>ro</c>.</param>
    public SmallDisk(string folder, string options = "size=512k")
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        IsMounted = OperatingSystem.IsLinux() && Environment.UserName == "root"
            && Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);
    }

    public bool IsMounted { get; }

    public void Dispose()
    {
        if (IsMounted)
            Run("umount", folder);
    }

    /// <summary>Writes a file until the disk takes no more.</summary>
    public static void Fill(string path)
    {
        using var file = File.Create(path);
        var block = new byte[4096];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
        }
    }

    static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
