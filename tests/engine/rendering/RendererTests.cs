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
            byte[] patched = Renderer.Surface.Bytes;
            Renderer.Resize(Screen.Width, Screen.Height);
            RunFrames(player, 3);
            Assert.True(patched.AsSpan().SequenceEqual(Renderer.Surface.GetPixelSpan()));
        });
    });
}
