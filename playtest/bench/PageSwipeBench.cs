using Dominoes.Game.Menus;
using Dominoes.Game.Widgets;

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
        // The shop's turning showcase shows the next skin every half second, also while its page is away, so the short
        // visits below each meet a skin or two that the others did not: one stay shows it through every skin, whose front
        // and faces are then painted before the timed round meets them.
        meter.WarmUp(() =>
        {
            player.Swipe(-1);
            player.Wait(TileSkins.All.Count * new DominoCarouselAnimConfig().switchInterval + 1);
            player.Swipe(1);
            player.Wait(0.6);
        });
        // Twice, as the coin flight warms up: the second round finds the pages' pictures that the first painted, as the
        // timed round does, so that none of its frames compiles code that the published game has compiled already.
        meter.WarmUp(SwipeAround);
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
