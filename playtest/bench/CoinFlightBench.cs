namespace Dominoes.Playtest;

/// <summary>The coins of a won game flying into the counter, over the end screen.</summary>
sealed class CoinFlightBench : BenchScene
{
    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        Win();
        meter.WarmUp(Claim);
        Win();
        meter.Measure(Claim);

        void Win()
        {
            player.SitAt(TablePosition.GoingOut with { You = 90 });
            player.Lay(player.Moves()[0]);
            player.Aim(player.WaitFor("Claim"));
        }

        void Claim()
        {
            player.Click("Claim");
            player.Wait(1.5);
        }
    }
}
