using System.Collections.Concurrent;
using SkiaSharp;

namespace Dominoes.Tests.Engine;

public class GraphicTests
{
    // A large image hidden until a busy frame is painted ahead on a worker, at the size it will show at; the frame that
    // shows it takes that picture, alike to one painted there, on a screen with as many pixels as points and one with more.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void An_image_baked_ahead_is_painted_on_a_worker_and_shows_as_one_painted_in_the_frame(float density) =>
        Scenario.Engine(_ =>
        {
            Renderer.Resize((int)(Screen.Width * density), (int)(Screen.Height * density));
            using var glow = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var painted = new ConcurrentQueue<int>();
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
}
