namespace Dominoes.Engine.Audio;

/// <summary>The sound thread's side of a <see cref="Voice"/>: reads its clip at the mixer's rate.</summary>
internal sealed class Playback(Voice voice) : IDisposable
{
    // Volume changes and stops glide over about 10 ms, or they would click.
    const float GainStep = 100f / Mixer.SampleRate;

    IEnumerator<ArraySegment<float>>? blocks;
    ArraySegment<float> block = ArraySegment<float>.Empty;
    int next;
    Vector2 before, after;
    float between = 1;
    float gain = Math.Clamp(voice.Volume, 0, 1);

    /// <summary>Adds the next stretch to <paramref name="frames"/>; false once there is no more.</summary>
    public bool AddTo(Span<Vector2> frames)
    {
        var step = voice.Clip.SampleRate / (float)Mixer.SampleRate;
        var wanted = voice.IsStopped ? 0 : Math.Clamp(voice.Volume, 0, 1);
        foreach (ref var frame in frames)
        {
            for (; between >= 1; between--)
            {
                if (!ReadFrame())
                    return false;
            }
            gain += Math.Clamp(wanted - gain, -GainStep, GainStep);
            frame += Vector2.Lerp(before, after, between) * gain;
            between += step;
        }
        return gain > 0 || !voice.IsStopped;
    }

    public void Dispose() => blocks?.Dispose();

    bool ReadFrame()
    {
        if (next >= block.Count && !ReadBlock())
            return false;
        var channels = voice.Clip.Channels;
        before = after;
        after = new(block[next], block[channels > 1 ? next + 1 : next]);
        next += channels;
        return true;
    }

    bool ReadBlock()
    {
        if (blocks?.MoveNext() != true)
        {
            if (blocks != null && !voice.Loop)
                return false;
            blocks?.Dispose();
            blocks = voice.Clip.Blocks().GetEnumerator();
            if (!blocks.MoveNext())
                return false;
        }
        (block, next) = (blocks.Current, 0);
        return block.Count > 0;
    }
}
