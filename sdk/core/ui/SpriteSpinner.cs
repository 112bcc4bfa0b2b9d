namespace VornSDK.Core.UI;

/// <summary>A busy sign: while enabled it cycles the image on its node through frames, turns it, or both.</summary>
public sealed class SpriteSpinner : Component
{
    Quaternion _startRotation;
    float elapsed;

    public IReadOnlyList<Sprite> Frames { get; init; } = [];
    public float FramesPerSecond { get; init; } = 12;

    /// <summary>Degrees per second, clockwise.</summary>
    public float RotationSpeed { get; init; }

    protected override void OnCreated() => _startRotation = Node.LocalRotation;

    protected override void OnEnabled() => Show(0);

    protected override void OnUpdate() => Show(elapsed + Time.UnscaledDelta);

    protected override void OnDisabled() => Node.LocalRotation = _startRotation;

    void Show(float seconds)
    {
        elapsed = seconds;
        if (Frames.Count > 1 && FramesPerSecond > 0)
            Node.Require<Image>().Sprite = Frames[(int)(seconds * FramesPerSecond) % Frames.Count];
        Node.LocalRotation = _startRotation * Maths.Euler(0, 0, -RotationSpeed * seconds % 360);
    }
}
