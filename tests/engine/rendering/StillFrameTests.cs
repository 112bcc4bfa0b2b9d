/*
 * Checks that the renderer leaves a still picture alone, tells slow steps across pixels from real
 * jumps, and notices a drawable that changes unannounced. The two small drawables paint nothing,
 * since only their bounds and poses matter here. The tests change something on the stage and draw,
 * then read the redrawn areas, the renderer's flag or the error. A change is judged against the
 * frame before it, so the order of steps and drawings counts.
 */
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

    /// <summary>Drawn on whole pixels, as a baked tile is, so a move within a pixel leaves it where it was drawn.</summary>
    sealed class Dot : Drawable
    {
        protected override SKRect GetBounds(in ScreenPose pose) => SKRect.Create(Corner(pose), new(4, 4));

        /// <summary>
        /// Compares rounded corners: an origin that moves from 10.15 to 10.4 still rounds to 10 and
        /// is drawn alike, while 10.6 rounds to 11 and needs a redraw.
        /// </summary>
        protected override bool DrawsAlike(in ScreenPose drawn, in ScreenPose now) => Corner(drawn) == Corner(now);

        protected override void Draw(SKCanvas canvas, in ScreenPose pose) { }

        static SKPoint Corner(in ScreenPose pose) => new(MathF.Round(pose.Origin.X), MathF.Round(pose.Origin.Y));
    }

    [Fact]
    public void Only_a_step_after_a_frame_that_left_it_as_drawn_counts_as_slow() => Scenario.Engine(player =>
    {
        var dot = new RectNode("Dot").Sized(4, 4).With(new Dot());
        var other = new RectNode("Other").Sized(4, 4).With(new Dot());
        other.Active = false;
        Stage.Add(Canvas.Create("Screen").Holding(dot, other));
        bool Frame(Action change)
        {
            change();
            player.Step();
            return Renderer.Draw().Length > 0;
        }

        for (int i = 0; i < 4; i++)
            Frame(() => { });
        Assert.False(Renderer.ChangedOnlyBySteps);

        int steps = 0;
        for (int i = 0; i < 12; i++)
        {
            // A move that stays within its pixel redraws nothing, so only a move that crosses into
            // the next pixel gets as far as the assertion.
            if (Frame(() => dot.AnchoredPosition += new Vector2(0.15f, 0)))
            {
                Assert.True(Renderer.ChangedOnlyBySteps, $"Move {i} of a third of a pixel counted as fast");
                steps++;
            }
        }

        Assert.InRange(steps, 2, 4);
        Assert.True(Frame(() => dot.AnchoredPosition += new Vector2(5, 0)));
        Assert.False(Renderer.ChangedOnlyBySteps);
        Frame(() => { });
        // A node absent from the last picture has no drawn place to step from, so its appearance
        // is no slow step.
        Assert.True(Frame(() => other.Active = true));
        Assert.False(Renderer.ChangedOnlyBySteps);
    });

    [Fact]
    public void A_change_that_is_not_announced_is_caught() => Scenario.Engine(player =>
    {
        Renderer.ChecksStillFrames = true;
        Stage.Add(new Node("Creeping").With(new Creeping(), out var creeping));
        player.Step();
        Renderer.Draw();
        // Nothing has changed by this second drawing, so it must pass; the throw below then comes
        // from the new size alone.
        Renderer.Draw();
        creeping.Size = 20;
        var error = Assert.Throws<InvalidOperationException>(() => Renderer.Draw());
        Assert.Contains("Creeping", error.Message);
    });

    // Drawn every frame, as in a window: the menu's moving tiles, a swipe, and a four-player hand to its end.
    [Fact]
    public void Whatever_shows_a_change_announces_it() => Scenario.Play(MenuSteps.Returning(), player =>
    {
        // No assertion follows: with this check on, a drawing that meets an unannounced change
        // throws, and that fails the test.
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
