/*
 * Plays one of three impact strengths and exposes the device's haptic capabilities for callers to
 * query.
 */
namespace VornSDK.Core;

public enum HapticImpact { Light, Medium, Heavy }

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    bool IsVersionSupported { get; }
    bool MeetsAdvancedRequirements { get; }
    bool HasAmplitudeModulation { get; }
    bool HasFrequencyModulation { get; }

    void Play(HapticImpact impact);
}
