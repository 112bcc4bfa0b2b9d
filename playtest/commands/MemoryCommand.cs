/*
 * Plays hands one after another inside a single launch and prints what each one allocated. Run
 * hands Play to a scenario; Play installs a frame callback that ticks the app, sometimes draws,
 * and adds the bytes allocated to two counters. The loop resets those counters before a hand and
 * reads them twice, once after the turns and once after the next deal. At intervals Usage adds a
 * census of the whole process.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Dominoes.Playtest;

/// <summary>The game scene is built anew for every hand, so whatever leaks shows here.</summary>
sealed class MemoryCommand : Command
{
    const int HandsBetweenLines = 20, FrameRate = 20;

    public override string Name => "memory";
    public override string Summary =>
        "Plays hand after hand in one launch, drawing as it goes, and prints where the process's memory goes.";
    public override string[] Options => ["--hands N", "--draw-every N (frames, 10 unless given)"];

    public override int Run(CommandLine line)
    {
        int hands = line.Number("--hands", 200), drawEvery = line.Number("--draw-every", 10);
        Scenario.Play(MenuSteps.Returning() with { FrameRate = FrameRate }, player => Play(player, hands, drawEvery));
        return 0;
    }

    static void Play(Player player, int hands, int drawEvery)
    {
        long ticking = 0, drawing = 0;
        player.Frame = () =>
        {
            // This count covers the current thread alone, while the hand's total covers the
            // process, so work on other threads shows only in the total.
            long before = GC.GetAllocatedBytesForCurrentThread();
            App.Tick();
            long ticked = GC.GetAllocatedBytesForCurrentThread();
            ticking += ticked - before;
            // With 10, frames 10, 20 and 30 are drawn; with 1, every frame is.
            if (Time.FrameCount % drawEvery == 0)
            {
                Renderer.Draw();
                drawing += GC.GetAllocatedBytesForCurrentThread() - ticked;
            }
        };

        player.StartGame();
        for (int hand = 1; hand <= hands; hand++)
        {
            var (frames, allocated) = (Time.FrameCount, GC.GetTotalAllocatedBytes(precise: true));
            // A collection of an older generation also counts for the younger ones, so the printed
            // counts nest: 5, 2 and 1 mean three of the youngest only, one of the middle and one
            // full.
            int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
            (ticking, drawing) = (0, 0);
            player.PlayHand();
            // Keeps the counters as they stand before the result and the next deal add to them. If
            // ticking is 30 MB here and 42 MB at the end, the line prints 30 and 12.
            var turns = (Ticks: ticking, Drawing: drawing, Frames: Time.FrameCount - frames);

            // Both branches leave a hand dealt, which the next round's PlayHand needs.
            if (player.Match.State.gameEnded)
            {
                player.LeaveResult();
                player.StartGame();
            }
            else
            {
                player.NextHand();
            }

            Console.WriteLine(
                $"hand {hand}: {Megabytes(GC.GetTotalAllocatedBytes(precise: true) - allocated)} MB allocated in "
                + $"{Time.FrameCount - frames} frames, of which the turns' {turns.Frames} frames {Megabytes(turns.Ticks)} MB in "
                + $"ticks and {Megabytes(turns.Drawing)} MB drawing, every {drawEvery}th; then the end and "
                + $"the next deal {Megabytes(ticking - turns.Ticks)} MB in ticks and {Megabytes(drawing - turns.Drawing)} MB "
                + $"drawing; collections {GC.CollectionCount(0) - collections[0]}, {GC.CollectionCount(1) - collections[1]} "
                + $"of them of the older generations, {GC.CollectionCount(2) - collections[2]} full");
            // Usage forces a collection, so it runs after this hand's figures are printed and
            // before the next hand's are first read; no hand is charged for it.
            if (hand % HandsBetweenLines == 0)
                Console.WriteLine($"hand {hand}: {Usage()}");
        }
    }

    static string Megabytes(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);

    static string Usage()
    {
        // The order matters: the first call collects, and the second then reports on the latest
        // collection.
        long objects = GC.GetTotalMemory(forceFullCollection: true), collector = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var usage = $"{Environment.WorkingSet >> 20} MB; the collector holds {collector >> 20} MB for {objects >> 20} MB of objects";
        // These figures come in kB and are shifted by 10, where the byte counts around them are
        // shifted by 20. Without this file the part is left out.
        if (File.Exists("/proc/self/status"))
            usage += $"; {Status("RssAnon") >> 10} MB private and {Status("RssFile") >> 10} MB of mapped files";
        // The pattern does not match null, so nothing is added where the C heap can't be read.
        if (CHeap.Read() is var (heap, ownPages))
            usage += $"; C heap {heap >> 20} MB and {ownPages >> 20} MB in blocks of their own";
        return usage;
    }

    /// <summary>A figure in kB from the kernel's account of this process.</summary>
    static long Status(string key) => File.ReadLines("/proc/self/status")
        .Where(line => line.StartsWith(key + ':', StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]))
        .FirstOrDefault();

    /// <summary>GNU libc's own account of the C heap, where pictures keep their pixels.</summary>
    static class CHeap
    {
        const int Arena = 0, OwnBlockBytes = 4;

        /// <summary>Ten sizes, of which the first is the heap's and the fifth that of the blocks with pages of their own.</summary>
        unsafe struct Info
        {
            /// <summary>
            /// Must match the native struct in size and order, since the call returns it by value.
            /// </summary>
            public fixed ulong Sizes[10];
        }

        public static unsafe (long Heap, long OwnPages)? Read()
        {
            // The function is looked up at run time, so a system or library without it gives null
            // instead of an exception.
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)
                || !NativeLibrary.TryGetExport(libc, "mallinfo2", out var mallinfo2))
                return null;
            var info = ((delegate* unmanaged<Info>)mallinfo2)();
            return ((long)info.Sizes[Arena], (long)info.Sizes[OwnBlockBytes]);
        }
    }
}
