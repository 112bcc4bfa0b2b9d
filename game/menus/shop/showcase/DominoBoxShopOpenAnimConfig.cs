namespace Dominoes.Game.Menus;

/// <summary>The poses and the timing of the domino box. Poses are in the space of the stand that it is on.</summary>
public sealed record DominoBoxShopOpenAnimConfig
{
    public Vector3 boxStartPosition { get; init; } = new(3.5f, 5, 0);
    public Vector3 boxStartRotation { get; init; } = new(27, -36, 30);
    public Vector3 boxStartScale { get; init; } = new(0.7f);
    public Vector3 boxEndPosition { get; init; } = new(3.5f, 5, 0);
    public Vector3 boxEndRotation { get; init; } = new(27, -36, 30);
    public Vector3 boxEndScale { get; init; } = Vector3.One;
    public float animationDuration { get; init; } = 0.35f;
    public KeyCurve positionCurve { get; init; } = KeyCurve.EaseInOut();
    public KeyCurve rotationCurve { get; init; } = KeyCurve.EaseInOut();
    public KeyCurve scaleCurve { get; init; } = KeyCurve.EaseInOut();

    public Vector3 lidOpenLocalRotation { get; init; } = new(0, 0, 80);
    public KeyCurve lidRotationCurve { get; init; } = KeyCurve.EaseInOut();
    public Vector3 latchOpenLocalRotation { get; init; } = new(-90, 0, 0);
    public KeyCurve latchRotationCurve { get; init; } = KeyCurve.EaseInOut();
    public float fxSpawnDelay { get; init; } = 0.05f;

    public float dominoAnimationStartDelay { get; init; }
    public float dominoBounceHeight { get; init; } = 0.5f;

    /// <summary>Up and down together.</summary>
    public float dominoBounceDuration { get; init; } = 0.4f;

    public KeyCurve dominoYCurve { get; init; } = KeyCurve.EaseInOut();

    /// <summary>For each tile, on top of <see cref="dominoAnimationStartDelay"/>.</summary>
    public IReadOnlyList<float> dominoDelays { get; init; } = [0, 0.03f, 0.06f, 0.09f];
}
