using Dominoes.Game.State;
using SkiaSharp;

namespace Dominoes.Tests.Engine;

public class StillFrameTests
{
    /// <summary>Grows without saying so, as a drawable must not.</summary>
    sealed class Creeping : Drawable
    {
        public float Size { get; set; } = 10;

        protected override SKRect GetBounds(in ScreenPose pose) => SKRect.Create(10, 10, Size, Size);

        protected override void Draw(SKCanvas canvas, in ScreenPose pose) { }
    }

    [Fact]
    public void A_change_that_is_not_announced_is_caught() => Scenario.Engine(player =>
    {
        Renderer.ChecksStillFrames = true;
        Stage.Add(new Node("Creeping").With(new Creeping(), out var creeping));
        player.Step();
        Renderer.Draw();
        Renderer.Draw();
        creeping.Size = 20;
        var error = Assert.Throws<InvalidOperationException>(() => Renderer.Draw());
        Assert.Contains("Creeping", error.Message);
    });

    // Drawn every frame, as in a window: the menu's moving tiles, a swipe, and a four-player hand to its end.
    [Fact]
    public void Whatever_shows_a_change_announces_it() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        Renderer.ChecksStillFrames = true;
        var plain = player.Frame;
        player.Frame = () =>
        {
            plain();
            Renderer.Draw();
        };
        player.WaitForHome();
        player.Wait(6);
        player.Swipe(1);
        player.Swipe(-1);
        player.StartGame(StaticData.DominoGameType.Classic, StaticData.PlayersGameMode.Solo4Players);
        player.PlayHand();
        player.Wait(3);
    });
}
