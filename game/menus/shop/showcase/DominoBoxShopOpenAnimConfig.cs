namespace Dominoes.Game.Menus;

/// <summary>The poses and the timing of the domino box. Poses are in the space of the stand that it is on.</summary>
public sealed record DominoBoxShopOpenAnimConfig
{
    public Vector3 boxStartPosition { get; set; } = new(3.5f, 5, 0);
    public Vector3 boxStartRotation { get; set; } = new(27, -36, 30);
    public Vector3 boxStartScale { get; set; } = new(0.7f);
    public Vector3 boxEndPosition { get; set; } = new(3.5f, 5, 0);
    public Vector3 boxEndRotation { get; set; } = new(27, -36, 30);
    public Vector3 boxEndScale { get; set; } = Vector3.One;
    public float animationDuration { get; set; } = 0.35f;
    public KeyCurve positionCurve { get; set; } = KeyCurve.EaseInOut();
    public KeyCurve rotationCurve { get; set; } = KeyCurve.EaseInOut();
    public KeyCurve scaleCurve { get; set; } = KeyCurve.EaseInOut();

    public Vector3 lidOpenLocalRotation { get; set; } = new(0, 0, 80);
    public KeyCurve lidRotationCurve { get; set; } = KeyCurve.EaseInOut();
    public Vector3 latchOpenLocalRotation { get; set; } = new(-90, 0, 0);
    public KeyCurve latchRotationCurve { get; set; } = KeyCurve.EaseInOut();
    public float fxSpawnDelay { get; set; } = 0.05f;

    public float dominoAnimationStartDelay { get; init; }
    public float dominoBounceHeight { get; set; } = 0.5f;

    /// <summary>Up and down together.</summary>
    public float dominoBounceDuration { get; set; } = 0.4f;

    public KeyCurve dominoYCurve { get; set; } = KeyCurve.EaseInOut();

    /// <summary>For each tile, on top of <see cref="dominoAnimationStartDelay"/>.</summary>
    public IReadOnlyList<float> dominoDelays { get; set; } = [0, 0.03f, 0.06f, 0.09f];
}
