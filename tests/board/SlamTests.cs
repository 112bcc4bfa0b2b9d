/*
 * Tests the slam, the show made of a hand's last tile or of a spinner before it comes to rest on
 * the board. Most tests seat the player one tile from the end, lay it, look at the scene in
 * mid-flight, and finish with AssertLands, which waits for the hand's end and checks tile, board
 * and score together. Look builds the launch options that choose scene, tile style and animation
 * set. Both helpers also serve the rewind tests, so changing them changes those too.
 */
using Dominoes.Game.Board;
using Dominoes.Game.State;

namespace Dominoes.Tests.Board;

public class SlamTests
{
    /// <summary>
    /// Multiplayer mode is always off here; the arguments set the other three switches. Each call
    /// builds fresh options, so a caller may add remote values of its own.
    /// </summary>
    internal static LaunchOptions Look(bool updated, bool newerScene = true, bool solid = true) =>
        MenuSteps.Returning().WithRemoteDefaults(new Dictionary<string, object?>
        {
            ["v2_8_new_game_scene"] = newerScene,
            ["v2_8_multiplayers_mode_active"] = false,
            ["dominoes_3D_appearance"] = solid,
            ["AB_3D_anims_update"] = updated,
        });

    /// <summary>Waits for the hand's end, which must find the last tile laid once and at rest on its cells.</summary>
    internal static void AssertLands(Player player, int seat, (int You, int Opponent) score, string faces = "3-4")
    {
        // Everything below describes the finished state, so it may be checked only once the hand
        // has ended.
        player.WaitUntil(() => player.Match.State.handEnded, 20);
        var (tile, state) = (player.Domino(faces), player.Match.State);
        Assert.True(tile.IsOnCell);
        Assert.Same(MatchScene.Current!.Board.Node, tile.Node.Parent);
        // In flight the solid can be drawn apart from its tile; here it must hang on the tile
        // again, and no longer in front.
        Assert.Same(tile.Node, tile.DominoReferencer.Domino3D.Parent);
        Assert.False(tile.DominoReferencer.InFront);
        // Single fails on zero and on two alike, so a tile that was never laid and one laid twice
        // are both caught.
        Assert.Single(state.Board.orderedLayedDominosIds, tile.DominoId);
        Assert.Equal(0, state.players[seat].dominoes_in_hand);
        Assert.Equal(score, (StaticData.yourPoints, StaticData.opponentPoints));
    }

    [Theory, MemberData(nameof(TableTests.Looks), MemberType = typeof(TableTests))]
    public void Every_slam_lands_its_tile_and_ends_the_hand(bool newerScene, bool solid, bool updated) =>
        Scenario.Play(Look(updated, newerScene, solid) with { FrameRate = 30 }, player =>
        {
            // The updated animations use a different headline for the last tile.
            string cheer = (updated ? SlamTexts.LastDomino : SlamTexts.Domino).Value;
            player.SitAt(LastTiles.Winning);
            player.Lay(player.Moves()[0]);
            player.WaitFor(cheer);
            AssertLands(player, 0, (19, 0));

            player.AwaitLosingTile(LastTiles.Partner);
            player.WaitFor(cheer);
            // Seat 2 plays the tile, yet the 19 points go to the player's side, because it is the
            // partner.
            AssertLands(player, 2, (19, 0));

            // Of three losses in a row, only the first comes with the offer.
            foreach (bool offered in (bool[])[true, false, false, true])
            {
                player.AwaitLosingTile(LastTiles.Losing);
                // Long enough for the offer to be up where one is due. The winner's cheer must be
                // missing on every loss.
                player.Wait(1.5);
                Assert.Equal((offered, false), (player.SeesRewindOffer, player.Sees(cheer)));
                // Nobody answers the offer, so its gauge runs out and the tile lands by itself.
                AssertLands(player, 1, (0, 21));
                Assert.False(player.SeesRewindOffer);
            }
        });

