namespace Dominoes.Game.Social;

/// <summary>Spreads every child, active or not, over an arc. Angles are in degrees, anticlockwise from the right.</summary>
public sealed class RadialLayout : Component, ILayoutController
{
    public float fDistance { get; init; }
    public float MinAngle { get; init; }
    public float MaxAngle { get; init; }

    public float StartAngle
    {
        get;
        set
        {
            field = value;
            Layout.MarkDirty(AttachedNode);
        }
    }

    public void Arrange(Axis axis)
    {
        float step = (MaxAngle - MinAngle) / Math.Max(1, Node.Children.Count - 1);
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(StartAngle + i * step));
            Node.Children[i].LocalPosition = new Vector3(cos, sin, 0) * fDistance;
        }
    }
}
