using Dominoes.Game.Tutorial;

namespace Dominoes.Tests.Tutorial;

public class SpeechBubbleTests
{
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
}
