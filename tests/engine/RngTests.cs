namespace Dominoes.Tests.Engine;

public class RngTests
{
    // Saved deals and shared tournament cycles rely on this: the generator's published first output for seed 0.
    [Fact]
    public void The_sequence_is_fixed() =>
        Assert.Equal((0xE220A8397B1DCDAF >> 11) / Math.Pow(2, 53), new SeededRng(0).NextDouble());

    [Fact]
    public void Ranges_cover_all_but_their_upper_bound_and_repeat_from_a_saved_state()
    {
        var rng = new SeededRng(5);
        ulong saved = rng.State;
        int[] drawn = Draw();
        rng.State = saved;

        Assert.Equal(drawn, Draw());
        Assert.Equal([-2, -1, 0, 1, 2], drawn.Distinct().Order());
        Assert.Equal(4, rng.Range(4, 4));

        int[] Draw() => [.. Enumerable.Range(0, 200).Select(_ => rng.Range(-2, 3))];
    }
}
