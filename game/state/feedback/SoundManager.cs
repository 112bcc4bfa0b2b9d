using Dominoes.Game.Live;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.State;

/// <summary>Plays sound effects by name. Every scene has its own, which is silent until the scene's first frame.</summary>
public sealed class SoundManager : Component
{
    public const float DefaultVolume = 0.8f;

    static readonly AudioClip[] dominoTouch =
        [.. Resources.List("sounds").Where(path => path.StartsWith("sounds/domino_", StringComparison.Ordinal))
            .Select(AudioClip.Load)];

    static SoundManager? current;

    bool initiated;
    int clickedInFrame = -1;

    /// <summary>Plays an effect through the current scene's manager.</summary>
    public static void Play(string sound, float volume = DefaultVolume) => current?.PlaySound(sound, volume);

    /// <summary>Effects overlap freely. An unknown name plays nothing.</summary>
    public void PlaySound(string sound, float volume = DefaultVolume)
    {
        // Every button clicks by itself; a handler that asks for the click as well must not double it.
        if (sound == "click" && Interlocked.Exchange(ref clickedInFrame, Time.FrameCount) == Time.FrameCount)
            return;
        if (initiated && StaticData.hasSound && ClipOf(sound) is { } clip)
            Mixer.Play(clip, volume);
    }

    public void PlaySoundWitDefaultVolume(string sound) => PlaySound(sound);

    protected override void OnCreated()
    {
        current = this;
        Listen(LiveOps.soundOnButtonClick, () => PlaySound("click"));
        Listen(LiveOps.soundOnRewardReceived, () => PlaySound("cash"));
        Listen(Buttons.AnyClicked, () => PlaySound("click"));
        Listen(DesignController.Instance.onBackgroundChanged, _ => PlaySound("hint"));
        Listen(DesignController.Instance.onDominoSkinChanged, _ => PlaySound("hint"));
        Listen(DesignController.Instance.onLockedItemSelected, item => PlaySound(item.HasEnoughCoins ? "locked" : "cash"));
    }

    protected override void OnStart() => initiated = true;

    protected override void OnDestroyed()
    {
        if (current == this)
            current = null;
    }

    static AudioClip? ClipOf(string sound) => sound switch
    {
        "domino" when dominoTouch.Length > 0 => Rng.Pick(dominoTouch),
        "click" or "hint" or "match" or "cash" or "locked" or "confetti" or "win" => AudioClip.Load($"sounds/{sound}"),
        _ => null,
    };
}
