/*
 * Checks how lists and pagers answer drags, swipes, the wheel and calls from code. Each test shows
 * a list of twenty button rows, acts on it from the middle of the screen or through the wheel,
 * waits for the motion to settle and reads the offset, which is 0 at the start of the list and
 * MaxOffset at its end.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Engine.UI;

public class ScrollingTests
{
    static readonly Vector2 Middle = Screen.Center;

    [Fact]
    public void A_drag_from_a_button_throws_the_list_and_clicks_nothing() => Scenario.Engine(player =>
    {
        int clicks = 0;
        Show(List(out var list, () => clicks++));
        player.Drag(Middle, Middle + new Vector2(0, 200));
        float released = list.Offset;
        player.Wait(4);

        Assert.InRange(released, 90, 125);
        // The list must travel at least 100 further after the release, by its own momentum,
        // without passing its end.
        Assert.InRange(list.Offset, released + 100, list.MaxOffset);
        Assert.Equal(0, clicks);
        // A plain click afterwards must work, so the drag suppresses only its own click.
        player.Click(Middle);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void Pulled_past_its_end_a_list_resists_springs_back_and_then_rests() => Scenario.Engine(player =>
    {
        Show(List(out var list));
        player.Drag(Middle, Middle - new Vector2(0, 360));
        Assert.InRange(list.Offset, -150, -40);

        player.Wait(2);
        Assert.Equal(0, list.Offset, 0.01f);
        // This draw uses up what the spring left to paint, so the next one is empty only if the
        // list has truly come to rest.
        Renderer.Draw();
        player.Step();
        Assert.True(Renderer.Draw().IsEmpty);
    });

    [Fact]
    public void The_wheel_and_code_reach_the_ends_of_content_that_changes() => Scenario.Engine(player =>
    {
        Show(List(out var list));
        player.Scroll(list.Node, -100);
        player.Wait(1.5);
        Assert.Equal(list.MaxOffset, list.Offset, 0.01f);

        float before = list.Offset;
        list.Content.AddChild(new RectNode("Row").Sized(100));
        list.ScrollToBottom();
        // The offset is read without a step, so ScrollToBottom itself must take the new row's
        // height into account.
        Assert.Equal(before + 100, list.Offset, 0.01f);

        list.Content.DestroyChildren();
        player.Wait(2);
        Assert.Equal(0, list.Offset, 0.01f);
    });

    /// <summary>
    /// A pull of 120 turns the page only when quick. One of 480, wider than a page, turns just one,
    /// and a swipe to the right on the first page stays there.
    /// </summary>
    [Theory]
    [InlineData(-120, 0.1, 1)]
    [InlineData(-120, 2, 0)]
    [InlineData(-480, 2, 1)]
    [InlineData(300, 0.1, 0)]
    public void A_sideways_swipe_passes_a_list_and_turns_the_page_when_fast_or_far(float pixels, double seconds, int page) =>
        Scenario.Engine(player =>
        {
            Show(Controls.Pager(out var pager, new(400, 400), List(out var list), new RectNode("Two"), new RectNode("Three")));
            // Starting at -1 shows that the pager announces page 0 even when it stays on it.
            int announced = -1;
            pager.ItemSelected.Subscribe((_, index) => announced = index);
            // The drift of 10 upward must not scroll the list inside the page.
            player.Drag(Middle, Middle + new Vector2(pixels, 10), seconds);
            player.Wait(1.5);

            Assert.Equal((page, 0), (announced, list.Offset));
            Assert.Equal(400 * page, pager.Offset, 0.01f);
        });

    static RectNode List(out ScrollView list, Action? onClick = null) => Controls.ScrollList(out list, 0,
        Enumerable.Range(0, 20).Select(_ => new RectNode("Row").Sized(400, 90)
            .With(new Button().Bind(() => onClick?.Invoke()))));

    static void Show(RectNode widget)
    {
        Stage.Add(Canvas.Create("Page").Holding(widget));
        Layout.Flush();
    }
}
