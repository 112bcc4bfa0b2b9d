/*
 * Plays the whole tutorial, picturing each lesson before following it, until the end window stops
 * the loop. Three tiles, recognised by their faces, get extra pictures on the way, and the tour
 * then continues to the menu.
 */
using Dominoes.Game.Tutorial;

namespace Dominoes.Playtest;

sealed class TutorialTour : TourChapter
{
    public override void Play(Tour tour) => tour.Launch(player =>
    {
        for (int lesson = 1; player.WaitForLesson(); lesson++)
        {
            player.Wait(1.3);
            player.Shot($"lesson-{lesson:00}");
            // Null when the lesson is a card to read; the faces are then null too, and no extra
            // pictures are taken.
            var slot = player.WantedTile();
            string? faces = slot?.Tile.Record.Faces.ToString();
            if (faces == "4-5")
                ShowDragAndQuestion(player, slot!.Node);
            if (faces == "2-4")
                ShowChoice(player, slot!.Node);

            // Comes after the extra pictures, which need the tile still in the hand.
            player.FollowLesson();
            if (faces != "0-2")
                continue;

            player.Wait(3.2);
            player.Shot("opponent-draws");
        }

        player.Wait(1.5);
        player.Shot("end");
        player.Click(player.Find<EndGameTutorialWindow>().ContinueButton);
        player.WaitFor("PointingHand");
        player.Wait(2);
        player.Shot("menu");
    });

    /// <summary>
    /// Brings the tile back to where it was picked up before letting go, so that FollowLesson can
    /// still play it.
    /// </summary>
    static void ShowDragAndQuestion(Player player, Node tile)
    {
        var home = player.Aim(tile);
        player.Press(home);
        player.MoveTo(Screen.Center + new Vector2(160, -260), seconds: 0.5);
        player.Shot("drag");
        player.MoveTo(home);
        player.Release();

        player.Visit("TopBar/Skip");
        player.Shot("skip");
        player.Visit("KeepPlaying");
    }

    /// <summary>
    /// Ends with a click away from the tile, leaving the play itself to FollowLesson.
    /// </summary>
    static void ShowChoice(Player player, Node tile)
    {
        player.Click(tile);
        player.Wait(0.6);
        player.Shot("choose-an-end");
        player.Click(new Vector2(40, 600));
    }
}
