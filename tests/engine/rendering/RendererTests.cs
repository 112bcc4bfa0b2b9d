using SkiaSharp;

namespace Dominoes.Tests.Engine;

public class RendererTests
{
    static void Play(Action<Player, RectNode> scenario) => Scenario.Engine(player =>
    {
        var badge = new RectNode("Badge").Sized(60, 40).With(new Box(new(Color.Rgb(0xFFCC00), Radius: 12)));
        Stage.Add(Canvas.Create("Screen").Holding(
            new RectNode("Cloth").Sized(600, 1100).With(new Box(new(Color.Rgb(0x106040)) { FillBottom = Color.Black })),
            badge,
            new RectNode("Glass").Sized(200, 20).With(new Box(new(Color.White.WithAlpha(0.5f), Radius: 8)))));
        RunFrames(player, 5);
        scenario(player, badge);
    });

    /// <returns>How many areas were redrawn.</returns>
    static int RunFrames(Player player, int count)
    {
        int redrawn = 0;
        for (int i = 0; i < count; i++)
        {
            player.Step();
            redrawn += Renderer.Draw().Length;
        }

        return redrawn;
    }

    [Fact]
    public void A_still_frame_draws_and_allocates_nothing() => Play((player, _) =>
    {
        Tween.After(60, () => { });
        Wait.Seconds(60).Then(() => { });
        RunFrames(player, 2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int redrawn = RunFrames(player, 100);
        Assert.Equal((0, 0), (redrawn, GC.GetAllocatedBytesForCurrentThread() - before));
    });

    [Fact]
    public void A_small_change_redraws_only_its_region() => Play((player, badge) =>
    {
        badge.Require<Box>().Color = Color.Rgb(0xFF0000);
        player.Step();
        var area = Assert.Single(Renderer.Draw().ToArray());
        Assert.True(SKRectI.Create(480, 918, 120, 84).Contains(area), $"{area} reaches beyond the badge.");
    });

    // Their bounds overlap at a corner, so a single rectangle around both would take in the empty square between them.
    [Fact]
    public void Two_changes_that_overlap_redraw_only_what_they_cover() => Play((player, badge) =>
    {
        var (post, beam) = (Bar("Post", new(-150, 0), new(10, 200)), Bar("Beam", new(-50, 100), new(200, 10)));
        post.SetParent(badge.Parent!);
        beam.SetParent(badge.Parent!);
        RunFrames(player, 3);

        var between = new SKPointI(540, 1050);
        var left = Renderer.Surface.GetPixel(between.X, between.Y);
        Renderer.Surface.SetPixel(between.X, between.Y, SKColors.Magenta);
        post.Require<Box>().Color = beam.Require<Box>().Color = Color.Rgb(0xFF0000);
        Assert.NotEqual(0, RunFrames(player, 1));
        Assert.Equal(SKColors.Magenta, Renderer.Surface.GetPixel(between.X, between.Y));

        Renderer.Surface.SetPixel(between.X, between.Y, left);
        AssertSameAsDrawnWhole(() => RunFrames(player, 1));

        static RectNode Bar(string name, Vector2 at, Vector2 size) =>
            new RectNode(name) { AnchoredPosition = at }.Sized(size.X, size.Y).With(new Box(new(Color.Rgb(0x3366FF))));
    });

    // The far bar moves to the back of the list: everything else keeps its order, so only the bar is drawn again.
    [Fact]
    public void A_change_of_drawing_order_redraws_only_what_changed_places() => Play((player, badge) =>
    {
        var far = new RectNode("Far") { AnchoredPosition = new(-200, 400) }.Sized(80, 30)
            .With(new Box(new(Color.Rgb(0x3366FF))));
        far.SetParent(badge.Parent!);
        RunFrames(player, 3);

        far.SiblingIndex = 1;
        player.Step();
        var area = Assert.Single(Renderer.Draw().ToArray());
        Assert.True(area.Width < 160 && area.Height < 70, $"{area} is more than the bar.");

        badge.SiblingIndex = 3;
        Assert.NotEqual(0, RunFrames(player, 1));
        AssertSameAsDrawnWhole(() => RunFrames(player, 1));
    });

    [Fact]
    public void Redrawing_regions_gives_the_same_picture_as_drawing_it_whole() => Play((player, badge) =>
    {
        Action[] changes =
        [
            () => badge.TweenAnchored(new(70, 13), 0.2f),
            () => badge.TweenSpin(new(0, 0, 30), 0.2f),
            () => badge.SiblingIndex = 2,
            () => badge.Require<Box>().TweenAlpha(0.4f, 0.2f),
            badge.Destroy,
        ];
        Assert.All(changes, change =>
        {
            change();
            Assert.NotEqual(0, RunFrames(player, 20));
            AssertSameAsDrawnWhole(() => RunFrames(player, 3));
        });
    });

    // The window's own pixels, drawn into in place of the renderer's: the first frame there draws all of it, and what
    // changes afterwards is redrawn there as in its own.
    [Fact]
    public void Pixels_given_to_draw_into_show_what_its_own_would() => Play((player, badge) =>
    {
        var info = Renderer.Surface.Info;
        var given = new byte[info.BytesSize];
        Array.Fill(given, (byte)0x5A);
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(given, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            Renderer.Attach(info, handle.AddrOfPinnedObject(), info.RowBytes);
            Assert.NotEqual(0, RunFrames(player, 1));
            badge.TweenAnchored(new(70, 13), 0.2f);
            Assert.NotEqual(0, RunFrames(player, 20));
            var drawn = given.ToArray();
            Renderer.Resize(info.Width, info.Height);
            RunFrames(player, 1);
            Assert.True(drawn.AsSpan().SequenceEqual(Renderer.Surface.GetPixelSpan()));
        }
        finally
        {
            Renderer.Resize(info.Width, info.Height);
            handle.Free();
        }
    });

    // A dealt tile comes to rest while others still fly: its shadow may be copied meanwhile, but once nothing moves the
    // screen shows it as tiles put there without moving would be, and then stays still.
    [Fact]
    public void A_shadow_that_rests_while_others_move_ends_as_it_stands() => PlayTiles((player, resting, moving) =>
    {
        Vector2 restingEnd = new(-120.37f, 40.61f), movingEnd = new(130.29f, -80.43f);
        resting.TweenAnchored(restingEnd, 0.2f);
        moving.TweenAnchored(movingEnd, 1);
        Assert.NotEqual(0, RunFrames(player, 80));
        Assert.Equal(0, RunFrames(player, 10));
        AssertSameAsDrawnWhole(() =>
        {
            var screen = resting.Parent!;
            foreach (var tile in new[] { resting, moving })
            {
                var fresh = Tile();
                fresh.AnchoredPosition = tile.AnchoredPosition;
                fresh.SetParent(screen);
                tile.Destroy();
            }

            // Their first frame draws the shadows as they stand.
            RunFrames(player, 1);
        });
    });

    [Fact]
    public void A_tile_that_moves_leaves_the_shadow_of_one_at_rest_alone() => PlayTiles((player, resting, moving) =>
    {
        moving.TweenAnchored(new(200.37f, 0), 0.5f);
        var redrawn = new List<SKRectI>();
        for (int i = 0; i < 40; i++)
        {
            player.Step();
            redrawn.AddRange(Renderer.Draw());
        }

        Assert.NotEmpty(redrawn);
        Assert.All(redrawn, area => Assert.True(area.Left > 400, $"{area} reaches the tile at rest."));
    });

    // A swaying tile and its shadow land on whole pixels from one origin, so each step to the next pixel is one redraw of
    // both, never the tile in one frame and its shadow in another.
    [Fact]
    public void A_sliding_tile_and_its_shadow_step_in_the_same_frames() => PlayTiles((player, _, moving) =>
    {
        var redrawn = new List<SKRectI>();
        for (int i = 0; i < 60; i++)
        {
            moving.AnchoredPosition += new Vector2(0.15f, 0);
            player.Step();
            var areas = Renderer.Draw();
            Assert.True(areas.Length <= 1, $"Frame {i} redrew {areas.Length} areas.");
            redrawn.AddRange(areas);
        }

        Assert.InRange(redrawn.Count, 5, 30);
        int widest = redrawn.Max(area => area.Width), tallest = redrawn.Max(area => area.Height);
        Assert.All(redrawn, area => Assert.True(area.Width >= widest - 2 && area.Height >= tallest - 2,
            $"{area} is the tile or its shadow alone, of {widest} x {tallest}."));
    });

    // Tiles at rest alike share their picture, and those seen from the front must still show their own faces; a tint is
    // drawn over the picture, so a tile that dims keeps it.
    [Fact]
    public void Tiles_at_rest_alike_show_their_own_faces_and_tints() => PlayTiles((player, plain, marked) =>
    {
        var slab = marked.Children[0].Require<Slab>();
        slab.UpperDecal = new(new Sprite("mark", new(1, 1), canvas => canvas.Clear(SKColors.Red)), Color.White);
        RunFrames(player, 3);
        Assert.Equal((255, 0, 0), Marks());

        slab.Tint = Color.Rgb(0x808080);
        RunFrames(player, 1);
        Assert.Equal((128, 0, 0), Marks());
        AssertSameAsDrawnWhole(() => RunFrames(player, 1));

        // The red of the marked half, the other half and the plain tile.
        (int, int, int) Marks()
        {
            // The cloth, 600 wide, fills the screen's width; a quarter of a tile is 40 of its units.
            float scale = Renderer.Surface.Width / 600f;
            var (x, y) = ((int)(Renderer.Surface.Width / 2 + marked.AnchoredPosition.X * scale), Renderer.Surface.Height / 2);
            int quarter = (int)(20 * scale);
            var (up, down) = (Renderer.Surface.GetPixel(x, y - quarter), Renderer.Surface.GetPixel(x, y + quarter));
            var other = Renderer.Surface.GetPixel((int)(Renderer.Surface.Width / 2 + plain.AnchoredPosition.X * scale), y - quarter);
            return (Math.Max(up.Red, down.Red) - Math.Min(up.Green, down.Green), Math.Min(up.Red, down.Red) - Math.Max(up.Green, down.Green), other.Red - other.Green);
        }
    });

    // Two copies far apart redraw around themselves, not the badge between them, and leave nothing behind when they go.
    [Fact]
    public void A_thin_swarm_redraws_only_around_its_copies() => Play((player, badge) =>
    {
        var dots = new TwoDots();
        new Node("Dots").With(dots).SetParent(badge.Parent!);
        RunFrames(player, 2);

        var between = new SKPointI(Renderer.Surface.Width / 2, 900);
        var left = Renderer.Surface.GetPixel(between.X, between.Y);
        Renderer.Surface.SetPixel(between.X, between.Y, SKColors.Magenta);
        dots.Drop = 7.3f;
        Assert.NotEqual(0, RunFrames(player, 1));
        Assert.Equal(SKColors.Magenta, Renderer.Surface.GetPixel(between.X, between.Y));

        Renderer.Surface.SetPixel(between.X, between.Y, left);
        AssertSameAsDrawnWhole(() => RunFrames(player, 1));
        dots.Shown = false;
        Assert.NotEqual(0, RunFrames(player, 1));
        AssertSameAsDrawnWhole(() => RunFrames(player, 1));
    });

    [Fact]
    public void A_tile_that_turns_is_painted_anew_in_every_frame_of_its_turn() => PlayTiles((player, _, moving) =>
    {
        moving.TweenSpin(new(0, 0, 40), 1);
        Assert.NotEqual(0, RunFrames(player, 12));
        AssertSameAsDrawnWhole(() => Renderer.Draw());
    });

    // A turning tile is painted anew in each frame the quicker way, its front and pips resampled as one: mid-turn it
    // looks as the same pose painted where it stands but for the pips' edges, which land on another grid of pixels and
    // so come out a few levels lighter or darker here and there; a veiled front is painted as it stands. Once the tile
    // stops, all at once as a linear turn does, it is painted as it stands.
    [Theory]
    [InlineData(0, 0, 300)] // spinning flat, as the winning slam's tile does, its pips towards the viewer throughout
    [InlineData(0, 180, 40)] // turning over, its front leaning away from the light under a veil
    public void A_turning_tile_looks_as_the_same_pose_painted_where_it_stands(float x, float y, float z) =>
        Scenario.Engine(player =>
        {
            var tile = Dominoes.Game.Widgets.TileFigure.Create(5, 3, 170, Dominoes.Game.Widgets.TileSkins.All[0]);
            Stage.Add(Canvas.Create("Screen").Holding(
                new RectNode("Cloth").Sized(600, 1100).With(new Box(new(Color.Rgb(0x106040)))), tile));
            RunFrames(player, 3);

            tile.TweenSpin(new(x, y, z), 1).WithEase(Ease.Linear);
            for (int frame = 0; frame < 5; frame++)
            {
                var (most, over) = AgainstDrawnWhole(player, 7, () => Renderer.Screenshot());
                // Spinning, some 600 of the tile's 750,000 levels are over 24 off, none over 80.
                Assert.True(most <= 96 && over < 2000, $"frame {frame}: {over} levels over 24 off, the most {most}");
            }

            // One turned over onto its back comes out off at a few hundred scattered pixels when the screen is drawn whole,
            // as it did before turning tiles were painted the quicker way.
            RunFrames(player, 40);
            if (y == 0)
                AssertSameAsDrawnWhole(() => Renderer.Screenshot());
        });

    // A tile painted the quicker way while it turns must end exactly as one painted at rest, also when its last frames of
    // motion pass under a veil that lets it through, or while it has faded out, not walked, to fade back in at rest.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    public void A_turning_tile_that_stops_under_a_veil_ends_as_one_painted_at_rest(float veiled, bool fades) =>
        Scenario.Engine(player =>
        {
            var tile = Dominoes.Game.Widgets.TileFigure.Create(5, 3, 170, Dominoes.Game.Widgets.TileSkins.All[0]);
            var group = new CanvasGroup();
            var veil = new RectNode("Veil").Sized(600, 1100).With(new Box(new(Color.Black)));
            var cover = veil.Require<Box>();
            cover.Color = Color.Black.WithAlpha(0);
            Stage.Add(Canvas.Create("Screen").Holding(
                new RectNode("Cloth").Sized(600, 1100).With(new Box(new(Color.Rgb(0x106040)))),
                new RectNode("Holder").With(group).Holding(tile), veil));
            RunFrames(player, 3);

            tile.TweenSpin(new(0, 0, 70), 1).WithEase(Ease.Linear);
            RunFrames(player, 40);
            if (fades)
                group.TweenAlpha(0, 0.2f);
            else
                cover.TweenAlpha(veiled, 0.2f);
            RunFrames(player, 40);
            if (fades)
                group.TweenAlpha(1, 0.2f);
            RunFrames(player, 40);
            AssertSameAsDrawnWhole(() => Renderer.Screenshot());
        });

    /// <summary>Runs the frames, then compares the screen with the same poses drawn whole by <paramref name="draw"/>.</summary>
    static (int Most, int Over) AgainstDrawnWhole(Player player, int frames, Action draw)
    {
        RunFrames(player, frames);
        byte[] patched = Renderer.Surface.Bytes;
        Renderer.Resize(Screen.Width, Screen.Height);
        draw();
        return Differences(patched, Renderer.Surface.Bytes);
    }

    /// <returns>The largest difference of a colour's level, and how many differ by over 24.</returns>
    static (int Most, int Over) Differences(byte[] a, byte[] b)
    {
        var (most, over) = (0, 0);
        for (int i = 0; i < a.Length; i++)
        {
            int difference = Math.Abs(a[i] - b[i]);
            most = Math.Max(most, difference);
            over += difference > 24 ? 1 : 0;
        }

        return (most, over);
    }

    // A zoom takes every tile past what a stretch shows well in the same frame: only a few are baked again in that
    // frame and the rest stretched, but within a few more every tile is as sharp as one drawn where it stands.
    [Fact]
    public void Tiles_that_a_zoom_takes_far_from_their_size_are_baked_again_a_few_a_frame() => Scenario.Engine(player =>
    {
        var board = Board(player);
        board.LocalScale = new(1.45f);
        RunFrames(player, 1);
        byte[] jumped = Renderer.Surface.Bytes;
        Assert.NotEqual(0, RunFrames(player, 5));
        Assert.Equal(0, RunFrames(player, 5));
        Assert.False(jumped.AsSpan().SequenceEqual(Renderer.Surface.GetPixelSpan()), "every tile was baked in one frame");
        AssertSameAsDrawnWhole(() => RunFrames(player, 1));
    });

    // A camera that eases to a stop moves by less in each frame than tells two views apart, yet by more than that over a
    // few: its tiles are stretched from the pictures they have until it stands still, not baked again every few frames,
    // and are then baked sharp.
    [Fact]
    public void Tiles_that_a_slow_zoom_scales_are_baked_again_only_once_it_stops() => Scenario.Engine(player =>
    {
        var board = Board(player);
        long painted = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            board.LocalScale *= 1.0006f;
            // The first frame of a zoom may paint the shadows' blur turned for it, which the later ones share.
            painted = frame == 1 ? Picture.Painted : painted;
            Assert.NotEqual(0, RunFrames(player, 1));
        }

        Assert.Equal(painted, Picture.Painted);
        RunFrames(player, 5);
        Assert.NotEqual(painted, Picture.Painted);
        AssertSameAsDrawnWhole(() => RunFrames(player, 1));
    });

