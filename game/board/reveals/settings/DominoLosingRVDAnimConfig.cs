namespace Dominoes.Game.Board;

/// <summary>The losing slam that hangs, then creeps towards the board, while the rewind is on offer.</summary>
public sealed record DominoLosingRVDAnimConfig : DominoLosingAnimConfig
{
    public WarningConfig youWillLose { get; init; } = new();
    public WarningConfig quitWindow { get; init; } = new() { IntroDelay = 0.08f, PulseDelay = 0.08f };

    public float vignetteLoseStartAlpha { get; init; }
    public float vignetteLosePulseMaxAlpha { get; init; } = 0.5f;
    public float vignetteLoseFinalAlpha { get; init; } = 0.6f;
    public float vignetteLoseFadeOutDuration { get; init; } = 0.3f;
    public PulseConfig vignetteLosePulse { get; init; } = new();

    public float preDescentIdleDuration { get; init; } = 0.6f;
    public KeyCurve preDescentIdleScaleCurve { get; init; } = KeyCurve.Flat((0, 1), (1, 1));

    /// <summary>The approach is drawn out when the offer lasts longer than this and the hang together.</summary>
    public float approachDuration { get; init; } = 1.8f;

    /// <summary>The share of the way to the board that the approach covers.</summary>
    public float approachCompletion { get; init; } = 0.88f;

    public KeyCurve approachCurve { get; init; } = KeyCurve.EaseInOut();
    public Vector3 shakePositionAmplitude { get; init; } = new(0.18f, 0.18f, 0);
    public Vector3 shakeRotationAmplitude { get; init; } = new(3, 3, 8);
    public Vector3 shakeScaleAmplitude { get; init; } = new(0.03f);
    public float shakeFrequencyStart { get; init; } = 8;
    public float shakeFrequencyEnd { get; init; } = 26;
    public KeyCurve shakeAmplitudeCurve { get; init; } = KeyCurve.EaseInOut();
}
