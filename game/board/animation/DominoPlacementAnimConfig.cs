namespace Dominoes.Game.Board;

/// <summary>The drop of a tile's body onto the table. Poses are local to the tile.</summary>
public sealed record DominoPlacementAnimConfig
{
    public Vector3 startLocalPosition { get; set; } = new(0, 5, 0);
    public Vector3 startLocalRotation { get; set; } = new(0, 0, -20);
    public Vector3 startLocalScale { get; set; } = Vector3.One;
    public Vector3 fallLocalPosition { get; set; } = DominoReferencer.RestPosition;
    public Vector3 fallLocalRotation { get; init; }
    public Vector3 fallLocalScale { get; set; } = Vector3.One;
    public float fallDuration { get; set; } = 0.18f;
    public KeyCurve positionCurve { get; set; } = KeyCurve.EaseInOut();
    public KeyCurve rotationCurve { get; set; } = KeyCurve.EaseInOut();
    public float squashDuration { get; set; } = 0.2f;

    /// <summary>The share of the fall after which the squash starts.</summary>
    public float squashStartNormalizedTime { get; set; } = 0.75f;

    public Vector2 squashScaleXZ { get; set; } = new(1.18f);
    public float squashScaleY { get; set; } = 0.9f;

    /// <summary>0 is the scale at rest and 1 the full squash.</summary>
    public KeyCurve scaleCurve { get; set; } = KeyCurve.Flat((0, 0), (0.35f, 1), (1, 0));

    public float fxSpawnDelay { get; init; }
}
