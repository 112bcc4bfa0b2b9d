using System.Buffers.Text;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dominoes.Engine;

/// <summary>Facts about the computer that name nobody.</summary>
public static class Device
{
    const string LinuxMemoryFile = "/proc/self/statm";

    static readonly SafeFileHandle? LinuxMemory = File.Exists(LinuxMemoryFile) ? File.OpenHandle(LinuxMemoryFile) : null;

    /// <summary>"linux", "windows" or "macos".</summary>
    public static string Platform => OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";

    public static string OsDescription => RuntimeInformation.OSDescription;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>What this process occupies. The framework's own figure allocates on Linux, and a still screen must not.</summary>
    public static long UsedMegabytes
    {
        get
        {
            if (LinuxMemory is null)
                return Environment.WorkingSet >> 20;

            // The second number of the line counts the resident pages.
            Span<byte> line = stackalloc byte[64];
            RandomAccess.Read(LinuxMemory, line, 0);
            _ = Utf8Parser.TryParse(line[(line.IndexOf((byte)' ') + 1)..], out long pages, out _);
            return (pages * Environment.SystemPageSize) >> 20;
        }
    }
}
