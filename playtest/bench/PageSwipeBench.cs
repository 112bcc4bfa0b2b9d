namespace Dominoes.Playtest;

/// <summary>The footer menu swiped from the home page to the shop and back, then to the teams and back.</summary>
sealed class PageSwipeBench : BenchScene
{
    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        player.WaitForHome();
        // The menu's logo spins for the first time within nine seconds of the menu coming up.
        meter.WarmUp(() => player.Wait(9));
        meter.WarmUp(SwipeAround);
        meter.Measure(SwipeAround);

        void SwipeAround()
        {
            foreach (int direction in (int[])[-1, 1, 1, -1])
            {
                player.Swipe(direction);
                player.Wait(0.6);
            }
        }
    }
}
