/*
 * Checks DrawnAsOne, which keeps a subtree as one picture while it grows and fades, so that its
 * parts need not be painted every frame. Counted squares tell how often painting happens, and
 * comparisons of the renderer's surface tell whether the result looks right. Play sets up the
 * usual panel, Frames steps and draws, and Grow animates scale and alpha. Pixel tests draw the
 * same pose a second time, with the component off or from a fresh start, and compare the two.
 */
using SkiaSharp;

namespace Dominoes.Tests.Engine;

public class DrawnAsOneTests
{
    /// <summary>A square that counts how often it is painted.</summary>
    sealed class Counted : Drawable
    {
        /// <summary>
        /// Raised only in Draw, so it counts real paintings and not frames in which a kept picture
        /// was reused.
        /// </summary>
        public int Draws { get; private set; }

        public Color Color { get; set => SetAndInvalidate(ref field, value); } = Color.Rgb(0x3366FF);

        protected override SKRect GetBounds(in ScreenPose pose) => pose.Enclose(RectNode.Rect);

        protected override void Draw(SKCanvas canvas, in ScreenPose pose)
        {
            Draws++;
            using var paint = Paints.Fill(Color.WithAlpha(pose.Alpha));
            canvas.SetMatrix(pose.Flat);
            canvas.DrawRect(SKRect.Create(RectNode.Rect.X, RectNode.Rect.Y, RectNode.Rect.Width, RectNode.Rect.Height), paint);
        }
    }

    /// <summary>A panel of two squares on a cloth, growing from 0.8 and fading in as a popup does.</summary>
    static void Play(Action<Player, RectNode, Counted, CanvasGroup> scenario, bool sortsInside = false) => Scenario.Engine(player =>
    {
        // Lies within the panel's own square and so overlaps it. The counter handed to the tests
        // is the panel's, not this one's.
        var inner = new RectNode("Inner") { AnchoredPosition = new(30, -20) }.Sized(80, 60).With(new Counted { Color = Color.Rgb(0xFFCC00) });
        if (sortsInside)
            inner.With(new Sorting(SortingLayer.World, 5));
        var panel = new RectNode("Panel").Sized(300, 200).With(new Counted(), out var counted).Holding(inner)
            .With(new DrawnAsOne()).With(new CanvasGroup(), out var group);
        Stage.Add(Canvas.Create("Screen").Holding(
            new RectNode("Cloth").Sized(600, 1100).With(new Box(new(Color.Rgb(0x106040)) { FillBottom = Color.Black })), panel));
        // The first frames are drawn small and fully transparent, so each scenario starts from a
        // popup that is in place but not yet visible.
        panel.LocalScale = new(0.8f);
        group.Alpha = 0;
        Frames(player, 2);
        scenario(player, panel, counted, group);
    });

    static void Frames(Player player, int count)
    {
        for (int i = 0; i < count; i++)
        {
            player.Step();
            Renderer.Draw();
        }
    }

    /// <summary>
    /// Leaves out the starting pose: with 10 frames the first is at scale 0.825 and alpha 0.1, the
    /// last at 1.05 and 1. The callback runs before the frame is drawn, so what it changes shows in
    /// that same frame.
    /// </summary>
    static void Grow(Player player, RectNode panel, CanvasGroup group, int frames, Action<int>? each = null)
    {
        for (int i = 1; i <= frames; i++)
        {
            (panel.LocalScale, group.Alpha) = (new(float.Lerp(0.8f, 1.05f, i / (float)frames)), i / (float)frames);
            each?.Invoke(i);
            Frames(player, 1);
        }
    }

    [Fact]
    public void A_growing_subtree_is_painted_once_and_again_only_when_it_changes() => Play((player, panel, counted, group) =>
    {
        Grow(player, panel, group, 10);
        // Counts from the start of the scenario, so one painting serves all ten frames.
        Assert.Equal(1, counted.Draws);

        // The colour is assigned in every frame but differs only in the fifth. Assigning the same
        // value must not count as a change, or the total would be far above 2.
        Grow(player, panel, group, 10, i => counted.Color = i == 5 ? Color.Rgb(0xFF0000) : counted.Color);
        Assert.Equal(2, counted.Draws);
    });

    [Fact]
    public void Once_drawn_as_it_stands_again_the_screen_is_as_if_it_had_never_been_one_picture() => Play((player, panel, _, group) =>
    {
        Grow(player, panel, group, 10);
        (panel.LocalScale, group.Alpha, panel.Require<DrawnAsOne>().Enabled) = (Vector3.One, 1, false);
        // Draws the panel at rest with the component off, so that the screen now holds its parts
        // painted directly.
        Frames(player, 2);

        byte[] patched = Renderer.Surface.Bytes;
        // The size stays the same; the call is there to make the next frame draw the whole screen
        // anew, for comparison with the pixels that were patched frame by frame.
        Renderer.Resize(Screen.Width, Screen.Height);
        Frames(player, 1);
        Assert.True(patched.AsSpan().SequenceEqual(Renderer.Surface.GetPixelSpan()));
    });

