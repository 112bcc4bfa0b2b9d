/*
 * Brings hands and games to their end from positions one move short of it and pictures the
 * results. `GoOut` lays your last tile for the wins, while for the losses the turn is given to an
 * opponent who goes out alone. `Shot` waits until a button or text is there before it counts its
 * delay, so the pictures follow the result screen and not the length of the scoring before it.
 */
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using static Dominoes.Playtest.TablePosition;

namespace Dominoes.Playtest;

/// <summary>The end of a hand and of a game, won and lost, for two seats, four and teams.</summary>
sealed class ResultsTour : TourChapter
{
    /// <summary>
    /// The two-seat position with two more hands, which makes four seats without touching the first
    /// two.
    /// </summary>
    static readonly TablePosition GoingOutOfFour = GoingOut with { Hands = [.. GoingOut.Hands, "1-1 1-2", "3-3 3-5 4-4"] };

    public override void Play(Tour tour) => tour.Launch(MenuSteps.Returning(coins: 340, level: 3), player =>
    {
        GoOut(player, GoingOut);
        player.WaitUntil(() => player.Match.State.handEnded);
        player.Wait(1.7);
        player.Shot("reveal");
        // Both calls wait for the same button: the first catches it coming in after 0.1 s, the
        // second 1.2 s later at rest.
        Shot(player, "NextRound", "hand_entering", wait: 0.1);
        Shot(player, "NextRound", "hand");

        // The way to the next deal: the cover comes over the result, then lifts from the new hand.
        var ended = player.Match;
        player.Click("NextRound");
        player.Wait(0.25);
        player.Shot("next_hand_covering");
        // A different match object marks the new hand, so the old one is kept for comparison
        // before the click.
        player.WaitUntil(() => player.Match != ended);
        player.Wait(0.2);
        player.Shot("next_hand_lifting");

        // With 90 points already, going out wins the whole game and not just the hand.
        GoOut(player, GoingOut with { You = 90 });
        Shot(player, "TitleUnlock", "title", wait: 2.6);
        player.Click(Language.instance.Get(TextKey.Continue));
        Shot(player, "Claim", "won_entering", wait: 0.1);
        Shot(player, "Claim", "won", wait: 2.4);
        player.Click("Claim");
        player.Wait(0.8);
        player.Shot("coin_flight");
        Shot(player, "PlayAgain", "claimed");

        GoOut(player, GoingOutOfFour with { You = 90 });
        Shot(player, "Claim", "won_of_four", wait: 2.5);

        // Seat 3 is to move and holds a single tile, the 3-4, so it goes out with 95 points behind
        // it.
        player.SitAt(MidHand with { Hands = ["2-6 0-1 4-4 2-2", "0-0 1-3", "5-6 0-4", "3-4"], Turn = 3, Opponent = 95 });
        Shot(player, "PlayAgain", "lost_of_four");

        GoOut(player, GoingOutOfFour with { InTeams = true });
        player.WaitUntil(() => player.Match.State.handEnded);
        player.Wait(0.5);
        player.Shot("reveal_of_four_turning");
        player.Wait(1.2);
        player.Shot("reveal_of_four");
        Shot(player, "NextRound", "hand_in_teams");

        // The opponent's 2-6 fits either end, 6 or 2. You are left with 10 + 6 + 1 = 17 pips,
        // which take its 90 to 107.
        player.SitAt(new("6-6 6-4 4-2", "5-5 3-3 0-1", "2-6") { You = 55, Opponent = 90, Turn = 1 });
        Shot(player, "PlayAgain", "lost");
    });

    /// <summary>
    /// The position must offer at least one move, and the first must empty your hand. The flag is
    /// set before the lay, so it already holds when the hand ends.
    /// </summary>
    static void GoOut(Player player, TablePosition position)
    {
        player.SitAt(position);
        MultiplayerController.Instance.IsMultiplayerGame = true;
        player.Lay(player.Moves()[0]);
    }

    static void Shot(Player player, string shows, string name, double wait = 1.2)
    {
        player.WaitUntil(() => player.Sees(shows), 30);
        player.Wait(wait);
        player.Shot(name);
    }
}
