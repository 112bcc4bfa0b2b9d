using Dominoes.Game.Multiplayer;
using Dominoes.Game.Social;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Playtest;

/// <summary>The spy, from its unlocking to its reveal, and the emoji of every seat.</summary>
sealed class SocialTour : TourChapter
{
    public override void Play(Tour tour) => tour.Launch(MenuSteps.Returning(), player =>
    {
        player.SitAt(new("6-6 6-4 4-2", "2-6 3-4 0-1 2-3 5-5", "0-0 1-5 5-6 0-4"));
        player.WaitFor(SocialTexts.SpyUnlocked.Value);
        player.Wait(0.4);
        player.Shot("spy_unlocked");
        player.Click("Spy");
        player.Wait(1.6);
        player.Shot("spy_reveal");

        player.SitAt(new("6-6 6-4 4-2", "2-6 3-4 0-1 2-3 5-5", "0-0 1-5 5-6 0-4", "1-1 1-2 1-3", "3-3 3-5 4-4"));
        player.Click("Spy");
        player.Wait(1.6);
        player.Shot("spy_reveal_four_seats");

        // The chain has turned up to just under the opponent's row: the shown tiles stop short of its end.
        player.SitAt(new("6-6 2-6@6-6 2-3@2-6 5-6@6-6 1-5@5-6 1-4@1-5 1-3@2-3 0-1@1-3 0-0@0-1 0-3@0-0",
            "0-2 0-4 0-5 0-6 1-1 1-2", "1-6 2-2"));
        player.Click("Spy");
        player.Wait(1.6);
        player.Shot("spy_reveal_by_an_end");

        MultiplayerController.Instance.IsMultiplayerGame = true;
        player.OpenTable(StaticData.DominoGameType.Classic, seats: 4);
        player.Wait(2);
        player.Click("Emoji");
        player.Wait(0.5);
        player.Shot("emoji_wheel");
        player.Click("Emoji 3");
        foreach (var (seat, bubble) in Stage.SceneRoot.GetAllInChildren<EmojiBubble>().Index().Skip(1))
            bubble.ShowAfterAMoment(Art.Emoji[4 + seat]);
        player.Wait(1.2);
        player.Shot("emoji_bubbles");
    });
}
