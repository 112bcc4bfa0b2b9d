/*
 * Pictures the offers during a game, a redraw after the deal and a lucky draw after two draws,
 * each before and after it is taken.
 */
using Dominoes.Game.Debug;

namespace Dominoes.Playtest;

sealed class BoostersTour : TourChapter
{
    public override void Play(Tour tour) => tour.Launch(MenuSteps.Returning(), player =>
    {
        // Set before `StartGame`, so that the deal already finds it.
        DebugOptions.CheatStartingPlayer = 0;
        player.StartGame();
        player.Shot("loading");
        player.Wait(2);
        player.Shot("redraw-free");
        player.Click(player.Match.RedrawOffer.Button);
        player.Wait(2);
        player.Shot("redraw-for-an-ad");

        // Neither double matches the 6-6, so you must draw.
        player.SitAt(new("6-6", "1-1 2-2", "5-6 4-4"));
        player.WaitForTurn();
        player.Draw();
        player.Draw();
        player.Wait(1);
        player.Shot("lucky-draw");
        player.Click(player.Match.LuckyDrawOffer.Button);
        player.Wait(2.5);
        player.Shot("lucky-draw-taken");
    });
}
