namespace Dominoes.Engine.Rendering;

/// <summary>Conversions between nodes and screen points, wherever the node lives: overlay, camera canvas or world.</summary>
public static class Projection
{
    extension(Node node)
    {
        /// <summary>
        /// Where the node's origin shows. Setting it moves the node within its parent's view, at the same depth.
        /// </summary>
        public Vector2 ScreenPosition
        {
            get => node.ToScreen(Vector3.Zero);
            set
            {
                var toScreen = node.Parent is { } parent ? LocalToScreen(parent) : Matrix4x4.Identity;
                float depth = Vector3.Transform(node.LocalPosition, toScreen).Z;
                if (Matrix4x4.Invert(toScreen, out var toLocal))
                    node.LocalPosition = Vector3.Transform(value.WithZ(depth), toLocal);
            }
        }

        public Vector2 ToScreen(Vector3 local) => Vector3.Transform(local, LocalToScreen(node)).XY();

        /// <summary>The point of the node's own XY plane that shows at a screen point.</summary>
        public Vector2 FromScreen(Vector2 screen) => ToPlane(LocalToScreen(node), screen) ?? Vector2.Zero;
    }

    extension(RectNode node)
    {
        /// <summary>The smallest upright screen rectangle around the node.</summary>
        /// <remarks>
        /// Several parts of a screen ask for their own or another's in every frame. All it depends on (poses, rectangles,
        /// parents, switches, canvases and the camera) counts as a scene change, so it is worked out again only after one.
        /// </remarks>
        public Rect ScreenRect
        {
            get
            {
                if (node.screenRect.Changes != SceneChanges.Count)
                    node.screenRect = (Enclose(node.Rect, LocalToScreen(node)), SceneChanges.Count);
                return node.screenRect.Rect;
            }
        }

        public bool ContainsScreenPoint(Vector2 screen) => Covers(node.Rect, LocalToScreen(node), screen);
    }

    internal static Matrix4x4 LocalToScreen(Node node) =>
        node.Get<Canvas>() is { } canvas ? canvas.ToScreen
        : node.LocalMatrix * (node.Parent is { } parent ? LocalToScreen(parent) : WorldToScreen);

    /// <summary>Without a camera, world units are screen pixels.</summary>
    internal static Matrix4x4 WorldToScreen => Camera.Main?.WorldToScreen ?? Matrix4x4.Identity;

    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    internal static bool Covers(Rect rect, in Matrix4x4 toScreen, Vector2 screen) =>
        ToPlane(toScreen, screen) is { } local && rect.Contains(local);

    internal static Rect Enclose(Rect rect, in Matrix4x4 m)
    {
        var center = Vector2.Transform(rect.Center, m);
        var reach = (Vector2.Abs(new(m.M11, m.M12)) * MathF.Abs(rect.Width)
            + Vector2.Abs(new(m.M21, m.M22)) * MathF.Abs(rect.Height)) / 2;
        return new(center - reach, 2 * reach);
    }

    static Vector2? ToPlane(in Matrix4x4 toScreen, Vector2 screen) =>
        Matrix3x2.Invert(Flatten(toScreen), out var toLocal) ? Vector2.Transform(screen, toLocal) : null;
}