    // Tiles dealt to the seats are turned by whole quarters, which leave a skew of a millionth in their matrices, and
    // grow or shrink as they fly. Their shadows are drawn rid of that skew, from the blur turned a quarter where need be,
    // which is painted once: mid-flight they show as the same poses drawn where they stand, and once the tiles rest, as
    // they stand.
    [Fact]
    public void Shadows_turned_by_quarters_show_as_drawn_where_they_stand() => Scenario.Engine(player =>
    {
        var shape = new SlabShape(new(2, 0.3f, 1), 0.12f, 0.05f);
        var seats = new RectNode("Seats").Holding(Enumerable.Range(0, 4).Select(quarter =>
        {
            var shade = new Node("Shade").Scaled(40).With(new SlabShadow(shape));
            shade.LocalRotation = Maths.Euler(-90, 0, 0) * Maths.Euler(0, -90, 0);
            var seat = new RectNode("Seat", shade).Sized(80, 160);
            (seat.AnchoredPosition, seat.LocalEulerAngles) = (new(-150 + 100 * quarter, 100 * quarter - 150), new(0, 0, 90 * quarter + 0.0f));
            return seat;
        }));
        Stage.Add(Canvas.Create("Screen").Holding(new RectNode("Cloth").Sized(600, 1100).With(new Box(new(Color.Rgb(0x106040)))), seats));
        RunFrames(player, 3);

        long painted = Picture.Painted;
        seats.TweenScale(1.3f, 1);
        RunFrames(player, 10);
        Assert.Equal(1, Picture.Painted - painted);
        for (int frame = 0; frame < 10; frame++)
        {
            var (most, over) = AgainstDrawnWhole(player, 1, () => Renderer.Draw());
            Assert.True(most <= 2 && over == 0, $"frame {frame}: {most} levels off");
        }

        RunFrames(player, 60);
        AssertSameAsDrawnWhole(() => Renderer.Draw());
    });

