namespace Dominoes.Playtest;

/// <summary>A screen on which nothing moves, which must draw and allocate nothing.</summary>
sealed class StillBench : BenchScene
{
    public override LaunchOptions Options => new() { Scene = "Menu" };

    public override void Play(Player player, FrameMeter meter)
    {
        meter.WarmUp(() => player.Wait(5));
        meter.Measure(() => player.Wait(4));
    }
}
