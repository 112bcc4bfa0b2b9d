namespace Dominoes.Game.Board;

/// <summary>The flight of a dealt or drawn tile.</summary>
public sealed record DominoSimpleMoveAnimConfig
{
    /// <summary>A share of the size at which the tile arrives.</summary>
    public Vector3 startScale { get; set; } = Vector3.One;

    public KeyCurve scaleCurve { get; set; } = KeyCurve.EaseInOut();
    public float yArcHeight { get; init; }
    public KeyCurve yArcCurve { get; set; } = KeyCurve.Linear(0, 0, 1, 0);

    /// <summary>How much larger the tile is at the top of its arc.</summary>
    public float arcScaleMultiplier { get; init; }

    public KeyCurve arcScaleCurve { get; set; } = KeyCurve.Linear(0, 0, 1, 0);
    public float moveDuration { get; set; } = 0.35f;
    public KeyCurve moveCurve { get; set; } = KeyCurve.EaseInOut();
    public KeyCurve rotationCurve { get; set; } = KeyCurve.EaseInOut();
}
