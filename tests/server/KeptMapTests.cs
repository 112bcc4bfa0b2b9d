using Dominoes.Server.Storage;

namespace Dominoes.Tests.Server;

public sealed class KeptMapTests
{
    [Fact]
    public void Threads_adding_side_by_side_keep_no_more_than_the_most_and_about_one_each_past_it()
    {
        // Each thread's last key is one it keeps: were it one it lets go, a thread that let everything go just before
        // the others' last keys could leave the map rightly empty.
        const int Most = 100, Threads = 8, Each = 20_001;
        var map = new KeptMap<int, int>(Most);
        Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, thread =>
        {
            for (int i = 0; i < Each; i++)
            {
                map.AddOrUpdate(thread * Each + i, i, (_, kept) => kept);
                // Some are let go as they fail, as a reply that throws is.
                if (i % 7 == 0)
                    map.TryRemove(thread * Each + i, i);
            }
        });
        int kept = Enumerable.Range(0, Threads * Each).Count(key => map.TryGetValue(key, out _));
        Assert.InRange(kept, 1, Most + Threads);
    }

    [Fact]
    public void A_value_is_updated_as_the_caller_says_and_let_go_only_while_it_is_still_the_one_kept()
    {
        var map = new KeptMap<string, int>(10, StringComparer.Ordinal);
        Assert.Equal(1, map.AddOrUpdate("reply", 1, (_, kept) => kept + 10));
        Assert.Equal(11, map.AddOrUpdate("reply", 5, (_, kept) => kept + 10));
        // A reader whose value was replaced meanwhile lets go of nothing.
        Assert.False(map.TryRemove("reply", 1));
        Assert.Equal(11, map.GetValueOrDefault("reply"));
        Assert.True(map.TryRemove("reply", 11));
        Assert.Equal(0, map.GetValueOrDefault("reply"));
    }
}