    /// <summary>Sixteen tiles on a board over a cloth, drawn and at rest.</summary>
    static RectNode Board(Player player)
    {
        var board = new RectNode("Board").Sized(600, 1100).Holding(Enumerable.Range(0, 16).Select(i =>
        {
            var tile = Tile();
            tile.AnchoredPosition = new(-225 + 150 * (i % 4), -300 + 200 * (i / 4));
            return tile;
        }));
        Stage.Add(Canvas.Create("Screen").Holding(new RectNode("Cloth").Sized(600, 1100).With(new Box(new(Color.Rgb(0x106040)))), board));
        RunFrames(player, 3);
        return board;
    }

    /// <summary>Two dots at either side of the screen, which move down together.</summary>
    // Copies that each lie wholly in what a frame redraws are drawn under their bounds alone, not under a clip of the
    // many rectangles around them, which slows each copy several times over; turned and narrowed, they still come out as
    // the screen drawn whole.
    [Fact]
    public void A_thin_swarm_that_moves_is_drawn_under_a_plain_clip() => Play((player, badge) =>
    {
        var dots = new TwoDots();
        new Node("Dots").With(dots).SetParent(badge.Parent!);
        RunFrames(player, 2);

        for (int frame = 1; frame <= 6; frame++)
        {
            (dots.Drop, dots.Angle, dots.Squash) = (4.7f * frame, 20 + 37 * frame, 1 - 0.15f * frame);
            dots.Clips.Clear();
            Assert.NotEqual(0, RunFrames(player, 1));
            Assert.Equal([true], dots.Clips.Distinct());
            AssertSameAsDrawnWhole(() => RunFrames(player, 1));
        }
    });

