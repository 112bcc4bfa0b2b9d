namespace Dominoes.Tests.Engine;

public class KeptPictureTests
{
    // A launch's backdrop, baked ahead, is kept for the next launch of the same build, which shows it without painting
    // it. A kept file that is damaged, cut short or left by another build is painted anew, and every launch shows the
    // same pixels.
    [Fact]
    public void A_backdrop_is_kept_for_the_next_launch_of_its_build_and_a_damaged_or_stale_one_is_painted_anew()
    {
        using var device = new TestDevice();
        var first = Show(device, "1");
        Assert.True(first.Painted);
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(device.Folder, LaunchOptions.KeptPicturesFolder)));
        var again = Show(device, "1");
        Assert.False(again.Painted);
        Assert.Equal(first.Shot, again.Shot);

        var sound = File.ReadAllBytes(kept);
        byte[][] damaged = [[.. sound[..(sound.Length / 2)], (byte)~sound[sound.Length / 2], .. sound[(sound.Length / 2 + 1)..]],
            sound[..^1], [.. sound, 0], [.. sound[..40], (byte)~sound[40], .. sound[41..]], []];
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(kept, bytes);
            var shown = Show(device, "1");
            Assert.True(shown.Painted);
            Assert.Equal(first.Shot, shown.Shot);
            Assert.Equal(sound, File.ReadAllBytes(kept));
        }

        Assert.True(Show(device, "2").Painted);
        Assert.False(Show(device, "1").Painted);
    }

    // A full disk keeps neither the picture nor the start of it, and a killed game writes nothing more; either way the
    // picture is shown as painted, and kept by the next launch that can.
    [Fact]
    public void A_picture_is_not_kept_on_a_disk_that_refuses_it_nor_by_a_killed_game()
    {
        using var device = new TestDevice();
        string folder = Path.Combine(device.Folder, LaunchOptions.KeptPicturesFolder);
        var full = Show(device, "1", () => DataFolder.Changing += path =>
        {
            if (path.EndsWith(DataFolder.TemporarySuffix, StringComparison.Ordinal))
                File.WriteAllBytes(path, [1, 2, 3]);
            throw new IOException("No space left on device");
        });
        Assert.True(full.Painted);
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder) : []);

        var killed = Show(device, "1", DataFolder.Seal);
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder) : []);

        var kept = Show(device, "1");
        Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(kept.Shot, full.Shot);
        Assert.Equal(kept.Shot, killed.Shot);
    }

    static (byte[] Shot, bool Painted) Show(TestDevice device, string build, Action? before = null) =>
        device.Launch(LaunchOptions.BareEngine with { Build = build }, player =>
        {
            before?.Invoke();
            bool painted = false;
            var cloth = new Sprite("cloth", new(600, 1100), canvas =>
            {
                painted = true;
                using var paint = Paints.Linear(new(0, 0), new(600, 1100), Color.Rgb(0x106040), Color.Rgb(0x051F14));
                canvas.DrawPaint(paint);
            });
            Stage.Define(1, "Cloth", () => Canvas.Create("Screen").Holding(
                new RectNode("Backdrop").Sized(600, 1100).With(new Image(cloth) { Fit = ImageFit.Cover })));
            Renderer.Draw();
            Stage.Load(1);
            player.Step();
            Renderer.Draw();
            return (Renderer.Surface.Bytes, painted);
        });
}
