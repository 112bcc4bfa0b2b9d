/*
 * Checks playback by rendering samples and measuring the loudest. Peak also moves the voices on by
 * the time it renders, so the order and length of its calls matter, even where the result is
 * ignored.
 */
namespace Dominoes.Tests.Engine;

public class MixerTests
{
    [Fact]
    public void Every_shipped_sound_is_heard() => Scenario.Engine(_ =>
    {
        Mixer.HasDevice = true;
        string[] paths = [.. Resources.List("sounds"), .. Resources.List("music")];
        Assert.NotEmpty(paths);
        Assert.All(paths, path =>
        {
            var voice = Mixer.Play(AudioClip.Load(path));
            Assert.InRange(Peak(seconds: 2), 0.01f, 1);
            voice.Stop();
            // Lets the end of the stopped voice run out; only what follows must be silent.
            Peak(seconds: 0.05f);
            Assert.Equal(0, Peak(seconds: 0.05f));
        });
    });

    [Fact]
    public void A_voice_ends_with_its_clip_unless_it_loops() => Scenario.Engine(player =>
    {
        var clip = AudioClip.Load("sounds/click");
        var once = Mixer.Play(clip);
        Assert.True(once.IsPlaying);
        player.Wait(clip.Length + 0.05);
        Assert.False(once.IsPlaying);

        // Until here the player's clock ended the voice; from here Peak's rendering moves playback
        // on.
        Mixer.HasDevice = true;
        Mixer.Play(clip, volume: 0.5f);
        float half = Peak(clip.Length + 0.01f);
        Assert.Equal(0, Peak(clip.Length));
        Mixer.Play(clip, loop: true);
        Peak(3 * clip.Length);
        // After three lengths only a looping voice is still heard, at twice the peak of the one
        // played at half volume.
        Assert.Equal(2 * half, Peak(clip.Length), 0.05f);
    });

    static float Peak(float seconds)
    {
        float[] samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Render(samples);
        return samples.Max(MathF.Abs);
    }
}
