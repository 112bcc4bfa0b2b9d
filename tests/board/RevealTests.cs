/*
 * Watches the end of a hand, when the other seats' tiles are turned up, and checks what they cover
 * and when they move. Each test gives the player 2-6 as the only tile, against open ends 6 and 2,
 * so laying it ends the hand and starts the reveal. The checks sit inside the condition given to
 * WaitUntil and so run at each poll, until NextRound is seen or, in the flat-tile test, until the
 * top row moves. Areas supplies the screen space of a turned tile to both overlap tests.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Menus;
using Dominoes.Game.Multiplayer;

namespace Dominoes.Tests.Board;

public class RevealTests
{
    static MatchScene Scene => MatchScene.Current!;

    /// <summary>Top rows of 7 reach the top seat's card and name; from 8 on, the end over the stock's counter's place.</summary>
    public static MatrixTheoryData<bool, int, int> Tables => new([false, true], [2, 4], [7, 8, 10]);

    /// <summary>
    /// The matrix crosses all its values: 2 looks, 2 table sizes and 3 row lengths make 12 cases.
    /// </summary>
    [Theory, MemberData(nameof(Tables))]
    public void The_turned_tiles_never_lie_over_a_seats_card_its_name_or_the_stock(bool older, int seats, int topTiles) =>
        Scenario.Play(older ? MenuSteps.Returning().WithRemoteDefaults(Variants.OlderPresentation) : MenuSteps.Returning(), player =>
        {
            // The slice takes the first topTiles entries: 7 stops at 1-2, 8 adds 1-3, and 10 takes
            // the whole list.
            string top = string.Join(' ', "0-0 0-1 0-2 0-3 0-4 1-1 1-2 1-3 1-4 1-6".Split(' ')[..topTiles]);
            // A hand's index is its seat. The top seat is 1 at a table of two but 2 at a table of
            // four, so the long row moves with it.
            string[] hands = seats == 2 ? ["2-6", top] : ["2-6", "0-5 0-6 1-5", top, "3-3 3-5 4-4"];
            player.SitAt(new("6-6 6-4 4-2", hands) { You = 5, Opponent = 40 });
            MultiplayerController.Instance.IsMultiplayerGame = true;
            var counter = Scene.Boneyard.Stock.GetInChildren<BoneyardCounter>()!.RectNode;
            // Checked before the lay, because a counter hidden from the start would drop out of
            // the comparison unnoticed.
            Assert.True(counter.IsShown());
            player.Lay(player.Moves()[0]);

            int frames = 0;
            // The lambda both asserts and decides when to stop: a failed assertion throws out of
            // the wait, and the result only says whether the next round is offered.
            player.WaitUntil(() =>
            {
                frames++;
                // Gathered afresh at each poll, since cards, names and the counter may move or
                // hide during the reveal. A seat without a SeatName gives null, which OfType
                // drops; hidden parts cannot be covered and are left out.
                var kept = Scene.Places.Seats.Where(seat => seat.IsShown()).Select(seat => seat.ScreenRect)
                    .Concat(Scene.Places.Seats.Select(seat => seat.GetInChildren<SeatName>()?.RectNode)
                        .OfType<RectNode>().Where(name => name.IsShown()).Select(name => name.ScreenRect))
                    .Concat(counter.IsShown() ? [counter.ScreenRect] : [])
                    .ToList();
                // Starts at seat 1 because seat 0 is the player, whose own row is not under test.
                // Four seats give 1, 2 and 3.
                foreach (int seat in Enumerable.Range(1, seats - 1))
                {
                    foreach (var area in Scene.Hands.GetPlayerHandDominoesUI(seat).Where(slot => slot.Node.IsShown()).SelectMany(Areas))
                        Assert.False(kept.Any(part => part.Overlaps(area)), $"seat {seat}'s tile at {area} covers {kept.Find(part => part.Overlaps(area))} after {frames} frames");
                }

                return player.Sees("NextRound");
            }, 20);
            // A reveal that is over at once would pass with hardly anything examined; more than 60
            // polls show that its movement was followed.
            Assert.True(frames > 60);
        });

    /// <summary>Side rows of 4 come in at full size, of 7 narrowed; the points pop up between them.</summary>
    public static MatrixTheoryData<bool, int, int> Gains => new([false, true], [2, 4], [4, 7]);

    [Theory, MemberData(nameof(Gains))]
    public void The_hands_points_pop_up_clear_of_every_turned_tile_and_card(bool older, int seats, int sideTiles) =>
        Scenario.Play(older ? MenuSteps.Returning().WithRemoteDefaults(Variants.OlderPresentation) : MenuSteps.Returning(), player =>
        {
            // Cut like the top row above: 4 ends at 0-4, 7 takes all. At a table of two this hand
            // goes to seat 1, which sits at the top.
            string left = string.Join(' ', "0-0 1-5 5-6 0-4 0-1 0-2 0-3".Split(' ')[..sideTiles]);
            string right = string.Join(' ', "3-3 3-5 4-4 1-3 1-4 2-3 3-4".Split(' ')[..sideTiles]);
            string[] hands = seats == 2 ? ["2-6", left] : ["2-6", left, "1-1 1-2", right];
            player.SitAt(new("6-6 6-4 4-2", hands) { You = 5, Opponent = 40 });
            MultiplayerController.Instance.IsMultiplayerGame = true;
            // The badge on the player's own side, since the player wins this hand.
            var badge = Scene.Hud.Gains.Bar.Side(true).Badge.RectNode;
            player.Lay(player.Moves()[0]);

            // Stays null until the badge first shows, and then keeps that first position for good.
            Vector2? start = null;
            int frames = 0;
            player.WaitUntil(() =>
            {
                // Until it flies off to the score.
                if (badge.IsShown() && (start ??= badge.ScreenPosition) == badge.ScreenPosition)
                {
                    // Counts only polls with the badge shown at its starting place. Once it flies
                    // off, the positions differ and overlaps no longer matter.
                    frames++;
                    var pill = badge.ScreenRect;
                    var kept = Enumerable.Range(1, seats - 1)
                        .SelectMany(seat => Scene.Hands.GetPlayerHandDominoesUI(seat).Where(slot => slot.Node.IsShown()).SelectMany(Areas))
                        .Concat(Scene.Places.Seats.Where(seat => seat.IsShown()).Select(seat => seat.ScreenRect))
                        .ToList();
                    // The rows and cards are measured at the same poll as the badge, so a row
                    // still sliding in is caught where it is drawn.
                    Assert.False(kept.Any(part => part.Overlaps(pill)), $"the points at {pill} cover {kept.Find(part => part.Overlaps(pill))}");
                }

                return player.Sees("NextRound");
            }, 20);
            // Without this the test would also pass if the badge never appeared or left at once.
            Assert.True(frames > 30);
        });

    /// <summary>A card fades as a whole, so nothing hidden behind a seat's avatar may show through it.</summary>
    [Fact]
    public void A_fading_portrait_shows_its_avatar_alone() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        player.SitAt(new("6-6 6-4 4-2", "2-6", "0-0 1-5 5-6 0-4", "1-1 1-2", "3-3 3-5 4-4") { InTeams = true });
        MultiplayerController.Instance.IsMultiplayerGame = true;
        player.Lay(player.Moves()[0]);
        player.WaitUntil(() =>
        {
            foreach (var seat in Scene.Places.Seats)
            {
                // Collects the sprite names of the images really drawn below each Portrait node.
                // An enabled image without a sprite yields null, which fails against the avatar's
                // name, so a blank backing is caught too.
                var drawn = seat.Subtree().Where(node => node.Name == "Portrait").SelectMany(node => node.Subtree())
                    .Where(node => node.IsShown() && node.Get<Image>() is { Enabled: true }).Select(node => node.Get<Image>()!.Sprite?.Name);
                string avatar = seat.GetInChildren<AvatarDisplay>()!.Node.Get<Image>()!.Sprite!.Name;
                // Sprites are compared by name; one differing layer at any poll fails the test.
                Assert.All(drawn, name => Assert.Equal(avatar, name));
            }

            return player.Sees("NextRound");
        }, 20);
    });

    /// <summary>
    /// Flat tiles fade beside the reveal, so the rows come down as the board starts to fade; the older screen pauses first.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void With_flat_tiles_the_rows_come_down_as_the_board_fades(bool older, int seats) =>
        Scenario.Play(MenuSteps.Returning().WithRemoteDefaults(older ? Variants.OlderPresentation : FlatTiles), player =>
        {
            string top = "0-0 0-1 0-2 0-3 0-4 1-1 1-2 1-3";
            string[] hands = seats == 2 ? ["2-6", top] : ["2-6", "0-5 0-6 1-5", top, "3-3 3-5 4-4"];
            player.SitAt(new("6-6 6-4 4-2", hands) { You = 5, Opponent = 40 });
            var row = Scene.Hands.topOpponentHand;
            // Read before the lay, as the resting height that any later movement is measured
            // against.
            float rowY = row.AnchoredPosition.Y;
            // The list is fixed before the lay, so it holds the fades of the tiles already on the
            // board and not that of the last one.
            var board = Scene.Board.Laid.Select(tile => tile.DominoReferencer.Fade).ToList();
            player.Lay(player.Moves()[0]);
            float? fading = null, moving = null;
            player.WaitUntil(() =>
            {
                // Each ??= keeps the first time at which its event was seen; later polls leave it
                // alone.
                fading ??= board.Any(fade => fade.Alpha < 1) ? Time.Now : null;
                moving ??= row.AnchoredPosition.Y != rowY ? Time.Now : null;
                return moving is not null;
            }, 20);
            float pause = older ? OlderEndScreens.RevealDelay : 0;
            // The gap must equal the pause, allowing 0.01 seconds less and 0.05 more for frame
            // steps. Should the row move before any tile fades, fading is still null and reading
            // its value throws, which fails the test as well.
            Assert.InRange(moving!.Value - fading!.Value, pause - 0.01f, pause + 0.05f);
        });

    static Dictionary<string, object?> FlatTiles => new() { ["dominoes_3D_appearance"] = false };

    /// <summary>Where a hand's tile is drawn: its slot, and the solid that turns on it.</summary>
    static IEnumerable<Rect> Areas(DominoManagerUI slot)
    {
        yield return slot.Rect.ScreenRect;
        // The two points are opposite corners of a solid 4 units long and 2 wide, projected at its
        // present turn. If the solid is absent or hidden, the slot alone counts.
        if (slot.Tile.DominoReferencer.Domino3D is { } body && body.IsShown())
            yield return Rect.Between(body.ToScreen(new(-2, 0, -1)), body.ToScreen(new(2, 0, 1)));
    }
}
