namespace Dominoes.Game.Board;

/// <summary>The losing slam that hangs, then creeps towards the board, while the rewind is on offer.</summary>
public sealed record DominoLosingRVDAnimConfig : DominoLosingAnimConfig
{
    public WarningConfig youWillLose { get; set; } = new();
    public WarningConfig quitWindow { get; set; } = new() { IntroDelay = 0.08f, PulseDelay = 0.08f };

    public float vignetteLoseStartAlpha { get; init; }
    public float vignetteLosePulseMaxAlpha { get; set; } = 0.5f;
    public float vignetteLoseFinalAlpha { get; set; } = 0.6f;
    public float vignetteLoseFadeOutDuration { get; set; } = 0.3f;
    public PulseConfig vignetteLosePulse { get; set; } = new();

    public float preDescentIdleDuration { get; set; } = 0.6f;
    public KeyCurve preDescentIdleScaleCurve { get; set; } = KeyCurve.Flat((0, 1), (1, 1));

    /// <summary>The approach is drawn out when the offer lasts longer than this and the hang together.</summary>
    public float approachDuration { get; set; } = 1.8f;

    /// <summary>The share of the way to the board that the approach covers.</summary>
    public float approachCompletion { get; set; } = 0.88f;

    public KeyCurve approachCurve { get; set; } = KeyCurve.EaseInOut();
    public Vector3 shakePositionAmplitude { get; set; } = new(0.18f, 0.18f, 0);
    public Vector3 shakeRotationAmplitude { get; set; } = new(3, 3, 8);
    public Vector3 shakeScaleAmplitude { get; set; } = new(0.03f);
    public float shakeFrequencyStart { get; set; } = 8;
    public float shakeFrequencyEnd { get; set; } = 26;
    public KeyCurve shakeAmplitudeCurve { get; set; } = KeyCurve.EaseInOut();
}
