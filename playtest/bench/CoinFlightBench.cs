namespace Dominoes.Playtest;

/// <summary>The coins of a won game flying into the counter, over the end screen.</summary>
sealed class CoinFlightBench : BenchScene
{
    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        // Twice: the first game paints the pictures that the timed one finds, and the second finds them as it will, so that
        // no code that the timed game runs for the first time is compiled in its frames, as the published game's never are.
        for (int round = 0; round < 2; round++)
        {
            Win();
            meter.WarmUp(Claim);
        }

        Win();
        meter.Measure(Claim);

        void Win()
        {
            player.SitAt(TablePosition.GoingOut with { You = 90 });
            player.Lay(player.Moves()[0]);
            // The third win in a row brings a new title, which shows before the claim.
            player.WaitUntil(() => player.Sees("Claim") || player.Sees("New title!"), 30, "the claim or a new title");
            if (player.Sees("New title!"))
            {
                player.Click("Continue");
                player.WaitUntil(() => !player.Sees("New title!"), 5, "the new title to close");
            }

            player.Aim(player.WaitFor("Claim"));
        }

        void Claim()
        {
            player.Click("Claim");
            player.Wait(1.5);
        }
    }
}
