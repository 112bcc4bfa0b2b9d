namespace Dominoes.Playtest;

/// <summary>The footer menu swiped from the home page to the shop and back, then to the teams and back.</summary>
sealed class PageSwipeBench : BenchScene
{
    public override LaunchOptions Options => MenuSteps.Returning();

    public override void Play(Player player, FrameMeter meter)
    {
        player.WaitForHome();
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
