using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>The switch for music, sound or haptics.</summary>
public sealed class SettingsToggleButton : Component
{
    public required SettingsType Type { get; init; }
    public required Toggle Toggle { get; init; }
    public required Image Icon { get; init; }
    public required Sprite AvailableIcon { get; init; }
    public required Sprite UnavailableIcon { get; init; }

    /// <summary>
    /// Sound and haptics answer when they are switched on, with a click or an impact.
    /// Otherwise sound clicks one last time as it goes off.
    /// </summary>
    public bool ConfirmsSwitchingOn { get; init; }

    public static bool GetSettingsStatus(SettingsType type) => type switch
    {
        SettingsType.Music => StaticData.hasMusic,
        SettingsType.Sound => StaticData.hasSound,
        SettingsType.Haptic => VibrationManager.Instance.HapticsAvailable,
        _ => false,
    };

    public static void SetSettingsStatus(SettingsType type, bool value)
    {
        switch (type)
        {
            case SettingsType.Haptic:
                VibrationManager.UpdateVibrationAvailable(value);
                break;
            case SettingsType.Sound:
                StaticData.hasSound = value;
                break;
            case SettingsType.Music:
                StaticData.hasMusic = value;
                if (value)
                    MusicManager.Instance.PlayMusic();
                else
                    MusicManager.Instance.StopMusic();
                break;
        }
    }

    public void OnPressed()
    {
        bool on = !GetSettingsStatus(Type);

        // Asked for before the change, this click is the frame's only one: the switch's own is dropped.
        if (Type == SettingsType.Sound && !ConfirmsSwitchingOn)
            SoundManager.Play("click");
        if (Type == SettingsType.Haptic && ConfirmsSwitchingOn)
            VibrationManager.ToogleVibrationAvailable();
        else
            SetSettingsStatus(Type, on);
        EventManager.SendMetaSettingsEvent(Type.ToString().ToLowerInvariant(), on ? MetaStatus.Enabled : MetaStatus.Disabled);
        Refresh();
    }

    public void Refresh()
    {
        Toggle.SetWithoutNotify(GetSettingsStatus(Type));
        Icon.Sprite = Toggle.IsOn ? AvailableIcon : UnavailableIcon;
    }

    protected override void OnCreated() => Listen(Toggle.ValueChanged, _ => OnPressed());

    protected override void OnEnabled() => Refresh();
}
