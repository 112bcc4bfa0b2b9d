using System.Runtime.InteropServices;

namespace Dominoes.Server.Storage;

/// <summary>
/// How a connection waits when SQLite finds a lock of the file held by another: it tries again at once, after giving
/// up its core, a few times, and then every millisecond, for about as long as <see cref="MostMs"/>. The locks that the
/// writer and the readers meet are held for microseconds: a reader that found the log's header half written, as the
/// writer was committing, takes the write lock for as long as it reads the header again, and the writer's next begin
/// finds it held. Left to SQLite without a wait, that begin was refused and the command slept 150 ms before trying
/// again, every write waiting behind it.
/// </summary>
static class LockWait
{
    /// <summary>About how long a connection waits before it gives up and its command waits in its own way.</summary>
    public const int MostMs = 50;

    /// <summary>Tries made at once, each after giving up the core, before sleeping between tries.</summary>
    const int Quick = 16;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int BusyHandler(IntPtr context, int tries);

    /// <summary>Held for as long as the process runs, since SQLite may call it on any connection.</summary>
    static readonly BusyHandler again = Again;

    static readonly IntPtr againAt = Marshal.GetFunctionPointerForDelegate(again);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_busy_handler")]
    static extern int SetBusyHandler(IntPtr connection, IntPtr handler, IntPtr context);

    /// <summary>Has SQLite call the wait above whenever this connection finds a lock held.</summary>
    public static void Install(SQLitePCL.sqlite3 connection)
    {
        if (SetBusyHandler(connection.DangerousGetHandle(), againAt, IntPtr.Zero) != 0)
            throw new InvalidOperationException("SQLite refused the connection's wait for its locks.");
    }

    /// <returns>1 to try again, 0 to give up with the lock still held.</returns>
    static int Again(IntPtr context, int tries)
    {
        if (tries < Quick)
        {
            Thread.Yield();
            return 1;
        }
        if (tries < Quick + MostMs)
        {
            Thread.Sleep(1);
            return 1;
        }
        return 0;
    }
}
