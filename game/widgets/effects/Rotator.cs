namespace Dominoes.Game.Widgets;

/// <summary>Turns its node about its own Z axis, anticlockwise, by <paramref name="speed"/> degrees a second.</summary>
public sealed class Rotator(float speed = 10) : Component
{
    protected override void OnUpdate() =>
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Maths.Euler(0, 0, speed * Time.Delta));
}
