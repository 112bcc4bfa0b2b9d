using Dominoes.Server.Services;

namespace Dominoes.Tests.Server;

public sealed class KeySetTests
{
    /// <summary>
    /// Keys added and removed at random, many of them falling on the same places of a small set and the key zero among
    /// them, answer as the library's set does at every step, and afterwards the set holds exactly what it holds.
    /// </summary>
    [Theory]
    [InlineData(1, 64)]
    [InlineData(2, 5_000)]
    [InlineData(3, 200_000)]
    public void Keys_added_and_removed_at_random_answer_as_the_library_set_does(int seed, int range)
    {
        var random = new Random(seed);
        var set = new KeySet();
        var expected = new HashSet<UInt128>();
        for (int step = 0; step < 100_000; step++)
        {
            // A small range makes most steps find the key there already, or remove one that is.
            var key = (UInt128)random.Next(range) * (range > 64 ? 0x9E3779B97F4A7C15UL : 1UL);
            if (random.Next(3) == 0)
                Assert.Equal(expected.Remove(key), set.Remove(key));
            else
                Assert.Equal(expected.Add(key), set.Add(key));
            Assert.Equal(expected.Count, set.Count);
        }
        foreach (var key in expected)
            Assert.False(set.Add(key));
        foreach (var key in expected.ToList())
            Assert.True(set.Remove(key));
        Assert.Equal(0, set.Count);
        Assert.False(set.Remove(UInt128.Zero));
    }
}
