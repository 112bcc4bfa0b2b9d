namespace Dominoes.Game.Board;

/// <summary>Where and how large a tile was in the world, before it changed parent.</summary>
public readonly record struct TilePose(Vector3 Position, Quaternion Rotation, float Scale)
{
    public static TilePose Of(Node node) => new(node.Position, node.Rotation, node.WorldScale.X);

    public Vector3 ScaleUnder(Node parent) => new(Scale / parent.WorldScale.X);

    public void ApplyTo(Node node) =>
        (node.Position, node.Rotation, node.LocalScale) = (Position, Rotation, ScaleUnder(node.Parent!));
}
