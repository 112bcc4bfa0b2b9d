using VornSDK.Core;

namespace Dominoes.StandIns;

/// <summary>A desktop does not vibrate. A test may claim otherwise, and read what would have been felt.</summary>
public sealed class HapticsStandIn : IHaptics
{
    public bool IsVersionSupported { get; set; }
    public bool MeetsAdvancedRequirements { get; set; }
    public bool HasAmplitudeModulation { get; set; }
    public bool HasFrequencyModulation { get; set; }
    public List<HapticImpact> Played { get; } = [];

    public void Play(HapticImpact impact) => Played.Add(impact);
}