    sealed class TwoDots : SpriteSwarm
    {
        static readonly Sprite Dot = new("dot", new(1, 1), canvas => canvas.Clear(SKColors.Red));

        public float Drop { get; set => SetAndInvalidate(ref field, value); }

        public float Angle { get; set => SetAndInvalidate(ref field, value); } = 20;

        public float Squash { get; set => SetAndInvalidate(ref field, value); } = 1;

        public bool Shown { get; set => SetAndInvalidate(ref field, value); } = true;

        /// <summary>For each draw, whether the canvas was clipped to a plain rectangle.</summary>
        public List<bool> Clips { get; } = [];

        protected override Sprite Sprite => Dot;
        protected override float FullSize => 30;

        protected override void Arrange(List<Stamp> into, in ScreenPose pose, float scale)
        {
            if (!Shown)
                return;
            foreach (float x in (float[])[100, Renderer.Surface.Width - 100])
                into.Add(new(new(x, 900 + Drop), 30 * scale, Angle, Squash, Color.White));
        }

        protected override void Draw(SKCanvas canvas, in ScreenPose pose)
        {
            Clips.Add(canvas.IsClipRect);
            base.Draw(canvas, pose);
        }
    }

    // The launch's backdrop took most of its first frame to paint. A scene's large pictures are now baked on a worker from
    // the moment it is built, and what the frame then shows must be what a bake in the frame itself shows.
    [Fact]
    public void A_new_scenes_backdrop_is_baked_beside_the_main_thread_and_shows_as_if_baked_in_its_frame() =>
        Scenario.Engine(player =>
        {
            int main = Environment.CurrentManagedThreadId;
            int? clothOn = null, iconOn = null;
            var cloth = new Sprite("cloth", new(600, 1100), canvas =>
            {
                clothOn = Environment.CurrentManagedThreadId;
                using var paint = Paints.Linear(new(0, 0), new(600, 1100), Color.Rgb(0x106040), Color.Rgb(0x051F14));
                canvas.DrawPaint(paint);
            });
            var icon = new Sprite("icon", new(1, 1), _ => iconOn = Environment.CurrentManagedThreadId);
            Stage.Define(1, "Cloth", () => Canvas.Create("Screen").Holding(
                new RectNode("Backdrop").Sized(600, 1100).With(new Image(cloth) { Fit = ImageFit.Cover }),
                new RectNode("Icon").Sized(40, 40).With(new Image(icon))));
            Renderer.Draw();
            Stage.Load(1);
            player.Step();
            Assert.True(SpinWait.SpinUntil(() => clothOn is not null, TimeSpan.FromSeconds(10)), "The backdrop was not baked ahead.");
            Assert.NotEqual(main, clothOn);
            Renderer.Draw();
            Assert.Equal(main, iconOn);

            clothOn = null;
            AssertSameAsDrawnWhole(() => Renderer.Draw());
            Assert.Equal(main, clothOn);
        });

