/*
 * Sets the scales and times through which a warning passes. With the defaults it grows from 1 to
 * 1.5, settles at 1.2, beats up to 1.24, then pops to 1.3 and shrinks to 0.8 before it is hidden.
 */
namespace Dominoes.Game.Board;

/// <summary>The sizes and timings of a <see cref="PulsingWarning"/>.</summary>
public sealed record WarningConfig
{
    public float StartScale { get; set; } = 1;
    public float IntroDelay { get; init; }
    public float IntroScale { get; set; } = 1.5f;
    public float IntroDuration { get; set; } = 0.2f;
    public KeyCurve IntroCurve { get; set; } = KeyCurve.EaseInOut();
    public float IdleScale { get; set; } = 1.2f;
    public float ToIdleDuration { get; set; } = 0.2f;
    public KeyCurve ToIdleCurve { get; set; } = KeyCurve.EaseInOut();

    /// <summary>Holds back both the settling and the first pulse.</summary>
    public float PulseDelay { get; init; }

    /// <summary>
    /// Peak of a beat that starts from IdleScale. The ramp weakens the first pulses: at a strength
    /// of 0.35 the peak is 1.2 + 0.04 * 0.35 = 1.214.
    /// </summary>
    public float PulseScale { get; set; } = 1.24f;
    public PulseConfig Pulse { get; set; } = new();
    public float EndPopScale { get; set; } = 1.3f;
    public float EndPopDuration { get; set; } = 0.12f;
    public KeyCurve EndPopCurve { get; set; } = KeyCurve.EaseInOut();
    public float EndShrinkScale { get; set; } = 0.8f;
    public float EndShrinkDuration { get; set; } = 0.18f;
    public KeyCurve EndShrinkCurve { get; set; } = KeyCurve.EaseInOut();
}