    // Mid-growth the picture is resampled once where each part was resampled by itself: alike, if not to the bit.
    [Fact]
    public void Mid_growth_it_looks_as_its_parts_drawn_one_by_one() => Play((player, panel, _, group) =>
    {
        Grow(player, panel, group, 6);
        (panel.LocalScale, group.Alpha) = (new(0.93f), 1);
        Frames(player, 1);
        // Held as an array of its own, since the surface is drawn over before the two are
        // compared.
        byte[] asOne = Renderer.Surface.Bytes;
        panel.Require<DrawnAsOne>().Enabled = false;
        Frames(player, 1);
        var apart = Renderer.Surface.GetPixelSpan();

        int differing = 0, worst = 0;
        for (int i = 0; i < asOne.Length; i++)
        {
            // Compares single colour channels, so one pixel can count several times.
            int by = Math.Abs(asOne[i] - apart[i]);
            (differing, worst) = (differing + (by > 0 ? 1 : 0), Math.Max(worst, by));
        }

        // Resampling once or part by part differs slightly along edges. Fewer than one byte in a
        // hundred may differ, and none by more than 64 of 255.
        Assert.True(worst <= 64 && differing < asOne.Length / 100, $"{differing} bytes differ, by up to {worst}.");
    });

    // A part that changes mid-growth is painted again with what it overlaps, the parts elsewhere are left as they were,
    // and the picture comes out as painting it whole would give.
    [Fact]
    public void A_part_that_changes_mid_growth_is_painted_again_without_the_rest() => Scenario.Engine(player =>
    {
        // Spans -190 to -110 across, while the other square spans 110 to 190. Moving 13 units in
        // ten frames never brings them together, so repainting this one gives no cause to repaint
        // the other.
        var near = new RectNode("Near") { AnchoredPosition = new(-150, 0) }.Sized(80, 60).With(new Counted(), out var changing);
        var far = new RectNode("Far") { AnchoredPosition = new(150, 0) }.Sized(80, 60).With(new Counted(), out var still);
        var panel = new RectNode("Panel").Sized(560, 300).Holding(near, far)
            .With(new DrawnAsOne(), out var one).With(new CanvasGroup(), out var group);
        Stage.Add(Canvas.Create("Screen").Holding(new RectNode("Cloth").Sized(600, 1100).With(new Box(new(Color.Rgb(0x106040)))),
            panel));
        (panel.LocalScale, group.Alpha) = (new(0.8f), 0);
        Frames(player, 2);

        Grow(player, panel, group, 10, i =>
        {
            // Green and blue rise by 16 with each step, so the colour is new in every frame and
            // the part must be painted each time.
            changing.Color = Color.Rgb(0xFF0000 + 0x1010 * (uint)i);
            near.AnchoredPosition += new Vector2(1.3f, 0.7f);
        });
        Assert.Equal(1, still.Draws);

        byte[] patched = Renderer.Surface.Bytes;
        // Turning the component off and on makes it give up the picture it patched, so the next
        // one is painted whole.
        one.Enabled = false;
        one.Enabled = true;
        Renderer.Resize(Screen.Width, Screen.Height);
        // Drawn without a step, so that the scene is exactly the one just captured.
        Renderer.Draw();
        Assert.True(patched.AsSpan().SequenceEqual(Renderer.Surface.GetPixelSpan()));
    });

    [Fact]
    public void A_subtree_that_sorts_a_part_of_its_own_is_drawn_part_by_part() => Play((player, panel, counted, group) =>
    {
        Grow(player, panel, group, 10);
        // One painting for each frame of growth, as nothing is kept when a part sorts by itself.
        // The two transparent frames before it add none.
        Assert.Equal(10, counted.Draws);
    }, sortsInside: true);

    // Only the tiles of the picture that hold something are resampled; what lands beside them must still be drawn.
    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.93f)]
    [InlineData(1.07f)]
    public void Mid_growth_nothing_that_the_parts_draw_is_left_out(float scale) => Scenario.Engine(player =>
    {
        // A row of squares far apart, each a little wider than the one before, so that some edges meet the tiles that
        // the picture is told apart in and their smoothed edges land beside them.
        var squares = Enumerable.Range(0, 16).Select(i =>
            new RectNode($"Square {i}") { AnchoredPosition = new(-240 + 32 * i, 8 * i) }.Sized(9 + 0.37f * i, 40).With(new Counted()));
        var panel = new RectNode("Panel").Sized(560, 300).Holding(squares)
            .With(new DrawnAsOne()).With(new CanvasGroup(), out var group);
        Stage.Add(Canvas.Create("Screen").Holding(new RectNode("Cloth").Sized(1080, 1920).With(new Box(new(Color.Rgb(0x106040)))),
            panel));
        Frames(player, 2);
        // A corner pixel that the squares do not reach, taken as the colour of bare cloth.
        var cloth = Renderer.Surface.GetPixel(4, 4);
        // The axes differ by one percent, so edges meet the pixel grid differently across and
        // down.
        panel.LocalScale = new(scale, scale * 1.01f, 1);
        Frames(player, 1);
        using var asOne = Renderer.Surface.Copy();
        panel.Require<DrawnAsOne>().Enabled = false;
        Frames(player, 1);

        int shown = 0, left = 0;
        for (int y = 0; y < asOne.Height; y++)
        {
            for (int x = 0; x < asOne.Width; x++)
            {
                // A pixel is left out if the parts drawn singly clearly change it while the single
                // picture shows untouched cloth. Faint edges are passed over, as rounding could
                // hide them.
                bool apart = Far(Renderer.Surface.GetPixel(x, y), cloth);
                (shown, left) = (shown + (apart ? 1 : 0), left + (apart && asOne.GetPixel(x, y) == cloth ? 1 : 0));
            }
        }

        // Guards the next assertion, which would also hold if no square were visible at all.
        Assert.True(shown > 2_000, "the fixture shows its squares");
        Assert.Equal(0, left);
    });

    /// <summary>
    /// Adds up the differences of the three colours and ignores alpha: 10, 10 and 4 make 24, which
    /// is still near.
    /// </summary>
    static bool Far(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 24;
}