    static void AssertSameAsDrawnWhole(Action draw)
    {
        byte[] patched = Renderer.Surface.Bytes;
        Renderer.Resize(Screen.Width, Screen.Height);
        draw();
        Assert.True(patched.AsSpan().SequenceEqual(Renderer.Surface.GetPixelSpan()));
    }

    /// <summary>Two solid tiles on a cloth, the one at rest on the left, the one to move on the right.</summary>
    static void PlayTiles(Action<Player, RectNode, RectNode> scenario) => Scenario.Engine(player =>
    {
        var (resting, moving) = (Tile(), Tile());
        (resting.AnchoredPosition, moving.AnchoredPosition) = (new(-200, 0), new(150, 0));
        Stage.Add(Canvas.Create("Screen").Holding(
            new RectNode("Cloth").Sized(600, 1100).With(new Box(new(Color.Rgb(0x106040)))), resting, moving));
        RunFrames(player, 3);
        scenario(player, resting, moving);
    });

    static RectNode Tile()
    {
        var shape = new SlabShape(new(2, 0.3f, 1), 0.12f, 0.05f);
        var face = new Sprite("face", new(1, 2), canvas => canvas.Clear(SKColors.Ivory));
        var material = new SlabMaterial(face, face, Color.Rgb(0xEEEEDD), Color.White, Color.Rgb(0x888877));
        var model = new Node("Model").Scaled(40).With(new SlabShadow(shape), new Slab(shape, material));
        model.LocalRotation = Maths.Euler(-90, 0, 0) * Maths.Euler(0, -90, 0);
        return new RectNode("Tile", model).Sized(80, 160);
    }
}
