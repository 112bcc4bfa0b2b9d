namespace Dominoes.Game.Board;

/// <summary>An opponent's last tile: a long spin, then a drop along an arc.</summary>
public record DominoLosingAnimConfig : SpinConfig
{
    public DominoLosingAnimConfig() => (spinTargetRotation, spinDuration) = (new(-393, -12, 24), 1.2f);

    public float spinToEndDelay { get; init; }
    public float endDuration { get; set; } = 0.45f;
    public KeyCurve endCurve { get; set; } = KeyCurve.EaseInOut();

    /// <summary>How far the arc's control point lies above the straight way.</summary>
    public float endArcHeight { get; set; } = 0.6f;

    public float squashScaleX { get; set; } = 1.1f;
    public float squashScaleZ { get; set; } = 1.25f;
    public float squashRotZ { get; init; }
    public float squashDuration { get; set; } = 0.15f;
    public float recoverDuration { get; set; } = 0.25f;
    public float fxLoseSpawnDelay { get; init; }
    public float postAnimationDelay { get; set; } = 1;
}
