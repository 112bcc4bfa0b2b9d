using System.Runtime.InteropServices;

namespace Dominoes.Desktop;

/// <summary>
/// The processor time that the calling thread has had, so that a frame's wait is its own: the whole process's time would
/// count the saving and sound threads' work as the frame's, and hide a main thread that was blocked meanwhile.
/// </summary>
static unsafe partial class ThreadClock
{
    /// <summary>The clock of the calling thread's own processor time, on Linux and on macOS.</summary>
    static readonly int ThreadClockId = OperatingSystem.IsLinux() ? 3 : OperatingSystem.IsMacOS() ? 16 : -1;

    static bool works = ThreadClockId >= 0;

    /// <summary>Whether <see cref="Elapsed"/> is the thread's own time rather than the whole process's.</summary>
    public static bool IsThreadOwn => works;

    /// <summary>The thread's processor time; the whole process's where the system gives no thread's.</summary>
    public static TimeSpan Elapsed
    {
        get
        {
            if (works)
            {
                try
                {
                    TimeSpec now;
                    if (clock_gettime(ThreadClockId, &now) == 0)
                        return TimeSpan.FromTicks(now.Seconds * TimeSpan.TicksPerSecond + now.Nanoseconds / 100);
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
                {
                }
                works = false;
            }
            return Environment.CpuUsage.TotalTime;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, TimeSpec* time);
}
