namespace Dominoes.Game.State;

/// <summary>Haptic impacts, played when the device can and the player wants them.</summary>
public sealed class VibrationManager : Singleton<VibrationManager>
{
    static bool hapticsSupported;

    public bool HapticsAvailable => StaticData.hasHaptic;

    static IHaptics? Motor => OutsideServices.Get<IHaptics>();

    public static void UpdateVibrationAvailable(bool newValue) => StaticData.hasHaptic = newValue;

    /// <summary>Switching haptics on plays one impact, so that the player feels it.</summary>
    public static void ToogleVibrationAvailable()
    {
        StaticData.hasHaptic = !StaticData.hasHaptic;
        if (StaticData.hasHaptic)
            VibrateLight();
    }

    public static void VibrateLight() => Vibrate(HapticImpact.Light);
    public static void VibrateMedium() => Vibrate(HapticImpact.Medium);
    public static void VibrateHeavy() => Vibrate(HapticImpact.Heavy);

    /// <summary>For frequent taps, which a crude motor would turn into a buzz.</summary>
    public static void VibrateLightIfFullySupported()
    {
        bool isFullySupported = Motor is { IsVersionSupported: true, MeetsAdvancedRequirements: true }
            and { HasAmplitudeModulation: true, HasFrequencyModulation: true };
        if (!StaticData.menuWithFooter || isFullySupported)
            VibrateLight();
    }

    protected override void OnStart() => hapticsSupported = Motor?.IsVersionSupported ?? false;

    static void Vibrate(HapticImpact impact)
    {
        Log.Warning($"Vibrate{impact}");
        if (hapticsSupported && StaticData.hasHaptic)
            Motor?.Play(impact);
    }
}
