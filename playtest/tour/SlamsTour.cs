/*
 * Sets up three near-finished hands in one launch and pictures each slam at timed moments. The
 * losing hand is set up twice: first to take the rewind, then to let the loss run on.
 */
namespace Dominoes.Playtest;

/// <summary>The spinner's reveal, each slam in flight and landing, and the rewind offer taken.</summary>
sealed class SlamsTour : TourChapter
{
    public override void Play(Tour tour) => tour.Launch(MenuSteps.Returning(), player =>
    {
        player.SitAt(LastTiles.Spinner);
        player.Lay(player.Moves()[0]);
        Shots((1.2, "spinner"), (1.45, "spinner_landed"));

        player.SitAt(LastTiles.Winning);
        player.Lay(player.Moves()[0]);
        Shots((0.3, "winning_rises"), (1.1, "winning"), (1.4, "winning_landed"));

        player.AwaitLosingTile(LastTiles.Losing);
        Shots((0.7, "offer_rises"), (2.7, "offer"));
        player.Click("Rewind");
        player.WatchAd();
        Shots((0.4, "rewound"));

        player.AwaitLosingTile(LastTiles.Losing);
        Shots((1.25, "losing"), (0.75, "losing_landed"));

        // Each After counts from the picture before it: 0.3, 1.1 and 1.4 fall about 0.3, 1.4 and
        // 2.8 seconds after the lay.
        void Shots(params (double After, string Name)[] moments)
        {
            foreach (var (after, name) in moments)
            {
                player.Wait(after);
                player.Shot(name);
            }
        }
    });
}
