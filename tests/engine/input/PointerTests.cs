/*
 * Checks which node hears a press, drag or scroll, and in what order. Play puts a button inside a
 * list, lets both write what they hear into one shared list, runs the gesture and compares the
 * whole list, so an extra event fails as surely as a missing one. A test that names no events
 * expects silence.
 */
namespace Dominoes.Tests.Engine;

public class PointerTests
{
    sealed class Pressed(List<string> heard) : Component, IPressHandler
    {
        public void OnPointerDown(PointerEvent e) => heard.Add("down");
        public void OnPointerUp(PointerEvent e) => heard.Add("up");
        public void OnClick(PointerEvent e) => heard.Add("click");
    }

    sealed class Dragged(List<string> heard) : Component, IDragHandler, IScrollHandler
    {
        public void OnBeginDrag(PointerEvent e) => heard.Add("begin drag");
        public void OnDrag(PointerEvent e) { }
        public void OnEndDrag(PointerEvent e) => heard.Add("end drag");
        public void OnScroll(Vector2 notches) => heard.Add("scroll");
    }

    /// <summary>A button in the middle of a list.</summary>
    static void Play(Action<Player, RectNode> gesture, params string[] expected) => Scenario.Engine(player =>
    {
        List<string> heard = [];
        var button = new RectNode("Button").Sized(100, 60).With(new Pressed(heard));
        Stage.Add(Canvas.Create("Screen").Holding(new RectNode("List", button).Sized(400, 800).With(new Dragged(heard))));
        gesture(player, button);
        Assert.Equal(expected, heard);
    });

    [Fact]
    public void A_press_keeps_its_target_through_a_change_of_parent() => Play((player, button) =>
    {
        player.Press(player.Aim(button));
        // The button changes canvas while held. The release and the click must still go to it, as
        // the node that took the press.
        button.SetParent(Stage.Add(Canvas.Create("Above", order: 1)));
        player.Release();
    }, "down", "up", "click");

    [Fact]
    public void A_click_within_one_frame_is_not_lost() => Play((player, _) =>
    {
        // Pressed and released with no step between, so both wait for the same frame.
        Pointer.Press(Screen.Center);
        Pointer.Release(Screen.Center);
        player.Step(2);
    }, "down", "up", "click");

    [Fact]
    public void Drags_and_the_wheel_pass_from_a_button_to_its_list() => Play((player, button) =>
    {
        // Once the movement counts as a drag, the button gets its "up" without a click and the
        // list takes over.
        player.Drag(button, Screen.Center + new Vector2(0, 40));
        player.Scroll(button, -1);
    }, "down", "up", "begin drag", "end drag", "scroll");

    [Fact]
    public void A_transparent_image_takes_the_hit_and_the_player_says_so() => Play((player, _) =>
    {
        var veil = new RectNode("Veil").Sized(600, 600).With(new Box { Alpha = 0, RaycastTarget = true });
        Stage.Add(Canvas.Create("Popup", order: 1).Holding(veil));
        // A click by position lands on the veil and the button hears nothing. A click by name
        // throws instead, and names the node in the way.
        player.Click(Screen.Center);
        Assert.Contains("covered by 'Popup/Veil'", Assert.Throws<ScenarioException>(() => player.Click("List/Button")).Message);
    });

    [Fact]
    public void A_mask_cuts_off_hits_too() => Play((player, button) =>
    {
        button.Parent!.Add(new Mask());
        // The list reaches 400 units up from its centre and the button now spans 430 to 490, so it
        // lies wholly in the part that the mask cuts off.
        button.AnchoredPosition = new(0, 460);
        player.Click(button.ScreenPosition);
    });
}
