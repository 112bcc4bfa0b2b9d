namespace Dominoes.Game.Board;

/// <summary>The sizes and timings of a <see cref="PulsingWarning"/>.</summary>
public sealed record WarningConfig
{
    public float StartScale { get; init; } = 1;
    public float IntroDelay { get; init; }
    public float IntroScale { get; init; } = 1.5f;
    public float IntroDuration { get; init; } = 0.2f;
    public KeyCurve IntroCurve { get; init; } = KeyCurve.EaseInOut();
    public float IdleScale { get; init; } = 1.2f;
    public float ToIdleDuration { get; init; } = 0.2f;
    public KeyCurve ToIdleCurve { get; init; } = KeyCurve.EaseInOut();

    /// <summary>Holds back both the settling and the first pulse.</summary>
    public float PulseDelay { get; init; }

    public float PulseScale { get; init; } = 1.24f;
    public PulseConfig Pulse { get; init; } = new();
    public float EndPopScale { get; init; } = 1.3f;
    public float EndPopDuration { get; init; } = 0.12f;
    public KeyCurve EndPopCurve { get; init; } = KeyCurve.EaseInOut();
    public float EndShrinkScale { get; init; } = 0.8f;
    public float EndShrinkDuration { get; init; } = 0.18f;
    public KeyCurve EndShrinkCurve { get; init; } = KeyCurve.EaseInOut();
}
