using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dominoes.Server.Storage;

/// <summary>Space set aside on the disk at a file's end, where the system can do it without writing the file.</summary>
static class LogSpace
{
    /// <summary>Makes the file at least <paramref name="at"/> + <paramref name="length"/> bytes long, the new part reading as zeros.</summary>
    /// <returns>False where it could not, such as on a full disk or another system: the file is then as it was.</returns>
    public static bool SetAside(SafeFileHandle file, long at, long length) =>
        OperatingSystem.IsLinux() && Allocate((int)file.DangerousGetHandle(), 0, at, length) == 0;

    /// <summary>
    /// Tells the system that this handle reads the file here and there, so that it reads no further than asked and keeps
    /// what it reads in pages of their own: a page that the writer later writes a part of is then a single page.
    /// </summary>
    public static void ReadsHereAndThere(SafeFileHandle file)
    {
        if (OperatingSystem.IsLinux())
            Advise((int)file.DangerousGetHandle(), 0, 0, Random);
    }

    const int Random = 1;

    [DllImport("libc", EntryPoint = "posix_fadvise")]
    static extern int Advise(int descriptor, long offset, long length, int advice);

    /// <summary>
    /// The system's own call, which fails where the file system cannot set space aside. The C library's portable one
    /// would then write a zero into every block of the stretch, over whatever the writer has put there meanwhile.
    /// </summary>
    /// <returns>0, or -1 on failure.</returns>
    [DllImport("libc", EntryPoint = "fallocate")]
    static extern int Allocate(int descriptor, int mode, long offset, long length);
}
