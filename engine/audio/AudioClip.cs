using NVorbis;

namespace Dominoes.Engine.Audio;

/// <summary>An Ogg sound from the assets. Nothing is decoded until it is heard, and a long clip is never held whole.</summary>
public sealed class AudioClip
{
    const float LongestKeptInMemory = 6;

    static readonly Dictionary<string, AudioClip> Known = [];

    readonly string file;
    readonly Lazy<Format> format;
    readonly Lazy<float[]> samples;

    AudioClip(string name, string file)
    {
        Name = name;
        this.file = file;
        format = new(ReadFormat);
        samples = new(Decode);
    }

    /// <summary>The clip's path in the assets.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => format.Value.Frames / (float)SampleRate;

    internal int SampleRate => format.Value.SampleRate;

    internal int Channels => format.Value.Channels;

    /// <exception cref="FileNotFoundException">There is no such asset.</exception>
    public static AudioClip Load(string path)
    {
        if (!Known.TryGetValue(path, out var clip))
            Known[path] = clip = new(path, Resources.PathOf(path) ?? throw new FileNotFoundException($"No sound '{path}'."));
        return clip;
    }

    /// <summary>The interleaved samples from the start, block by block. A block is valid until the next is asked for.</summary>
    internal IEnumerable<ArraySegment<float>> Blocks() => Length <= LongestKeptInMemory ? [samples.Value] : Stream();

    IEnumerable<ArraySegment<float>> Stream()
    {
        using var reader = new VorbisReader(file);
        var block = new float[2048 * reader.Channels];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
            yield return new(block, 0, count);
    }

    float[] Decode()
    {
        var all = new List<float>((int)format.Value.Frames * Channels);
        foreach (var block in Stream())
            all.AddRange(block.AsSpan());
        return [.. all];
    }

    Format ReadFormat()
    {
        using var reader = new VorbisReader(file);
        return new(reader.SampleRate, reader.Channels, reader.TotalSamples);
    }

    sealed record Format(int SampleRate, int Channels, long Frames);
}
