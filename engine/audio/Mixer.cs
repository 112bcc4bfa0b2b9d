using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Dominoes.Engine.Audio;

/// <summary>Plays any number of clips at once.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    static readonly ConcurrentQueue<Playback> Starting = [];
    static readonly List<Playback> Playing = [];

    /// <summary>Raised for every sound that starts, heard or not.</summary>
    public static event Action<Voice>? Played;

    /// <summary>Set by a host that calls <see cref="Render"/>. Without one no sound is ever decoded.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Silences everything while voices go on, as under a full-screen ad.</summary>
    public static bool Muted { get; set; }

    public static Voice Play(AudioClip clip, float volume = 1, bool loop = false)
    {
        var voice = new Voice(clip, volume, loop);
        if (HasDevice)
            Starting.Enqueue(new Playback(voice));
        Played?.Invoke(voice);
        return voice;
    }

    /// <summary>Fills a buffer with the next interleaved stereo samples. Called by the sound device's thread only.</summary>
    public static void Render(Span<float> samples)
    {
        while (Starting.TryDequeue(out var playback))
            Playing.Add(playback);

        samples.Clear();
        for (var index = Playing.Count - 1; index >= 0; index--)
        {
            if (TryMix(Playing[index], MemoryMarshal.Cast<float, Vector2>(samples)))
                continue;
            Playing[index].Dispose();
            Playing.RemoveAt(index);
        }

        foreach (ref var sample in samples)
            sample = Muted ? 0 : Math.Clamp(sample, -1, 1);
    }

    static bool TryMix(Playback playback, Span<Vector2> frames)
    {
        try
        {
            return playback.AddTo(frames);
        }
        catch (Exception error)
        {
            Report(error);
            return false;
        }
    }

    static void Report(Exception error) => MainThread.Post(() => Log.Exception(error));
}
