/*
 * Seats players at prepared positions and checks where the table puts things on the screen and
 * when its moves finish. Most tests start through Scenario.Play, call SitAt, wait where something
 * moves and then read rectangles from Scene, which follows MatchScene.Current. The layout tests
 * gather the areas already taken, largely through RowsAndNames and OpenEveryBubble, and assert
 * that tiles or rows keep clear of them. The tests of moves look at the blocking counters instead,
 * and use AssertAtRest to tell a landed tile from one in flight.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Match;
using Dominoes.Game.Social;
using Dominoes.Game.Widgets;
using Dominoes.Game.State;
using Dominoes.Rules;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Board;

public class TableTests
{
    /// <summary>
    /// Looked up again on each use, so it follows a change of scene. It needs a match scene to
    /// exist, so read it after SitAt.
    /// </summary>
    static MatchScene Scene => MatchScene.Current!;

    [Theory, MemberData(nameof(Looks))]
    public void Tiles_fly_from_their_slots_and_end_on_their_cells_in_every_variant(bool newerScene, bool solid, bool updated)
    {
        var options = AtTable.Quiet.WithRemoteDefaults(new Dictionary<string, object?>
        {
            ["v2_8_new_game_scene"] = newerScene,
            ["v2_8_multiplayers_mode_active"] = false,
            ["dominoes_3D_appearance"] = solid,
            ["AB_3D_anims_update"] = updated,
        });
        Scenario.Play(options, player =>
        {
            player.SitAt(new("2-5", "5-6 0-0 0-1", "6-6 3-3") { Type = DominoGameType.AllFive });
            Assert.Equal(newerScene ? 4 : 2, Stage.SceneNumber);
            var (tile, inHand) = (player.Domino("5-6"), player.BoardPoint("5-6"));
            player.Match.Plays.PlayPlayerDomino(tile.DominoId, Tile.Parse("2-5").Id, InputType.OneTouch);
            player.Step();
            // One step into the flight the tile may be up to 40 away from where it lay in the
            // hand. A tile that jumped straight to its cell would fail here.
            Assert.InRange(Vector2.Distance(inHand, tile.Node.ScreenPosition), 0, 40);

            // The opponent answers with the spinner, and both sides have to draw before long.
            var dice = new SeededRng(4);
            // The conditions run left to right: nine laid tiles end the loop without another turn,
            // and a false from PlayTurn or WaitForTurn ends it early.
            while (player.Match.State.Board.orderedLayedDominosIds.Count < 9 && player.PlayTurn(dice) && player.WaitForTurn())
            {
                player.WaitUntil(() => Scene.Board.SlamWait.IsBoardSettled);
                Assert.All(Scene.Board.Laid, AssertAtRest);
            }

            Assert.True(player.Match.State.Board.spinnerPosed);
        });
    }

    /// <summary>
    /// Reads the numbers 0 to 7 as three binary digits, giving the eight combinations once each.
    /// For 5, 5 / 4 is 1, 5 / 2 % 2 is 0 and 5 % 2 is 1, so the case is (true, false, true).
    /// </summary>
    public static TheoryData<bool, bool, bool> Looks =>
        [.. Enumerable.Range(0, 8).Select(i => (i / 4 == 1, i / 2 % 2 == 1, i % 2 == 1))];

    [Theory]
    [InlineData(false, 2, DominoGameType.BlockGame)]
    [InlineData(false, 4, DominoGameType.BlockGame)]
    [InlineData(false, 4, DominoGameType.AllFive)]
    [InlineData(true, 2, DominoGameType.AllFive)]
    [InlineData(true, 4, DominoGameType.BlockGame)]
    public void Long_boards_go_under_no_hand_card_name_or_bubble(bool older, int seats, DominoGameType type) =>
        Scenario.Play(older ? AtTable.Quiet.WithRemoteDefaults(Variants.OlderPresentation) : AtTable.Quiet, player =>
    {
        for (int seed = 0; seed < 8; seed++)
        {
            player.SitAt(TablePosition.Crowded(seats, type, seed));
            // The tuple is evaluated from left to right: the bubbles open first, and the rows and
            // names are measured with them standing open.
            var (bubbles, rowsAndNames) = (OpenEveryBubble(player), RowsAndNames());
            Assert.All(bubbles, bubble => Assert.DoesNotContain(rowsAndNames, bubble.Overlaps));

            var taken = rowsAndNames.Concat(Scene.Places.Seats.Select(seat => seat.ScreenRect)).Concat(bubbles).ToList();
            foreach (var tile in Scene.Board.Laid)
            {
                // A tile covers 4 by 2 units around its node, so its corners (-2, -1) and (2, 1),
                // projected to the screen, span the area it takes. Going through the node brings
                // in the tile's own turn and scale.
                var area = Rect.Between(tile.Node.ToScreen(new(-2, 0, -1)), tile.Node.ToScreen(new(2, 0, 1)));
                Assert.True(Screen.Bounds.Contains(area.Min) && Screen.Bounds.Contains(area.Max));
                Assert.DoesNotContain(taken, area.Overlaps);
            }
        }
    });

    /// <summary>
    /// A hand of two grows its board from the first tiles of the long boards: the board keeps its full size up to six
    /// tiles and is framed up to the line of the top seat's name and the stock's counter, beside the portrait rather
    /// than under it, and no laid tile goes under any of them.
    /// </summary>
    [Theory]
    [InlineData(false, DominoGameType.Classic)]
    [InlineData(true, DominoGameType.BlockGame)]
    public void A_growing_board_keeps_its_size_and_rises_beside_the_top_seats_portrait(bool older, DominoGameType type) =>
        Scenario.Play(older ? AtTable.Quiet.WithRemoteDefaults(Variants.OlderPresentation) : AtTable.Quiet, player =>
    {
        // Collects the framed heights of boards with seven to twelve tiles: six lengths for eight
        // seeds, so 48 values for the median at the end.
        List<float> bands = [];
        for (int seed = 0; seed < 8; seed++)
        {
            var lays = TablePosition.Crowded(2, type, seed).Laid.Split(' ');
            for (int count = 4; count <= 12; count++)
            {
                var laid = lays.Take(count).ToList();
                // A lay may name its neighbour after an @, as in 6-3@6-6; cutting there leaves
                // 6-3, which is then not dealt a second time. The comparison is by text, so a lay
                // must write its tile the way Tile prints it.
                var rest = Tile.All.Select(tile => $"{tile}").Except(laid.Select(lay => lay.Split('@')[0])).ToList();
                player.SitAt(new(string.Join(' ', laid), string.Join(' ', rest.Take(6)), string.Join(' ', rest.Skip(6).Take(6))) { Type = type });
                var fit = Scene.Board.Camera;
                // A board of six tiles or fewer must sit at the camera's smallest size, at which
                // tiles look largest. Longer ones may shrink, and their framed height goes into
                // the median.
                if (count <= 6)
                    Assert.Equal(CameraFit.minCameraSize, fit.mainCam.OrthographicSize, 0.01f);
                else
                    bands.Add(fit.FramedHeightUI);

                var counter = Scene.Hud.TopBar._boneyardCounter.RectNode;
                var taken = RowsAndNames().Append(Scene.Places.Top.ScreenRect)
                    .Concat(counter.IsActiveInTree ? [counter.ScreenRect] : []).ToList();
                Assert.All(Scene.Board.Laid, tile => Assert.DoesNotContain(taken,
                    Rect.Between(tile.Node.ToScreen(new(-2, 0, -1)), tile.Node.ToScreen(new(2, 0, 1))).Overlaps));
            }
        }

        // The line under the top hand costs the board no more than the counter's pill does.
        bands.Sort();
        // The list has to be sorted by now: index 48 / 2 = 24 then holds the upper of the two
        // middle values. A median lets single boards fall below the limit without failing the
        // test.
        Assert.True(bands[bands.Count / 2] >= (older ? 460 : 445), $"The board was framed in a median of {bands[bands.Count / 2]} units.");
    });

    /// <summary>
    /// A board that, in the middle, would keep its margin of table clear of the top seat's portrait, of the name that it
    /// shows and of the stock's counter stands in the middle, however high it rises beside them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_that_fits_in_the_middle_stands_there(bool older) =>
        Scenario.Play(older ? AtTable.Quiet.WithRemoteDefaults(Variants.OlderPresentation) : AtTable.Quiet, player =>
    {
        // Counts the boards that the rule applied to. The loop skips the others, so without the
        // check at the end the test could pass having compared nothing.
        int centred = 0;
        foreach (var type in (DominoGameType[])[DominoGameType.BlockGame, DominoGameType.Classic])
        {
            for (int seed = 0; seed < 8; seed++)
            {
                player.SitAt(TablePosition.Crowded(2, type, seed));
                // The board with its margin, half a tile's width round its outermost halves, as the camera frames it.
                var (min, max) = (player.Match.State.Layout.minPoint, player.Match.State.Layout.maxPoint);
                var board = Rect.Between(Scene.Board.Node.ToScreen(new(min.X - 2, 0, min.Y - 2)),
                    Scene.Board.Node.ToScreen(new(max.X + 2, 0, max.Y + 2)));
                float off = board.Center.X - Screen.Width / 2;
                var counter = Scene.Hud.TopBar._boneyardCounter.RectNode;
                // A name takes the width of its text rather than that of its label, which can be
                // wider than what shows. PreferredWidth is in layout units, so it is scaled by the
                // ratio of the screen's height to the layout's.
                List<Rect> shown =
                [
                    Scene.Places.Top.ScreenRect,
                    .. Scene.Places.TopNames.Where(name => name.IsActiveInTree).Select(name => name.ScreenRect with
                    {
                        Width = name.Get<Label>()!.PreferredWidth * Screen.Height / Metrics.Height,
                    }),
                    .. counter.IsActiveInTree ? [counter.ScreenRect] : Array.Empty<Rect>(),
                ];
                // Slides the board's rectangle sideways by off, which puts its centre on the
                // middle at the height it has. If it would then touch something shown, it has a
                // reason to stand aside and is not judged.
                if (shown.Any((board with { X = board.X - off }).Overlaps))
                    continue;

                centred++;
                Assert.InRange(off, -2f, 2f);
            }
        }

        Assert.True(centred >= 4, $"Only {centred} boards fitted in the middle.");
    });

    /// <summary>
    /// While the player draws, the boneyard's panel stands over the table: the board is framed clear of it, of the hands,
    /// of the cards and of the message that the panel brings, at a size at which the open ends read, and takes its own band back once the panel has gone. The
    /// cards that the panel reaches make way for it meanwhile. From the right it slides in the other way, to the same place.
    /// </summary>
    [Theory]
    [InlineData("ar", DominoGameType.Classic, "6-6", "0-0 0-1 0-2 1-1 2-3 4-4 3-5", "1-2 1-3 5-6 2-2 2-4 4-6")]
    [InlineData("older", DominoGameType.Classic, "6-6", "0-0 0-1 0-2 1-1 2-3 4-4 3-5", "1-2 1-3 5-6 2-2 2-4 4-6")]
    [InlineData("en", DominoGameType.AllFive, "6-6", "0-0 0-1 0-2 1-1 2-3", "1-2", "1-3", "5-6")]
    [InlineData("older", DominoGameType.Classic, "6-6", "0-0 0-1 0-2 1-1 2-3", "1-2", "1-3", "5-6")]
    [InlineData("en", DominoGameType.Classic, "6-6 6-4 4-2 2-1 1-1 1-4 6-3@6-6 3-5 5-5 5-0 0-3", "0-0 0-1 0-2 2-5 2-2 1-5", "1-3 0-4")]
    [InlineData("ar", DominoGameType.Classic, "6-6 6-4 4-2 2-1 1-1 1-4 6-3@6-6 3-5 5-5 5-0 0-3", "0-0 0-1 0-2 2-5", "2-2", "1-5", "1-3")]
    public void The_boneyard_panel_leaves_the_board_in_sight(string look, DominoGameType type, string laid, params string[] hands) =>
        Scenario.Play(look == "older" ? AtTable.Quiet.WithRemoteDefaults(Variants.OlderPresentation) : AtTable.Quiet with { Language = look }, player =>
    {
        // The number of hand strings decides the number of seats. The player's hand holds no tile
        // that fits an open end, as with 6-6 laid and no 6 in hand, and that is what brings up the
        // boneyard.
        player.SitAt(new(laid, hands) { Type = type });
        var (panel, fit) = (Scene.Boneyard.Panel, Scene.Board.Camera);
        // The panel slides and the camera travels, so the positions can be compared once the panel
        // has reached 0 and both camera flags are down.
        player.WaitUntil(() => panel.IsActiveInTree && panel.AnchoredPosition.X == 0 && !fit.adjustingCamera && !fit.adjustingCameraPos);
        // The message that opened the panel stands over the table as well, above the player's hand.
        var help = Scene.Hud.Help;
        Assert.True(help.isDisplaying);
        var taken = RowsAndNames().Concat(Scene.Places.Seats.Select(seat => seat.ScreenRect)).Append(panel.ScreenRect)
            .Append(help.shadow.RectNode.ScreenRect).ToList();
        Assert.All(Scene.Board.Laid, tile =>
        {
            var area = Rect.Between(tile.Node.ToScreen(new(-2, 0, -1)), tile.Node.ToScreen(new(2, 0, 1)));
            Assert.True(Screen.Bounds.Contains(area.Min) && Screen.Bounds.Contains(area.Max), $"{area} leaves the screen");
            Assert.DoesNotContain(taken, area.Overlaps);
        });

        // A lone first tile keeps its full size; a long chain, at least a third of it.
        float share = CameraFit.minCameraSize / fit.mainCam.OrthographicSize;
        // A larger orthographic size shows more table and smaller tiles, so the share is the
        // smallest size over the present one: at three times the smallest size it is 1/3. A space
        // in laid means more than one tile.
        Assert.True(share >= (laid.Contains(' ') ? 1 / 3f : 1), $"The board is shown at {share:0.00} of its size");
        // Skips the player's own seat. The list is kept, because the same seats have to be seen
        // coming back after the panel has closed.
        var reached = Scene.Places.Seats.Skip(1).Where(seat => seat.ScreenRect.Overlaps(panel.ScreenRect)).ToList();
        Assert.NotEmpty(reached);
        Assert.All(reached, seat => Assert.Equal(0, seat.Get<CanvasGroup>()!.Alpha));

        // Draws until a tile fits: the panel goes, and a lone first tile is seen at its full size again.
        while (player.Match.State.onBoneYard)
        {
            player.Click(Scene.Boneyard.BoneyardDominoes[0]);
            player.Wait(1);
        }

        player.WaitUntil(() => !panel.IsActiveInTree && !fit.adjustingCamera && !fit.adjustingCameraPos);
        if (!laid.Contains(' '))
            Assert.Equal(CameraFit.minCameraSize, fit.mainCam.OrthographicSize, 0.01f);
        player.WaitUntil(() => reached.All(seat => seat.Get<CanvasGroup>()!.Alpha == 1));
    });

    [Fact]
    public void A_hand_of_fifteen_fits_and_stands_still_while_the_camera_moves() => Scenario.Play(AtTable.Quiet, player =>
    {
        player.SitAt(new("6-6", "0-0 0-1 0-2 0-3 0-4 0-5 0-6 1-1 1-2 1-3 1-4 1-5 1-6 2-2 2-3", "3-3"));
        var before = Corners();
        Assert.All(before, corner => Assert.True(Screen.Bounds.Contains(corner)));

        Scene.Board.Camera.mainCam.OrthographicSize = 40;
        Scene.Board.Camera.AdjustCamera();
        player.Wait(0.2);
        // The comparison says something only if the camera is still under way after the 0.2
        // seconds.
        Assert.True(Scene.Board.Camera.adjustingCamera);
        Assert.All(before.Zip(Corners()), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0, 0.1f));

        // Gives two opposite corners per tile, in slot order, so that Zip pairs a corner with its
        // own earlier position. They are projected anew on each call, so a shift or a change of
        // scale would show.
        static List<Vector2> Corners() => [.. Scene.Hands.GetPlayerHandDominoesUI(0)
            .SelectMany(slot => new[] { slot.Tile.Node.ToScreen(new(2, 0, 1)), slot.Tile.Node.ToScreen(new(-2, 0, -1)) })];
    });

    /// <summary>
    /// The two-seat cases bracket the limit: a row of eleven tiles keeps its scale, one of twelve
    /// shrinks. The four-seat cases put rows of seven and eleven between side rows of four, and
    /// none of them shrinks.
    /// </summary>
    [Theory]
    [InlineData(false, false, "0-0 0-1", "1-1 1-2 1-3 1-4 1-5 2-2 2-3")]
    [InlineData(false, false, "0-0 0-1", "1-1 1-2 1-3 1-4 1-5 2-2 2-3 2-4 2-5")]
    [InlineData(false, false, "0-0 0-1", "1-1 1-2 1-3 1-4 1-5 1-6 2-2 2-3 2-4 2-5 2-6")]
    [InlineData(true, false, "0-0 0-1", "1-1 1-2 1-3 1-4 1-5 1-6 2-2 2-3 2-4 2-5 2-6")]
    [InlineData(false, true, "0-0 0-1", "1-1 1-2 1-3 1-4 1-5 1-6 2-2 2-3 2-4 2-5 2-6 3-3")]
    [InlineData(false, false, "0-0", "1-1 1-2 1-3 1-4", "2-3 2-4 2-5 2-6 3-3 3-4 3-5", "3-6 4-4 4-5 4-6")]
    [InlineData(true, false, "0-0", "1-1 1-2 1-3 1-4", "2-2 2-3 2-4 2-5 2-6 3-3 3-4 3-5 3-6 4-4 4-5", "4-6 5-5 5-6 0-1")]
    [InlineData(false, true, "0-0", "1-1 1-2 1-3 1-4 1-5 1-6 2-2 2-3 2-4 2-5 2-6 3-3 3-4 3-5")]
    public void An_opponents_row_shrinks_only_when_its_tiles_would_not_fit_the_screen(
        bool older, bool shrinks, params string[] hands) =>
        Scenario.Play(older ? AtTable.Quiet.WithRemoteDefaults(Variants.OlderPresentation) : AtTable.Quiet, player =>
        {
            player.SitAt(new("6-6", hands));
            player.Wait(1);
            // However long a row is, the stock's counter, the seats' cards and their names stand where it cannot reach.
            var seats = Scene.Places.Seats;
            var taken = seats.Select(seat => seat.ScreenRect)
                .Concat(seats.Skip(1).Select(seat => seat.GetInChildren<SeatName>()!.RectNode.ScreenRect))
                .Append(Scene.Hud.TopBar._boneyardCounter.RectNode.ScreenRect).ToList();
            // Seat 0 is the player's, so the opponents run from 1; four hands give a count of 3
            // and the seats 1, 2 and 3.
            foreach (int seat in Enumerable.Range(1, hands.Length - 1))
            {
                var slots = Scene.Hands.GetPlayerHandDominoesUI(seat);
                Assert.Equal(shrinks, Scene.Hands.GetHandTransform(seat).LocalScale.X < 1);
                // Every tile shows whole, the side rows' too, which lie across the screen's edges.
                var ends = slots.SelectMany(slot => new[] { slot.Rect.ScreenRect.Min, slot.Rect.ScreenRect.Max });
                Assert.All(ends, end => Assert.True(Screen.Bounds.Contains(end), $"{end} is off the screen"));
                Assert.All(slots, slot => Assert.DoesNotContain(taken, slot.Rect.ScreenRect.Overlaps));
            }
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Long_side_rows_stay_clear_of_every_card_name_and_bubble(bool older) =>
        Scenario.Play(older ? AtTable.Quiet.WithRemoteDefaults(Variants.OlderPresentation) : AtTable.Quiet, player =>
        {
            // With 6-6 on the board, the hands hold the other 27 tiles of a double-six set as 7,
            // 7, 7 and 6, so the side rows are as long as a full deal makes them.
            player.SitAt(new("6-6", "0-0 0-1 0-2 0-3 0-4 0-5 0-6", "1-1 1-2 1-3 1-4 1-5 1-6 2-2",
                "2-3 2-4 2-5 2-6 3-3 3-4 3-5", "3-6 4-4 4-5 4-6 5-5 5-6"));
            player.Wait(1);
            var seats = Scene.Places.Seats;
            var taken = seats.Select(seat => seat.ScreenRect)
                .Concat(seats.Skip(1).Select(seat => seat.GetInChildren<SeatName>()!.RectNode.ScreenRect))
                .Concat(OpenEveryBubble(player)).ToList();
            foreach (int seat in (int[])[1, 3])
            {
                var slots = Scene.Hands.GetPlayerHandDominoesUI(seat);
                Assert.True(slots.Count >= 6);
                Assert.All(slots, slot => Assert.DoesNotContain(taken, slot.Rect.ScreenRect.Overlaps));
            }
        });

    [Theory]
    [InlineData(false, 2)]
    [InlineData(false, 4)]
    [InlineData(true, 4)]
    public void An_open_bubble_and_its_point_leave_every_name_clear(bool older, int seats) =>
        Scenario.Play(older ? AtTable.Quiet.WithRemoteDefaults(Variants.OlderPresentation) : AtTable.Quiet, player =>
        {
            player.SitAt(seats == 2 ? new("6-6", "0-0 0-1", "1-1 1-2") : new("6-6", "0-0", "1-1", "2-2", "3-3"));
            OpenEveryBubble(player);
            var names = Scene.Places.Seats.Skip(1).Select(seat => seat.GetInChildren<SeatName>()!.RectNode.ScreenRect).ToList();
            foreach (var bubble in Scene.Places.Seats.Select(seat => seat.GetInChildren<EmojiBubble>()!.RectNode))
            {
                // Walks the nodes under the bubble, so a pointer outside the body counts too.
                // Parts that have no width or are hidden cover nothing and are left out.
                var parts = bubble.Subtree().OfType<RectNode>().Where(part => part.Size.X > 0 && part.IsShown()).ToList();
                Assert.True(parts.Count >= 3);
                foreach (var part in parts)
                    Assert.False(names.Any(part.ScreenRect.Overlaps), $"{part.Name} at {part.ScreenRect} lies over a name");
            }
        });

    /// <summary>Pops up every seat's bubble, the player's too, and gives their bodies once they are open.</summary>
    static List<Rect> OpenEveryBubble(Player player)
    {
        var bubbles = Scene.Places.Seats.Select(seat => seat.GetInChildren<EmojiBubble>()!).ToList();
        foreach (var bubble in bubbles)
        {
            bubble.SetEmojiImage(FxArt.Glow);
            bubble.Show(0);
        }

        // A bubble takes time to open, and its rectangle read too early would be that of a body
        // still growing.
        player.Wait(0.4);
        // The body is found as the parent of the emoji's image. Putting another node between the
        // two would make this measure the wrong rectangle.
        return [.. bubbles.Select(bubble => ((RectNode)bubble.emojiImg.Node.Parent!).ScreenRect)];
    }

    /// <summary>Every hand's row and tiles, and every opponent's name.</summary>
    static List<Rect> RowsAndNames() =>
    [
        .. Scene.Places.Seats.Index().SelectMany(seat => Scene.Hands.GetPlayerHandDominoesUI(seat.Index)
            .Select(slot => slot.Rect.ScreenRect).Append(Scene.Hands.GetHandTransform(seat.Index).ScreenRect)),
        .. Scene.Places.Seats.Skip(1).SelectMany(seat => seat.GetAllInChildren<SeatName>())
            .Where(name => name.Node.IsActiveInTree).Select(name => name.RectNode.ScreenRect),
    ];

    [Fact]
    public void A_killed_move_releases_the_turn_loop_once() => Scenario.Play(AtTable.Quiet, player =>
    {
        player.SitAt(TablePosition.MidHand);
        player.Click(player.Slot("4-4"));
        var (blocking, tile) = (player.Match.Blocking, player.Domino("4-4"));
        Assert.Equal(1, blocking._blockingAnimCount);

        Scene.Board.Moves.MoveDomino(tile, withPlacementAnimation: false);
        // Moving the tile again in mid-flight cuts off its first move, which must give back the
        // one count it took: none would leave the turn loop waiting, and two would take the count
        // to -1. The new move is tracked by the board's own counter.
        Assert.Equal((0, 1), (blocking._blockingAnimCount, Scene.Board.Moves._boardMovingDominoCount));
        Assert.True(player.WaitForTurn());
        AssertAtRest(tile);
    });

    [Fact]
    public void A_slam_waits_until_the_board_has_moved_round_the_spinner() => Scenario.Play(AtTable.Quiet, player =>
    {
        // Both sides of 5-5 are taken by 2-5 and 5-6, so 3-5 has to go on one of the double's free
        // arms.
        player.SitAt(new("1-2 2-5 5-5 5-6", "3-5 0-0", "0-4") { Type = DominoGameType.AllFive });
        var tile = player.Domino("3-5");
        Scene.Hands.ReleaseToBoard(tile.DominoId, 0);
        bool slammed = false;
        var last = new LastTile(player.Match, 0, tile.DominoId, Tile.Parse("5-5").Id);
        Scene.Board.SlamWait.LayLastDominoThenSlam(last, () => slammed = true);
        Assert.False(slammed || player.Match.Blocking.IsIdle);

        player.WaitUntil(() => slammed, 2.9);
        // By the time the callback runs, the other tiles must be in place. The slammed one is left
        // out because it is not on its cell yet, as the last check states.
        Assert.All(Scene.Board.Laid.Except([tile]), AssertAtRest);
        Assert.True(player.Match.Blocking.IsIdle);
        Assert.False(tile.IsOnCell);
    });

    [Fact]
    public void The_tracer_names_the_tweens_of_a_tile_that_loses_its_rotation() => Scenario.Engine(player =>
    {
        var node = Stage.Add(new Node("Tile").Rotated(90));
        // A second AttachTo on the same node returns the tracer already there, and its first label
        // stays, as the log line below shows.
        Assert.Same(DominoDebug.AttachTo(node, "first"), DominoDebug.AttachTo(node, "second"));
        node.TweenScale(2, 1).WithId("grow");
        node.Rotated(0);
        player.Step(2);
        Assert.Single(player.Logged, line =>
            $"{line}".Contains("[DominoDebug:first]") && $"{line}".Contains("tweens actifs: grow"));
    });

    static void AssertAtRest(DominoManager tile)
    {
        var body = tile.DominoReferencer.Domino3D;
        Assert.True(tile.IsOnCell, $"{tile.Node} is off its cells.");
        // The body has to hang under its tile's node with no turn of its own. The scales are
        // multiplied because either node may carry one: 0.5 on the node and 2 on the body still
        // come to 1.
        Assert.Equal((tile.Node, Vector3.One, Vector3.Zero),
            (body.Parent, tile.Node.LocalScale * body.LocalScale, body.LocalEulerAngles));
        Assert.False(tile.DominoReferencer.InFront);
    }
}
