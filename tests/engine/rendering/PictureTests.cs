using SkiaSharp;

namespace Dominoes.Tests.Engine;

public class PictureTests
{
    // Large pictures baked and given up in turn come back in the same few blocks of pixels, each clear as a new one is;
    // one still shown keeps its own throughout, so that none is painted over it.
    [Fact]
    public void Large_pictures_take_the_pixels_of_those_given_up_and_never_those_of_one_still_shown() => Scenario.Engine(_ =>
    {
        using var shown = Picture.Bake(300, 300, Color.White, canvas => canvas.Clear(SKColors.Red));
        using var blue = new SKPaint { Color = SKColors.Blue };
        var taken = new HashSet<nint>();
        for (int i = 0; i < 20; i++)
        {
            using var picture = Picture.Bake(290 + i % 3 * 5, 300, Color.White, canvas => canvas.DrawRect(0, 0, 10, 10, blue));
            var pixels = Pixels(picture);
            Assert.Equal((100, pixels.Length - 100),
                (pixels.Count(pixel => pixel == SKColors.Blue), pixels.Count(pixel => pixel.Alpha == 0)));
            taken.Add(picture.Image.PeekPixels().GetPixels());
        }

        Assert.DoesNotContain(shown.Image.PeekPixels().GetPixels(), taken);
        Assert.All(Pixels(shown), pixel => Assert.Equal(SKColors.Red, pixel));
        Assert.True(taken.Count <= 2, $"{taken.Count} blocks for 20 pictures in turn");
    });

    static SKColor[] Pixels(Picture picture)
    {
        using var bitmap = SKBitmap.FromImage(picture.Image);
        return bitmap.Pixels;
    }
}
