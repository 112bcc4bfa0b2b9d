/*
 * Checks where the tutorial's speech bubble and its arrow end up on the screen. Setup takes the
 * text, the side, the width in percent and the spot to point at; ShowDialogue then opens the
 * bubble, and half a second later its rectangles are measured.
 */
using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;

namespace Dominoes.Tests.Tutorial;

public class SpeechBubbleTests
{
    /// <summary>
    /// The width is a percentage of the screen: 50 is kept as half, while 120 cannot fit and is
    /// narrowed to nine tenths.
    /// </summary>
    [Theory, InlineData(120, 0.9), InlineData(50, 0.5)]
    public void A_box_wider_than_the_screen_narrows_until_it_fits_and_points_where_it_was_told(float percent, double share) =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            player.WaitForHome();
            var bubble = DialogueComponent.Instance!;
            var spot = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            bubble.Setup("A hint that points at the middle", false, percent, spot.X, spot.Y);
            bubble.ShowDialogue();
            player.Wait(0.5);

            var box = bubble.DialoguePopup.ScreenRect;
            Assert.InRange(box.Width / Screen.Width, share - 0.01, share + 0.01);
            Assert.True(box.X >= 0 && box.Right <= Screen.Width);
            Assert.InRange(Vector2.Distance(spot, bubble.DownArrow.ScreenRect.Center), 0, bubble.DownArrow.ScreenRect.Height);
        });

    /// <summary>The tail's flat base stands out past a rounded corner if the arrow slides that far along the edge.</summary>
    [Theory, InlineData(0.89f, false), InlineData(0.11f, false), InlineData(0.89f, true)]
    public void An_arrow_near_the_screens_edge_stays_on_the_straight_part_of_the_box(float across, bool below) =>
        Scenario.Play(MenuSteps.Returning(), player =>
        {
            player.WaitForHome();
            var bubble = DialogueComponent.Instance!;
            // At 0.89 a centred box 40 percent wide would reach from 0.69 to 1.09 of the screen,
            // so the box has to move inwards and the arrow slides off its middle.
            var spot = new Vector2(Screen.Width * across, Screen.Height / 2f);
            bubble.Setup("Now your opponent has to draw!", below, 40, spot.X, spot.Y);
            bubble.ShowDialogue();
            player.Wait(0.5);

            var box = bubble.DialoguePopup.ScreenRect;
            var arrow = (below ? bubble.UpArrow : bubble.DownArrow).ScreenRect;
            // The corner is given in the popup's own units; box.Width over the popup's width
            // scales it to the screen.
            float corner = box.Width * Popups.BubbleCorner / bubble.DialoguePopup.Width;
            // Using the arrow's own edge as the other bound makes this a one-sided check whose
            // failure still prints the numbers, with half a unit allowed for rounding.
            Assert.InRange(arrow.X, box.X + corner - 0.5f, arrow.X);
            Assert.InRange(arrow.Right, arrow.Right, box.Right - corner + 0.5f);
            Assert.InRange(Vector2.Distance(spot, arrow.Center), 0, arrow.Height);
        });
}
