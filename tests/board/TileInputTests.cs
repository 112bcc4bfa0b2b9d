/*
 * Drives the player's hand with pointer gestures and checks what they do to a tile: lay it, return
 * it or show pins for a choice. The tests seat a position, find slots and board points by tile
 * name, click or drag there, and mostly wait 0.3 seconds for the table to react before they read
 * the match's state or the pins on the screen.
 */
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Rules;

namespace Dominoes.Tests.Board;

public class TileInputTests
{
    /// <summary>
    /// 4-4 has one place to go here, so one touch lays it. 3-4 fits both 0-3 and 1-4, so a click
    /// has to be followed by a second one on the target or its pin.
    /// </summary>
    [Theory]
    [InlineData("click", "4-4", "1-4", "one_touch")]
    [InlineData("slipping click", "4-4", "1-4", "one_touch")]
    [InlineData("target", "3-4", "0-3", "two_touch")]
    [InlineData("pin", "3-4", "1-4", "two_touch")]
    [InlineData("drag", "3-4", "0-3", "drag_drop")]
    [InlineData("drag", "3-4", "1-4", "drag_drop")]
    public void Each_gesture_lays_the_tile_where_it_points(string gesture, string tile, string target, string counted) =>
        Scenario.Play(AtTable.Quiet, player =>
        {
            player.SitAt(TablePosition.MidHand);
            var home = player.Slot(tile).Node.ScreenPosition;
            player.Drag(home, gesture switch
            {
                "drag" => player.BoardPoint(target),
                "slipping click" => home + new Vector2(6, 6),
                _ => home,
            }, gesture == "drag" ? 0.5 : 0.1);
            player.Wait(0.3);
            if (gesture == "target")
                player.Click(player.BoardPoint(target));
            if (gesture == "pin")
                player.Click(((RectNode)player.Find("Indicator")).ScreenRect.Center);

            Assert.Equal(Tile.Parse(target).Id, player.Domino(tile).Record.FirstConnectedDominoId);
            // Single throws if two kinds are above zero, so the gesture must have been counted
            // once and under one kind.
            Assert.Equal(KeyValuePair.Create(counted, 1), StaticData.currentRoundInputTypeCounts.Single(kind => kind.Value > 0));
            Assert.False(player.Sees("Indicator"));
        });

    [Fact]
    public void An_abandoned_gesture_returns_the_tile_and_tells_the_tutorial() => Scenario.Play(AtTable.Quiet, player =>
    {
        player.SitAt(TablePosition.MidHand);
        var slot = player.Slot("3-4");
        var home = slot.Rect.ScreenRect;
        int released = 0;
        GameManager.OnDominoReleased.Subscribe(() => released++);
        Action[] abandoned =
        [
            () => player.Drag(home.Center, home.Center + new Vector2(300, 60), 0.5),
            () => ClickThen(new(60, 900)),
            () => ClickThen(player.BoardPoint("6-6")),
            () => ClickThen(player.Slot("2-6").Node.ScreenPosition),
        ];

        foreach (var (index, gesture) in abandoned.Index())
        {
            gesture();
            player.Wait(0.3);
            // The count is compared after each gesture, as 1, 2, 3 and 4, so a release told twice
            // or not at all fails at the gesture that caused it.
            Assert.Equal(index + 1, released);
            Assert.True(Vector2.Distance(home.Max, slot.Rect.ScreenRect.Max) < 0.5f);
            Assert.False(player.Sees("Indicator") || slot.HighlightImage.Enabled);
        }

        // 1-4 is a legal target for this tile, so the lock alone has to keep all six tiles in the
        // hand.
        slot.LockedByTutorial = true;
        player.Drag(home.Center, player.BoardPoint("1-4"));
        Assert.Equal(6, player.Match.State.Hands[0].Count);

        void ClickThen(Vector2 point)
        {
            player.Click(slot);
            Assert.Equal(2, player.FindAll("?").Count);
            player.Click(point);
        }
    });

    [Fact]
    public void All_fives_previews_the_open_ends_even_for_a_single_target() => Scenario.Play(AtTable.Quiet, player =>
    {
        // 3-6 fits the 3 alone. Laying it would leave 2 and 6 open, and 2 + 6 gives the 8 that the
        // pin shows.
        player.SitAt(new("2-3", "3-6 1-1", "0-0") { Type = StaticData.DominoGameType.AllFive });
        player.Click(player.Slot("3-6"));
        player.Wait(0.3);
        Assert.True(player.Sees("Indicator/8"));
        Assert.Equal(2, player.Match.State.Hands[0].Count);
    });

    [Fact]
    public void A_pin_keeps_off_the_tiles_beside_its_target() => Scenario.Play(AtTable.Quiet, player =>
    {
        // The spinner's arms fill both of its sides, so its pin must stand on its free end.
        player.SitAt(new("5-5 5-2 5-3@5-5 5-0@5-5 0-4", "2-3 4-5 1-1 3-6", "0-0 1-2 6-6") { Type = StaticData.DominoGameType.AllFive });
        player.Click(player.Slot("4-5"));
        player.Wait(0.3);

        var pins = player.FindAll("Indicator").Cast<RectNode>().Select(pin => pin.ScreenRect).ToList();
        // 4-5 can go with its 5 on the free arm of 5-5 or with its 4 on 0-4, hence two pins.
        Assert.Equal(2, pins.Count);
        foreach (var tile in new[] { "5-5", "5-2", "5-3", "5-0", "0-4" })
            Assert.DoesNotContain(pins, pin => pin.Contains(player.BoardPoint(tile)));
    });
}
