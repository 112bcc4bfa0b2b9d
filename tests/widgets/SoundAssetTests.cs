/*
 * Decodes the Ogg Vorbis sounds to raw samples and checks peak, loudness and endings against fixed
 * ranges. Effects are listed by hand, while music loops come from the resource folder, so a new
 * loop is tested without a change here.
 */
using NVorbis;

namespace Dominoes.Tests.Widgets;

/// <summary>Measures the encoded files, since it is those that the player hears.</summary>
public class SoundAssetTests
{
    const int Rate = 44100;

    public static TheoryData<string> Effects =>
    [
        "domino_1", "domino_2", "domino_3", "domino_4", "domino_5",
        "click", "hint", "match", "cash", "locked", "confetti", "win",
    ];

    public static TheoryData<string> Loops => [.. Resources.List("music")];

    [Theory, MemberData(nameof(Effects))]
    public void An_effect_is_as_loud_as_the_others_does_not_clip_and_dies_away(string name)
    {
        // Single throws unless the file has exactly one channel, so effects must be mono.
        float[] samples = Decode("sounds/" + name).Single();

        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.98f);
        // Judges the loudest tenth of a second (4410 samples), so a long quiet tail doesn't lower
        // the result.
        Assert.InRange(Decibels(samples.Chunk(Rate / 10).MaxBy(Decibels)!), -20, -16);
        Assert.InRange(samples[^50..].Max(MathF.Abs), 0, 0.005f);
    }

    [Theory, MemberData(nameof(Loops))]
    public void Music_is_even_does_not_clip_and_joins_without_a_click(string name) => Assert.All(Decode(name), samples =>
    {
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.98f);
        // The added 1 keeps the count to eight passages at most: 80 samples split into 11s, the
        // last holding 3.
        Assert.All(samples.Chunk(samples.Length / 8 + 1), passage => Assert.InRange(Decibels(passage), -23, -17));

        // The ends are near silence, so a loop can also follow another or start from nothing.
        Assert.InRange(MathF.Abs(samples[0]), 0, 0.002f);
        Assert.InRange(MathF.Abs(samples[^1]), 0, 0.002f);
    });

    /// <summary>
    /// Mean power relative to full scale: a constant 0.1 has mean square 0.01, which gives -20.
    /// </summary>
    static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    static float[][] Decode(string name)
    {
        // Clipping is off so that peaks beyond 1 reach the peak checks unchanged.
        using var reader = new VorbisReader(Resources.PathOf(name)) { ClipSamples = false };
        Assert.Equal(Rate, reader.SampleRate);
        int channels = reader.Channels;
        var all = new float[reader.TotalSamples * channels];
        Assert.Equal(all.Length, reader.ReadSamples(all, 0, all.Length));
        // Samples arrive interleaved, so in stereo the even indexes form channel 0 and the odd
        // ones channel 1.
        return [.. Enumerable.Range(0, channels).Select(channel => all.Where((_, i) => i % channels == channel).ToArray())];
    }
}
