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
}
