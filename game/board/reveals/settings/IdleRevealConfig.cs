namespace Dominoes.Game.Board;

/// <summary>A reveal in which the tile keeps turning under a banner before it flies to its cells.</summary>
public abstract record IdleRevealConfig : SpinConfig
{
    /// <summary>Degrees per second.</summary>
    public float idleRotationSpeedX { get; set; } = 45;

    /// <summary>With 0 or less, only a tap ends the turning.</summary>
    public float idleAutoAdvanceDelay { get; set; } = 3;

    public Vector3 hiddenUiScale { get; init; }
    public float textIntroDuration { get; set; } = 0.22f;
    public KeyCurve textIntroScaleCurve { get; set; } = KeyCurve.Flat((0, 0), (0.7f, 1.15f), (1, 1));
    public float textHideDuration { get; set; } = 0.18f;
    public float endDuration { get; set; } = 0.35f;
    public KeyCurve endPositionCurve { get; set; } = KeyCurve.EaseInOut();
    public float squashDuration { get; set; } = 0.2f;

    /// <summary>The share of the flight after which the squash starts.</summary>
    public float squashStartNormalizedTime { get; set; } = 0.75f;

    public KeyCurve squashScaleCurve { get; set; } = KeyCurve.Flat((0, 0), (0.35f, 1), (1, 0));
    public Vector3 squashTargetScale { get; set; } = new(1.18f, 0.9f, 1.18f);
}
