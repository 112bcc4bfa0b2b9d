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
