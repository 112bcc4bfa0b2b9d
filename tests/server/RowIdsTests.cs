/*
 * Checks that ids from RowIds.Next rise strictly, whatever millisecond it is handed and however
 * many threads ask.
 */
using Dominoes.Server.Storage;

namespace Dominoes.Tests.Server;

public sealed class RowIdsTests
{
    [Fact]
    public void Ids_made_in_one_millisecond_on_many_threads_or_as_the_clock_goes_back_are_each_past_the_last()
    {
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // Half the calls share one millisecond and the rest are handed a time a minute earlier, so
        // ids that merely followed the clock would fall out of order.
        long[] inTurn = [.. Enumerable.Range(0, 10_000).Select(i => RowIds.Next(i < 5_000 ? now : now - 60_000))];
        Assert.Equal(inTurn.Order(), inTurn);
        // Sorting lets equal neighbours pass, so repeats are checked apart.
        Assert.Equal(inTurn.Length, inTurn.Distinct().Count());

        var together = new System.Collections.Concurrent.ConcurrentBag<long>();
        Parallel.For(0, 40_000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => together.Add(RowIds.Next(now)));
        Assert.Equal(together.Count, together.Distinct().Count());
        Assert.True(together.Min() > inTurn[^1]);

        Assert.Matches("^[0-9a-f]{16}$", RowIds.Next());
    }
}
