namespace Dominoes.Game.Board;

/// <summary>A reveal in which the tile keeps turning under a banner before it flies to its cells.</summary>
public abstract record IdleRevealConfig : SpinConfig
{
    /// <summary>Degrees per second.</summary>
    public float idleRotationSpeedX { get; init; } = 45;

    /// <summary>With 0 or less, only a tap ends the turning.</summary>
    public float idleAutoAdvanceDelay { get; init; } = 3;

    public Vector3 hiddenUiScale { get; init; }
    public float textIntroDuration { get; init; } = 0.22f;
    public KeyCurve textIntroScaleCurve { get; init; } = KeyCurve.Flat((0, 0), (0.7f, 1.15f), (1, 1));
    public float textHideDuration { get; init; } = 0.18f;
    public float endDuration { get; init; } = 0.35f;
    public KeyCurve endPositionCurve { get; init; } = KeyCurve.EaseInOut();
    public float squashDuration { get; init; } = 0.2f;

    /// <summary>The share of the flight after which the squash starts.</summary>
    public float squashStartNormalizedTime { get; init; } = 0.75f;

    public KeyCurve squashScaleCurve { get; init; } = KeyCurve.Flat((0, 0), (0.35f, 1), (1, 0));
    public Vector3 squashTargetScale { get; init; } = new(1.18f, 0.9f, 1.18f);
}
