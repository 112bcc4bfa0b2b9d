using System.Buffers.Text;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dominoes.Desktop;

/// <summary>
/// The processor time that the calling thread has had, so that a frame's wait is its own: the whole process's time would
/// count the saving and sound threads' work as the frame's, and hide a main thread that was blocked meanwhile. On Linux
/// it also tells what a wait was: time ready to run but kept off the processor, the times the thread was put off it
/// against its will, and the pages it had to fault in.
/// </summary>
static unsafe partial class ThreadClock
{
    /// <summary>The clock of the calling thread's own processor time, on Linux and on macOS.</summary>
    static readonly int ThreadClockId = OperatingSystem.IsLinux() ? 3 : OperatingSystem.IsMacOS() ? 16 : -1;

    const int OwnThread = 1;

    static bool works = ThreadClockId >= 0, countsWaits = OperatingSystem.IsLinux();

    /// <summary>The main thread's line of the scheduler's account, opened once and read again for each frame.</summary>
    static SafeFileHandle? schedule;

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

    /// <summary>
    /// What the calling thread has waited for so far: the time it stood ready while others had the processor, the times
    /// it was preempted, and its page faults, those that read the disk apart. Null where the system does not say.
    /// </summary>
    public static Waits? Waited
    {
        get
        {
            if (!countsWaits)
                return null;
            try
            {
                Usage usage;
                if (getrusage(OwnThread, &usage) == 0 && ReadyMs() is { } readyMs)
                    return new(readyMs, usage.Preempted, usage.MinorFaults, usage.MajorFaults, Environment.CpuUsage.TotalTime);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException
                or UnauthorizedAccessException)
            {
            }
            countsWaits = false;
            return null;
        }
    }

    /// <summary>The second of the three figures in the thread's schedstat: nanoseconds spent waiting on a run queue.</summary>
    static double? ReadyMs()
    {
        schedule ??= File.OpenHandle($"/proc/self/task/{gettid()}/schedstat");
        Span<byte> text = stackalloc byte[96];
        var line = text[..RandomAccess.Read(schedule, text, 0)];
        // Read in place: this runs twice in every frame, and a still window's frames should make no garbage.
        int first = line.IndexOf((byte)' ');
        if (first < 0)
            return null;
        var rest = line[(first + 1)..];
        int end = rest.IndexOfAny((byte)' ', (byte)'\n');
        return Utf8Parser.TryParse(end < 0 ? rest : rest[..end], out long ns, out int used) && used > 0 ? ns / 1e6 : null;
    }

    /// <summary>A thread's waits at one moment; subtract two to get those between them.</summary>
    public readonly record struct Waits(double ReadyMs, long Preempted, long MinorFaults, long MajorFaults, TimeSpan Process)
    {
        public static Waits operator -(Waits after, Waits before) => new(after.ReadyMs - before.ReadyMs,
            after.Preempted - before.Preempted, after.MinorFaults - before.MinorFaults,
            after.MajorFaults - before.MajorFaults, after.Process - before.Process);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    /// <summary>The system's account of a thread's resources: two times, then fourteen counts.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Usage
    {
        public TimeSpec User, System;
        public nint MaxResident, Shared, Data, Stack, MinorFaults, MajorFaults, Swaps, BlocksIn, BlocksOut;
        public nint MessagesSent, MessagesReceived, Signals, Yielded, Preempted;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, TimeSpec* time);

    [LibraryImport("libc")]
    private static partial int getrusage(int who, Usage* usage);

    [LibraryImport("libc")]
    private static partial int gettid();
}
