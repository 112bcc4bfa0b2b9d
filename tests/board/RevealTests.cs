using Dominoes.Game.Board;
using Dominoes.Game.Multiplayer;

namespace Dominoes.Tests.Board;

public class RevealTests
{
    static MatchScene Scene => MatchScene.Current!;

    public static MatrixTheoryData<bool, int> Tables => new([false, true], [2, 4]);

    [Theory, MemberData(nameof(Tables))]
    public void The_turned_tiles_never_lie_over_a_seats_card_or_name(bool older, int seats) =>
        Scenario.Play(older ? MenuSteps.Returning().WithRemoteDefaults(Variants.OlderPresentation) : MenuSteps.Returning(), player =>
        {
            // Rows long enough to reach the top seat's card as well as its name, wherever that stands.
            string[] hands = seats == 2
                ? ["2-6", "0-0 0-1 0-2 0-3 0-4 0-5 1-1"]
                : ["2-6", "0-0 0-1 0-2", "1-1 1-2 1-3 1-4 1-5 1-6 0-3", "3-3 3-5 4-4"];
            player.SitAt(new("6-6 6-4 4-2", hands) { You = 35, Opponent = 40 });
            MultiplayerController.Instance.IsMultiplayerGame = true;
            player.Lay(player.Moves()[0]);

            int frames = 0;
            player.WaitUntil(() =>
            {
                frames++;
                var cards = Scene.Places.Seats.Where(seat => seat.IsShown()).Select(seat => seat.ScreenRect)
                    .Concat(Scene.Places.Seats.Select(seat => seat.GetInChildren<SeatName>()?.RectNode)
                        .OfType<RectNode>().Where(name => name.IsShown()).Select(name => name.ScreenRect))
                    .ToList();
                foreach (int seat in Enumerable.Range(1, seats - 1))
                {
                    foreach (var area in Scene.Hands.GetPlayerHandDominoesUI(seat).Where(slot => slot.Node.IsShown()).SelectMany(Areas))
                        Assert.DoesNotContain(cards, card => card.Overlaps(area));
                }

                return player.Sees("NextRound");
            }, 20);
            Assert.True(frames > 60);
        });

    /// <summary>Where a hand's tile is drawn: its slot, and the solid that turns on it.</summary>
    static IEnumerable<Rect> Areas(DominoManagerUI slot)
    {
        yield return slot.Rect.ScreenRect;
        if (slot.Tile.DominoReferencer.Domino3D is { } body && body.IsShown())
            yield return Rect.Between(body.ToScreen(new(-2, 0, -1)), body.ToScreen(new(2, 0, 1)));
    }
}
