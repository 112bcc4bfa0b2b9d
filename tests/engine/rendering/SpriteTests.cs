using SkiaSharp;

namespace Dominoes.Tests.Engine;

public class SpriteTests
{
    // Images on show read their art on a worker; what the frame then gets must not depend on who read it first.
    [Fact]
    public void Art_read_ahead_is_what_the_frame_draws_and_missing_art_still_fails_there() => Scenario.Engine(_ =>
    {
        var logo = Sprite.Load("art/brand/logo");
        var missing = Sprite.Load("art/brand/no_such_art");
        Stage.Add(Canvas.Create("Screen").Holding(
            new RectNode("Logo").Sized(200, 100).With(new Image(logo)),
            new RectNode("Gap").Sized(200, 100).With(new Image(missing))));
        Thread.Sleep(200); // time for the worker to get there first

        Assert.True(logo.Size.X > 0 && logo.Size.Y > 0);
        var failure = Assert.Throws<FileNotFoundException>(() => missing.Size);
        Assert.Contains("no_such_art", failure.Message);
    });

    // A screen that leads to a scene reads the art that the scene names ahead of it, on a worker; a name that lost its
    // asset would only fail in the scene's first frame, so every one of the table's is read here too.
    [Fact]
    public void The_art_that_a_scene_names_is_read_ahead_before_it_loads() => Scenario.Engine(_ =>
    {
        var art = Dominoes.Game.Board.GameSceneLayout.Art().ToArray();
        Stage.DefineArt(1, () => art);
        Stage.ReadAhead(1);
        for (int waited = 0; waited < 200 && !art.All(sprite => sprite.IsRead); waited++)
            Thread.Sleep(50);

        Assert.All(art, sprite => Assert.True(sprite.IsRead, $"{sprite} was not read ahead."));
        Assert.All(art, sprite => Assert.True(sprite.Size.X > 0, $"{sprite} is empty."));
    });

    // The art keeps only its drawing, not the parsed document, which must not take the drawing with it.
    [Fact]
    public void Art_draws_as_its_document_does_once_the_document_is_dropped() => Scenario.Engine(_ =>
    {
        var logo = Sprite.Load("art/brand/logo");
        using var drawn = Picture.Bake(240, 120, Color.White, canvas => logo.Paint(canvas, SKRect.Create(240, 120)));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var again = Picture.Bake(240, 120, Color.White, canvas => logo.Paint(canvas, SKRect.Create(240, 120)));

        using var svg = new Svg.Skia.SKSvg();
        var document = svg.FromSvg(Resources.LoadText("art/brand/logo.svg")!)!;
        using var direct = Picture.Bake(240, 120, Color.White, canvas =>
        {
            canvas.Scale(240 / document.CullRect.Width, 120 / document.CullRect.Height);
            canvas.DrawPicture(document);
        });
        Assert.Contains(Pixels(direct), pixel => pixel.Alpha > 0);
        Assert.Equal(Pixels(direct), Pixels(drawn));
        Assert.Equal(Pixels(direct), Pixels(again));
    });

    // Every shadow and swarm that is drawn asks for its texture in every frame, so finding it again must give the
    // collector nothing to do; once the cache has let it go, a fresh one is baked in its place.
    [Fact]
    public void A_texture_asked_for_again_is_found_without_allocating_until_the_cache_lets_it_go() => Scenario.Engine(_ =>
    {
        var dot = new Sprite("dot", new(1, 1), canvas => canvas.Clear(SKColors.White));
        var tint = Color.Rgb(0x336699);
        var first = dot.Texture(40, tint);
        int others = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            others += dot.Texture(40 + i % 20, tint.WithAlpha(0.5f)) == first ? 0 : 1;
        Assert.Equal((0, 0L), (others, GC.GetAllocatedBytesForCurrentThread() - before));

        Renderer.Release();
        var again = dot.Texture(40, tint);
        Assert.NotSame(first, again);
        Assert.False(again.IsDisposed);
        Assert.Equal(new SKColor(0x33, 0x66, 0x99), Pixels(again)[0]);
    });

