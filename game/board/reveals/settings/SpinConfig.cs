namespace Dominoes.Game.Board;

/// <summary>How a tile spins up to the middle of the screen, which is how every reveal begins.</summary>
public abstract record SpinConfig
{
    public Vector3 spinTargetPositionOffset { get; init; }
    public Vector3 spinStartRotationOffset { get; init; }

    /// <summary>The angles run as plain numbers, so they may lie beyond a whole turn.</summary>
    public Vector3 spinTargetRotation { get; set; } = new(-393, 15, 0);

    /// <summary>Multiplied by the camera's size, so that the tile looks as large over any board.</summary>
    public Vector3 spinTargetScale { get; set; } = new(0.375f);

    public float spinDuration { get; set; } = 0.7f;
    public KeyCurve spinPositionCurve { get; set; } = KeyCurve.EaseInOut();
    public KeyCurve spinRotationCurve { get; set; } = KeyCurve.EaseInOut();
    public KeyCurve spinScaleCurve { get; set; } = KeyCurve.EaseInOut();
}
