namespace Dominoes.Playtest;

/// <summary>A table that waits for the player. Nothing moves, so nothing may be drawn or allocated.</summary>
sealed class StillBench : BenchScene
{
    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        player.SitAt(TablePosition.MidHand);

        // The turn hint has gone by then, and the next timer, the banner ad's refresh, is not due yet.
        meter.WarmUp(() => player.Wait(15));
        meter.Measure(() => player.Wait(4));
    }
}
