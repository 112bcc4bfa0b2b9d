namespace Dominoes.Engine.Audio;

/// <summary>
/// One playing of a clip. Its state follows the game's clock, so it is the same with or without a sound device.
/// </summary>
public sealed class Voice
{
    readonly float startedAt = Time.UnscaledNow;
    volatile bool stopped;

    internal Voice(AudioClip clip, float volume, bool loop) => (Clip, Volume, Loop) = (clip, volume, loop);

    public AudioClip Clip { get; }

    public bool Loop { get; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; }

    public bool IsPlaying => !stopped && (Loop || Time.UnscaledNow - startedAt < Clip.Length);

    internal bool IsStopped => stopped;

    public void Stop() => stopped = true;
}
