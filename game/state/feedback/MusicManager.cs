using System.Collections;

namespace Dominoes.Game.State;

/// <summary>Plays the music as an endless playlist, from a random place in it, across every scene.</summary>
public sealed class MusicManager : Singleton<MusicManager>
{
    const float Volume = 0.4f;
    const float SecondsBetweenSongs = 1;

    readonly AudioClip[] clips = [.. Resources.List("music").Select(AudioClip.Load)];
    int currentClip;
    Voice? playing;
    Routine? co;

    /// <summary>Starts the next song from its beginning, unless music is switched off.</summary>
    public void PlayMusic()
    {
        if (!StaticData.hasMusic || clips.Length == 0)
            return;

        StopMusic();
        playing = Mixer.Play(clips[currentClip], Volume);
        currentClip = (currentClip + 1) % clips.Length;
        co = StartRoutine(PlayNextAfter(playing.Clip.Length + SecondsBetweenSongs));
    }

    public void StopMusic()
    {
        playing?.Stop();
        co?.Stop();
    }

    protected override void OnStart()
    {
        if (clips.Length == 0)
        {
            Log.Warning("[Music] No music found in the game's resources; playing none.");
            return;
        }

        currentClip = Rng.Range(0, clips.Length);
        PlayMusic();
    }

    IEnumerator PlayNextAfter(float seconds)
    {
        yield return Delay(seconds);
        PlayMusic();
    }
}
