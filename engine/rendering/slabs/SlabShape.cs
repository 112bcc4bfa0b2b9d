namespace Dominoes.Engine.Rendering;

/// <summary>
/// The mesh of a box with rounded corners and bevelled edges, centred on its origin: long in X, thick in Y, wide in Z.
/// Its front faces +Y. The rim is a stack of rings; the two flat faces are not part of the mesh.
/// </summary>
public sealed class SlabShape
{
    internal const int RingCount = 6, PointsPerRing = 4 * PointsPerCorner, VertexCount = RingCount * PointsPerRing;
    const int PointsPerCorner = 6;

    public SlabShape(Vector3 size, float cornerRadius, float bevel)
    {
        (Size, CornerRadius, Bevel) = (size, cornerRadius, bevel);
        ReadOnlySpan<float> tilts = [90, 45, 0, 0, -45, -90];
        for (int i = 0; i < VertexCount; i++)
        {
            var (ring, point) = Math.DivRem(i, PointsPerRing);
            var (corner, step) = Math.DivRem(point, PointsPerCorner);
            var (up, outwards) = MathF.SinCos(float.DegreesToRadians(tilts[ring]));
            var (z, x) = MathF.SinCos((corner + step / (PointsPerCorner - 1f)) * MathF.PI / 2);
            var center = new Vector3(corner is 0 or 3 ? 1 : -1, ring < RingCount / 2 ? 1 : -1, corner < 2 ? 1 : -1)
                * (size / 2 - new Vector3(cornerRadius, bevel, cornerRadius));
            Normals[i] = new(x * outwards, up, z * outwards);
            Positions[i] = center + new Vector3(x, 0, z) * (cornerRadius - bevel) + Normals[i] * bevel;
        }
    }

    public Vector3 Size { get; }
    public float CornerRadius { get; }
    public float Bevel { get; }

    internal Vector3[] Positions { get; } = new Vector3[VertexCount];
    internal Vector3[] Normals { get; } = new Vector3[VertexCount];

    /// <summary>Half the size of the upright box around the shape after a transformation.</summary>
    internal Vector3 ExtentsUnder(in Matrix4x4 m) =>
        (Vector3.Abs(m.X.AsVector3()) * Size.X + Vector3.Abs(m.Y.AsVector3()) * Size.Y
            + Vector3.Abs(m.Z.AsVector3()) * Size.Z) / 2;
}