    [Fact]
    public void A_tap_ends_the_turning_but_not_the_spin() => Scenario.Play(Look(updated: true), player =>
    {
        player.SitAt(LastTiles.Winning);
        player.Lay(player.Moves()[0]);
        var reveal = Stage.Find<DominoWinningTween>()!;
        player.Click(Screen.Center);
        // The first tap ends the turning; this flag then says that the reveal is waiting for
        // another.
        player.WaitUntil(() => reveal.waitingForLeftClick);
        player.Wait(0.5);
        // Still waiting half a second later: one tap must not count as both, and the match stays
        // blocked meanwhile.
        Assert.True(reveal.waitingForLeftClick);
        Assert.False(player.Match.Blocking.IsIdle);

        player.Click(Screen.Center);
        // The second tap frees the match within 0.6 seconds, before the hand has been scored.
        player.Wait(0.6);
        Assert.True(player.Match.Blocking.IsIdle);
        AssertLands(player, 0, (19, 0));
    });

    [Theory, InlineData(true), InlineData(false)]
    public void A_landed_last_tile_leaves_the_hand_before_the_pause_that_ends_it(bool updated) =>
        Scenario.Play(Look(updated), player =>
        {
            player.SitAt(LastTiles.Winning);
            player.Lay(player.Moves()[0]);
            var state = player.Match.State;
            // An emptied hand is the sign of the landing; it comes earlier than handEnded, and the
            // gap between them is what is tested.
            player.WaitUntil(() => state.players[0].dominoes_in_hand == 0, 10);

            // The hand ends only after the pause that follows the landing.
            player.Wait(0.5);
            Assert.False(state.handEnded);
            player.WaitUntil(() => state.handEnded, 5);
            AssertLands(player, 0, (19, 0));
        });

    /// <summary>The top row of 4, then one that runs past the row's own area.</summary>
    public static MatrixTheoryData<int, int> RowLengths => new([2, 4], [4, 10]);

    [Theory, MemberData(nameof(RowLengths))]
    public void The_winning_tile_lands_framed_and_no_laid_tile_goes_under_a_row(int seats, int topTiles) =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            string top = string.Join(' ', "0-0 1-3 5-6 0-4 0-1 0-2 0-6 1-5 1-6 2-2".Split(' ')[..topTiles]);
            // The player holds only 3-4, so laying it wins. The long row belongs to seat 1 at a
            // table of two and to seat 2 at a table of four.
            player.SitAt(TablePosition.MidHand with { Hands = seats == 2 ? ["3-4", top] : ["3-4", "2-3 2-5", top, "2-6 3-3"] });
            player.Lay(player.Moves()[0]);
            var (scene, state) = (MatchScene.Current!, player.Match.State);
            var last = player.Domino("3-4");
            var camera = scene.Board.Camera.mainCam;
            var topRow = scene.Hands.GetPlayerHandDominoesUI(seats == 2 ? 1 : 2);
            // Confirms the setup: 4 tiles stay inside the row's area, while 10 start to the left
            // of it.
            Assert.Equal((topTiles, topTiles > 7), (topRow.Count, topRow[0].Rect.ScreenRect.X < scene.Hands.topOpponentHand.ScreenRect.X));

            // Every tile drawn with the board, the last one as soon as it leaves the front, from the lay through the
            // reveal, against every tile of every row where it is drawn, while the rows slide in.
            int most = 0;
            // Always returns true, so that it can stand before && in each wait below and run at
            // every poll; a covered tile fails by throwing.
            bool NoTileUnderARow()
            {
                // The last tile is left out because it still belongs to the player's row while it
                // flies, and would be compared with itself.
                var rows = Enumerable.Range(0, seats).SelectMany(scene.Hands.GetPlayerHandDominoesUI)
                    .Where(slot => slot.Tile != last && slot.Node.IsShown()).SelectMany(DrawnAreas).ToList();
                // Appended by hand so that it is checked from the moment it leaves the front,
                // without depending on when Laid takes it in.
                var laid = scene.Board.Laid.Select(tile => tile.DominoReferencer).Append(last.DominoReferencer);
                var bodies = laid.Where(view => !view.InFront).Select(view => view.Domino3D).Where(body => body.IsShown()).ToList();
                most = Math.Max(most, bodies.Count);
                foreach (var area in bodies.Select(Footprint))
                    Assert.False(rows.Any(area.Overlaps), $"A laid tile at {area} lies under a row's tile at {rows.Find(area.Overlaps)}.");

                return true;
            }