    // A large texture first shown in a busy frame is baked ahead on a worker; the frame that asks for it takes that one,
    // painted once and alike to one baked in the frame. A swarm baked ahead for the size it shows at paints nothing in
    // its first frame, on a screen whose pixels are as many as its points and on one with more.
    [Theory, MemberData(nameof(Densities))]
    public void A_texture_baked_ahead_is_painted_on_a_worker_and_the_swarm_that_shows_it_takes_it(float density) =>
        OnScreenOf(density, player =>
        {
            var painted = new System.Collections.Concurrent.ConcurrentQueue<int>();
            using var ring = new SKPaint { Color = SKColors.White, IsStroke = true, StrokeWidth = 2, IsAntialias = true };
            var art = new Sprite("ring", new(10, 10), canvas =>
            {
                painted.Enqueue(Environment.CurrentManagedThreadId);
                canvas.DrawCircle(5, 5, 3.5f, ring);
            });
            var tint = Color.Rgb(0xCC8844);
            art.BakeAhead(300, tint);
            var ahead = art.Texture(300, tint);
            Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(painted));
            var inFrame = new Sprite("ring", new(10, 10), canvas => canvas.DrawCircle(5, 5, 3.5f, ring)).Texture(300, tint);
            Assert.Contains(Pixels(inFrame), pixel => pixel.Alpha > 0);
            Assert.Equal(Pixels(inFrame), Pixels(ahead));

            painted.Clear();
            var screen = Stage.Add(Canvas.Create("Screen"));
            float scale = 5;
            SpriteSwarm.BakeAhead(art, 14, screen.Get<Canvas>()!.ScaleFactor * scale, Color.Rgb(0x66AA22));
            screen.AddChild(new RectNode("Burst").Scaled(scale).With(new ParticleSystem(new ParticleStyle
            { Sprite = art, Colors = [Color.Rgb(0x66AA22)], Burst = 1, Size = 14, Lifetime = 1 })));
            player.Step();
            Renderer.Draw();
            Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(painted));
        });

    // A large image hidden until a busy frame is painted ahead on a worker, at the size it will show at; the frame that
    // shows it takes that picture, alike to one painted there, on a screen with as many pixels as points and one with more.
    [Theory, MemberData(nameof(Densities))]
    public void An_image_baked_ahead_is_painted_on_a_worker_and_shows_as_one_painted_in_the_frame(float density) =>
        OnScreenOf(density, _ =>
        {
            using var glow = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var painted = new System.Collections.Concurrent.ConcurrentQueue<int>();
            var screen = Stage.Add(Canvas.Create("Screen"));

            byte[] Shown(bool ahead)
            {
                var art = new Sprite("glow", new(10, 10), canvas =>
                {
                    painted.Enqueue(Environment.CurrentManagedThreadId);
                    canvas.DrawCircle(5, 5, 4, glow);
                });
                var image = new Image(art) { Fit = ImageFit.Stretch, Color = Color.Rgb(0xE8604C) };
                var node = screen.AddChild(new RectNode("Glow").Sized(300, 200).With(image));
                node.Active = false;
                if (ahead)
                    image.BakeAhead();
                node.Active = true;
                var shot = Renderer.Screenshot();
                node.Destroy();
                return shot;
            }

            var bakedAhead = Shown(ahead: true);
            Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(painted));
            painted.Clear();
            Assert.Equal(Shown(ahead: false), bakedAhead);
            Assert.Equal(Environment.CurrentManagedThreadId, Assert.Single(painted));
        });

    /// <summary>Screens with as many pixels as points, and with more.</summary>
    public static TheoryData<float> Densities => [1f, 1.5f];

    static void OnScreenOf(float density, Action<Player> test) => Scenario.Engine(player =>
    {
        Renderer.Resize((int)(Screen.Width * density), (int)(Screen.Height * density));
        test(player);
    });

    static SKColor[] Pixels(Picture picture)
    {
        using var bitmap = SKBitmap.FromImage(picture.Image);
        return bitmap.Pixels;
    }
}
