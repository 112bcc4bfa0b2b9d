using System.Runtime.InteropServices;

namespace Dominoes.Engine;

/// <summary>Facts about the computer that name nobody.</summary>
public static class Device
{
    /// <summary>"linux", "windows" or "macos".</summary>
    public static string Platform => OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";

    public static string OsDescription => RuntimeInformation.OSDescription;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
}