            // The landing takes the tile out of the hand. By then the camera has taken in its cells: the refit at the
            // hand's end finds nothing left to move.
            player.WaitUntil(() => NoTileUnderARow() && state.players[0].dominoes_in_hand == 0, 10);
            var framed = (camera.OrthographicSize, camera.Node.Position);
            player.WaitUntil(() => NoTileUnderARow() && state.handEnded, 10);
            // Size and position are adjusted separately, so both must be at rest before they are
            // compared with the framing at the landing.
            player.WaitUntil(() => NoTileUnderARow() && !scene.Board.Camera.adjustingCamera && !scene.Board.Camera.adjustingCameraPos);
            Assert.InRange(MathF.Abs(camera.OrthographicSize - framed.OrthographicSize), 0, 0.1f);
            Assert.InRange(Vector3.Distance(camera.Node.Position, framed.Position), 0, 0.1f);
            player.WaitUntil(() => NoTileUnderARow() && player.Sees("NextRound"), 20);
            // With no bodies gathered the overlap check passes emptily; this shows that several
            // tiles were compared at once.
            Assert.True(most > 2, "The board's tiles were never looked at.");
        });

    /// <summary>Where a tile's solid lies on the screen.</summary>
    static Rect Footprint(Node body) => Rect.Between(body.ToScreen(new(-2, 0, -1)), body.ToScreen(new(2, 0, 1)));

    /// <summary>Where a hand's tile is drawn: its slot, and the solid on it.</summary>
    static IEnumerable<Rect> DrawnAreas(DominoManagerUI slot) =>
        slot.Tile.DominoReferencer.Domino3D is { } body && body.IsShown() ? [slot.Rect.ScreenRect, Footprint(body)] : [slot.Rect.ScreenRect];

    [Fact]
    public void A_slam_starts_with_no_banner_of_an_earlier_moment_left_over() => Scenario.Play(Look(updated: true), player =>
    {
        player.SitAt(LastTiles.Winning);
        var leftOver = Stage.SceneRoot.Subtree().Single(node => node.Name == $"Banner {SlamTexts.YouWillLose.Key}");
        // Switched on by hand to imitate a banner left behind; it has to happen before the lay,
        // since the slam's start is what clears it.
        leftOver.Active = true;
        player.Lay(player.Moves()[0]);
        player.WaitFor(SlamTexts.LastDomino.Value);
        Assert.False(leftOver.Active);
    });

    [Fact]
    public void The_spinner_holds_the_turn_until_it_lies_on_its_cells() => Scenario.Play(Look(updated: true), player =>
    {
        player.SitAt(LastTiles.Spinner);
        player.Lay(player.Moves()[0]);
        // A moment in the middle of the slam: headline up, tile near the centre of the screen, and
        // the turn still with seat 0.
        player.Wait(1.5);
        var spinner = player.Domino("4-4");
        var body = spinner.DominoReferencer.Domino3D;
        Assert.True(player.Sees(SlamTexts.Spinner.Value));
        Assert.Equal(0, player.Match.State.playerTurn);
        Assert.InRange(Vector2.Distance(Screen.Center, body.ScreenPosition), 0, 150);

        // Once the turn has passed, the solid must already be back on its tile at the rest
        // position.
        player.WaitUntil(() => player.Match.State.playerTurn == 1);
        Assert.True(spinner.IsOnCell);
        Assert.Equal((spinner.Node, DominoReferencer.RestPosition), (body.Parent, body.LocalPosition));
    });

    [Theory, InlineData(true), InlineData(false)]
    public void A_last_tile_that_turns_the_board_round_the_spinner_lands_on_its_new_cells(bool updated) =>
        Scenario.Play(Look(updated), player =>
        {
            // The open ends are 2 and 6, so 5-1 fits only on a free side of the 5-5. The opponent
            // is left with 0-0 and 4-6, 10 pips, which are the 10 points expected.
            player.SitAt(new("2-5 5-5 5-6", "5-1", "0-0 4-6") { Type = StaticData.DominoGameType.AllFive });
            player.Lay(player.Moves()[0]);
            AssertLands(player, 0, (10, 0), "5-1");
            // Turning the board moves the earlier tiles as well, so each of them is checked and
            // not just the last.
            Assert.All(MatchScene.Current!.Board.Laid, tile => Assert.True(tile.IsOnCell));
        });
}
