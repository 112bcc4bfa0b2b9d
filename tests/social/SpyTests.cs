/*
 * Checks what using a spy costs and shows, from set positions given as the laid tiles followed by
 * each seat's hand. A test seats the player with SitAt, presses the button and waits for the tiles
 * to turn, then compares the stock in SpySystem with Revealed, which reads the turned tiles of
 * seat 1 from the scene. Later tests measure screen rectangles, to see that shown tiles hide
 * neither the open ends nor the laid tiles.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Social;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Social;

public sealed class SpyTests
{
    /// <summary>
    /// The chain leaves a 6 and a 2 open, so the player can lay 2-6 or 2-3, and the opponent holds
    /// four tiles.
    /// </summary>
    static readonly TablePosition Choice = new("6-6 6-4 4-2", "2-6 3-4 0-1 2-3 5-5", "0-0 1-5 5-6 0-4");

    static LaunchOptions Owning(int spies) =>
        new() { Prefs = { ["install_date"] = "2026-01-01", ["SpyFtue"] = 1, ["SpyCount"] = spies } };

    [Fact]
    public void The_first_good_moment_unlocks_three_spies_and_one_shows_two_tiles_until_the_lay() =>
        Scenario.Play(new() { Prefs = { ["install_date"] = "2026-01-01" } }, player =>
        {
            // The same position with a fifth tile in the opponent's hand is not yet the moment, so
            // the button must be absent; with four tiles it appears.
            player.SitAt(Choice with { Hands = [Choice.Hands[0], "0-0 1-5 5-6 0-4 1-1"] });
            Assert.False(player.Sees("Spy"));

            player.SitAt(Choice);
            player.WaitFor(SocialTexts.SpyUnlocked.Value);
            player.Click("Spy");
            player.Wait(2);
            player.Click("Spy");
            player.WaitFor(SocialTexts.SpyAlreadyUsed.Value);
            // Three unlocked less one used leaves 2. Had the second press been charged as well,
            // the count would be 1.
            Assert.Equal((2, 2), (SpySystem.Instance.Count, Revealed()));

            player.Lay(player.Moves()[0]);
            player.WaitUntil(() => !player.Match.Spying.isSpying);
            Assert.Equal(0, Revealed());
            Assert.True(player.WaitForTurn());
        });

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Without_spies_only_an_ad_watched_to_its_end_starts_one(bool watched, int revealed) =>
        Scenario.Play(Owning(0), player =>
        {
            player.SitAt(Choice);
            player.Click("Spy");
            if (watched)
                player.WatchAd();
            else
                player.CloseAd();
            player.Wait(2);
            // The stock ends at 0 either way: a spy earned by the ad is used at once, and an ad
            // closed early shows nothing.
            Assert.Equal((0, revealed), (SpySystem.Instance.Count, Revealed()));
        });

    [Fact]
    public void A_spy_used_on_a_turn_that_ends_in_a_pass_is_put_away() => Scenario.Play(Owning(1), player =>
    {
        // Seat 1 begins and can lay just 5-6 on the 6-6. That leaves a 6 and a 5 open, which 0-1
        // and 2-3 cannot join, so the player passes. Seat 1 then lays 4-5 and is down to two
        // tiles, the count awaited below.
        player.SitAt(new("6-6", "0-1 2-3", "5-6 4-5 3-4 1-1") { Type = DominoGameType.BlockGame, Turn = 1 });
        player.WaitUntil(() => player.Match.State.players[0].hasPassed);
        player.Click("Spy");
        // The spy has to start first, or finding no tile revealed at the end would prove nothing.
        Assert.True(player.Match.Spying.isSpying);
        player.WaitUntil(() => player.Match.State.Hands[1].Count == 2);
        Assert.Equal(0, Revealed());
    });

    [Fact]
    public void A_spy_before_the_first_tile_shows_the_tiles_over_an_empty_board() => Scenario.Play(Owning(1), player =>
    {
        player.SitAt(new("", "6-6 2-3 0-1 1-4", "5-5 1-2 3-4 0-6"));
        player.Click("Spy");
        player.Wait(2);
        Assert.Equal((0, 2), (SpySystem.Instance.Count, Revealed()));
    });

    [Fact]
    public void A_press_while_the_laid_tile_is_still_in_the_air_spends_no_spy() => Scenario.Play(Owning(1), player =>
    {
        player.SitAt(Choice);
        player.Lay(player.Moves()[0]);
        player.Click("Spy");
        // It still counts as the player's turn while the tile flies, so a check of the turn alone
        // would not stop this press from spending the spy.
        Assert.True(player.Match.IsPlayerTurn());
        Assert.Equal(1, SpySystem.Instance.Count);
    });

    /// <summary>A chain that has turned up towards the opponent's row, an end just under the row.</summary>
    [Theory]
    [InlineData("6-6 2-6@6-6 2-3@2-6 5-6@6-6 1-5@5-6 1-4@1-5 1-3@2-3 0-1@1-3 0-0@0-1 0-3@0-0",
        "0-2 0-4 0-5 0-6 1-1 1-2", "1-6 2-2")]
    [InlineData("0-0 0-5@0-0 3-5@0-5 3-4@3-5 4-4@3-4 0-1@0-0 1-3@0-1 1-4@4-4", "0-2 0-3 0-4 0-6 1-1 1-2", "1-5 1-6")]
    public void A_shown_tile_comes_out_no_further_than_keeps_the_open_ends_and_their_pins_in_sight(
        string laid, string hand, string opponent) => Scenario.Play(Owning(1), player =>
    {
        // In the laid text, 2-3@2-6 joins 2-3 to the 2-6. The opponent holds two tiles in both
        // cases, so the spy shows the whole row.
        player.SitAt(new(laid, hand, opponent));
        var slots = MatchScene.Current!.Hands.GetPlayerHandDominoesUI(1);
        // The resting rectangles must be taken before the press, since the checks below compare
        // them with where the tiles have moved.
        var rows = slots.ToDictionary(slot => slot, slot => slot.Rect.ScreenRect);
        player.Click("Spy");
        player.Wait(2);
        Assert.Equal(2, Revealed());

        // The camera keeps the board clear of the hands, so only an end below the row can be covered.
        var ends = MatchScene.Current.Hands.Highlights.KeptInSight();
        // An end that the row already covered at rest is let off; what fails is an end that a tile
        // covers only by coming out.
        Assert.All(slots, slot => Assert.DoesNotContain(ends,
            end => !end.Overlaps(rows[slot]) && end.Overlaps(slot.Rect.ScreenRect)));
        // At least one tile must move more than 20 towards smaller Y, or a spy that left the row
        // in place would pass the check above.
        Assert.Contains(slots, slot => slot.Rect.ScreenRect.Y < rows[slot].Y - 20);

        // Nor does a shown tile come up to a laid one, where it would read as part of the board.
        var board = MatchScene.Current.Hands.Highlights.LaidOnScreen().Select(area => area.Inflated(48)).ToList();
        Assert.All(slots, slot => Assert.DoesNotContain(board, slot.Rect.ScreenRect.Overlaps));

        // Held, a hand tile puts a pin by each end that it joins.
        player.Press(player.Aim(MatchScene.Current.Hands.dominosUIRects[player.Moves()[0].DominoId].Node));
        player.MoveTo(Screen.Center, seconds: 0.3);
        var pins = MatchScene.Current.Hands.Indicators.Pins.Where(pin => pin.Node.Active).ToList();
        // Assert.All passes on an empty list, so without this line a missing pin would go
        // unnoticed.
        Assert.NotEmpty(pins);
        Assert.All(pins, pin => Assert.DoesNotContain(slots, slot => slot.Rect.ScreenRect.Overlaps(pin.RectNode.ScreenRect)));
    });

    /// <summary>The whole row shown under the opponent's row end, and two of a side row's tiles beside the board.</summary>
    public static TheoryData<string, bool> Reveals => new()
    {
        { "two seats", false }, { "two seats", true }, { "four seats", false }, { "four seats", true },
    };

    [Theory, MemberData(nameof(Reveals))]
    public void Shown_tiles_lie_on_a_backing_with_their_row_that_covers_no_laid_tile(string seats, bool older)
    {
        var options = older ? Owning(1).WithRemoteDefaults(Variants.OlderPresentation) : Owning(1);
        Scenario.Play(options, player =>
        {
            // With two seats the opponent's two tiles are all shown; with four, seat 1 holds four
            // tiles and two of them stay hidden, yet the backing must lie under the full row.
            player.SitAt(seats == "two seats"
                ? new("6-6 2-6@6-6 2-3@2-6 5-6@6-6 1-5@5-6 1-4@1-5 1-3@2-3 0-1@1-3 0-0@0-1 0-3@0-0",
                    "0-2 0-4 0-5 0-6 1-1 1-2", "1-6 2-2")
                : new("6-6 6-4 4-2", "2-6 3-4 0-1 2-3 5-5", "0-0 1-5 5-6 0-4", "1-1 1-2 1-3", "3-3 3-5 4-4"));
            var slots = MatchScene.Current!.Hands.GetPlayerHandDominoesUI(1);
            player.Click("Spy");
            player.Wait(2);
            Assert.Equal(2, Revealed());

            var backing = Assert.Single(Stage.SceneRoot.GetAllInChildren<SpyDisplay>()).OnScreen().ToList();
            // Each slot must fit inside a single piece of the backing, with half a unit of
            // tolerance at its edges.
            Assert.All(slots, slot => Assert.Contains(backing, piece => Holds(piece.Inflated(0.5f), slot.Rect.ScreenRect)));
            var laid = MatchScene.Current.Hands.Highlights.LaidOnScreen().ToList();
            Assert.NotEmpty(laid);
            Assert.All(backing, piece => Assert.DoesNotContain(laid, piece.Overlaps));

            player.Lay(player.Moves()[0]);
            player.WaitUntil(() => !player.Match.Spying.isSpying);
            // Laying a tile ends the spy and must also remove its backing from the scene, not
            // merely hide the tiles again.
            Assert.Empty(Stage.SceneRoot.GetAllInChildren<SpyDisplay>());
        });
    }

    /// <summary>
    /// Turns the up vector by the tile's own rotation and counts it when it still points up: an
    /// unturned tile gives Y = 1, one flipped over gives -1, and one exactly on edge gives 0 and is
    /// not counted. A reading taken during the turn can therefore mislead, which is why tests wait
    /// first.
    /// </summary>
    static int Revealed() => MatchScene.Current!.Hands.GetPlayerHandDominoesUI(1)
        .Count(slot => Vector3.Transform(Vector3.UnitY, slot.Tile.DominoReferencer.Domino3D.LocalRotation).Y > 0);

    /// <summary>
    /// Both rectangles are upright, so two opposite corners inside mean that the whole inner one is
    /// inside.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);
}
