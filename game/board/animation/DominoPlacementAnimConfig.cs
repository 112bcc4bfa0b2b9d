namespace Dominoes.Game.Board;

/// <summary>The drop of a tile's body onto the table. Poses are local to the tile.</summary>
public sealed record DominoPlacementAnimConfig
{
    public Vector3 startLocalPosition { get; init; } = new(0, 5, 0);
    public Vector3 startLocalRotation { get; init; } = new(0, 0, -20);
    public Vector3 startLocalScale { get; init; } = Vector3.One;
    public Vector3 fallLocalPosition { get; init; } = DominoReferencer.RestPosition;
    public Vector3 fallLocalRotation { get; init; }
    public Vector3 fallLocalScale { get; init; } = Vector3.One;
    public float fallDuration { get; init; } = 0.18f;
    public KeyCurve positionCurve { get; init; } = KeyCurve.EaseInOut();
    public KeyCurve rotationCurve { get; init; } = KeyCurve.EaseInOut();
    public float squashDuration { get; init; } = 0.2f;

    /// <summary>The share of the fall after which the squash starts.</summary>
    public float squashStartNormalizedTime { get; init; } = 0.75f;

    public Vector2 squashScaleXZ { get; init; } = new(1.18f);
    public float squashScaleY { get; init; } = 0.9f;

    /// <summary>0 is the scale at rest and 1 the full squash.</summary>
    public KeyCurve scaleCurve { get; init; } = KeyCurve.Flat((0, 0), (0.35f, 1), (1, 0));

    public float fxSpawnDelay { get; init; }
}
