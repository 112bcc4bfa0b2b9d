using System.Runtime.InteropServices;

namespace Dominoes.Playtest;

/// <summary>The game scene is built anew for every hand, so whatever leaks shows here.</summary>
sealed class MemoryCommand : Command
{
    const int HandsBetweenLines = 20, FrameRate = 20, FramesBetweenPictures = 10;

    public override string Name => "memory";
    public override string Summary =>
        "Plays hand after hand in one launch, drawing as it goes, and prints where the process's memory goes.";
    public override string[] Options => ["--hands N"];

    public override int Run(CommandLine line)
    {
        int hands = line.Number("--hands", 200);
        Scenario.Play(MenuSteps.Returning() with { FrameRate = FrameRate }, player => Play(player, hands));
        return 0;
    }

    static void Play(Player player, int hands)
    {
        player.Frame = () =>
        {
            App.Tick();
            if (Time.FrameCount % FramesBetweenPictures == 0)
                Renderer.Draw();
        };

        player.StartGame();
        for (int hand = 1; hand <= hands; hand++)
        {
            player.PlayHand();
            if (hand % HandsBetweenLines == 0)
                Console.WriteLine($"hand {hand}: {Usage()}");

            if (player.Match.State.gameEnded)
            {
                player.LeaveResult();
                player.StartGame();
            }
            else
            {
                player.NextHand();
            }
        }
    }

    static string Usage()
    {
        long objects = GC.GetTotalMemory(forceFullCollection: true), collector = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var usage = $"{Environment.WorkingSet >> 20} MB; the collector holds {collector >> 20} MB for {objects >> 20} MB of objects";
        if (File.Exists("/proc/self/status"))
            usage += $"; {Status("RssAnon") >> 10} MB private and {Status("RssFile") >> 10} MB of mapped files";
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
            public fixed ulong Sizes[10];
        }

        public static unsafe (long Heap, long OwnPages)? Read()
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)
                || !NativeLibrary.TryGetExport(libc, "mallinfo2", out var mallinfo2))
                return null;
            var info = ((delegate* unmanaged<Info>)mallinfo2)();
            return ((long)info.Sizes[Arena], (long)info.Sizes[OwnBlockBytes]);
        }
    }
}
