/*
 * Picks boxes with rays. A collider is in the shared Live list only while enabled, and Raycast
 * goes through that list, keeping the nearest hit in the wanted layer. Each box is tested in its
 * node's own space, where it is upright and centred on the origin.
 */
namespace Dominoes.Engine.Rendering;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>A box around its node that rays can pick while it is enabled.</summary>
public sealed class Collider(string layer, Vector3 size) : Component
{
    static readonly List<Collider> Live = [];

    public string Layer { get; } = layer;

    /// <summary>The nearest box of the layer along the ray, or null.</summary>
    public static RayHit? Raycast(Ray ray, string layer, float maxDistance)
    {
        RayHit? nearest = null;
        foreach (var collider in Live)
        {
            // The limit is inclusive, and between equal distances the later in the list wins.
            if (collider.Layer == layer && collider.DistanceAlong(ray) is { } distance
                && distance <= (nearest?.Distance ?? maxDistance))
                nearest = new(collider, ray.Origin + ray.Direction * distance, distance);
        }

        return nearest;
    }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
            return null;

        // The direction is not normalised again, so the distance stays in lengths of the world
        // ray's Direction and can be used there unchanged.
        var (origin, direction) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        var (a, b) = ((-size / 2 - origin) / direction, (size / 2 - origin) / direction);
        var (near, far) = (Vector3.Min(a, b), Vector3.Max(a, b));
        // The ray is inside the box from the last entry to the first exit. For a box of side 2 and
        // a ray from z = -5 along +z, that is 4 to 6, giving 4. The 0 makes a start inside count
        // as distance 0 and rules out boxes behind.
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        return enter <= MathF.Min(MathF.Min(far.X, far.Y), far.Z) ? enter : null;
    }
}
