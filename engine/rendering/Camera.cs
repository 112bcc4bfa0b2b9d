namespace Dominoes.Engine.Rendering;

/// <summary>An orthographic camera. Screen points carry their distance from the camera in Z.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => Held.Value;

    static readonly LiveSlot<Camera> Held = new();

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            SceneChanges.Set(ref field, value);
            if (AttachedNode is not null)
                FitCanvases();
        }
    } = 15;

    public float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    /// <summary>Z is scaled like X and Y, so that solids keep their proportions.</summary>
    internal Matrix4x4 WorldToScreen
    {
        get
        {
            Matrix4x4.Invert(Node.LocalToWorld, out var view);
            return view * Matrix4x4.CreateScale(PixelsPerUnit) * Matrix4x4.CreateTranslation(Screen.Center.WithZ(0));
        }
    }

    /// <summary>A camera above the origin looking straight down: world X runs right and world Z up the screen.</summary>
    public static Node LookingDown(float height, float size, out Camera camera) =>
        new Node("Camera").Posed(new(0, height, 0), new(90, 0, 0)).With(new Camera { OrthographicSize = size }, out camera);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var point = Vector3.Transform(world, WorldToScreen);
        return point with { Z = point.Z / PixelsPerUnit };
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen, float depth) =>
        Node.TransformPoint(((screen - Screen.Center) / PixelsPerUnit).WithZ(depth));

    public Ray ScreenPointToRay(Vector2 screen) =>
        new(ScreenToWorldPoint(screen, 0), Vector3.Transform(Vector3.UnitZ, Node.Rotation));

    protected override void OnCreated()
    {
        Held.Set(this);
        FitCanvases();
    }

    void FitCanvases()
    {
        foreach (var child in Node.ChildSpan)
            child.Get<Canvas>()?.Fit();
    }
}
