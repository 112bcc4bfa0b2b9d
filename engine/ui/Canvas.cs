using Dominoes.Engine.Text;

namespace Dominoes.Engine.UI;

/// <summary>
/// The root of a screenful of UI. Directly under a camera's node it is a plane that follows that camera;
/// anywhere else it is an overlay whose world units are screen pixels. Canvases do not nest: use <see cref="Sorting"/>.
/// </summary>
public sealed class Canvas : Sorting
{
    public const float DefaultWidth = 600;

    Canvas(SortingLayer layer, int order, float width) : base(layer, order) => ScaleFactor = Screen.Width / width;

    /// <summary>
    /// Whether the screen reads from the right, as in Arabic and Hebrew. It is decided once, from the language selected
    /// when the screen is made, so that every row, grid and text on it runs the same way.
    /// </summary>
    public bool RightToLeft { get; init; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; }

    /// <summary>The camera that this plane follows; null for an overlay.</summary>
    public Camera? Camera => Node.Parent?.Get<Camera>();

    /// <summary>How far in front of its camera the plane lies, in world units.</summary>
    public float PlaneDistance { get; private init; }

    internal Matrix4x4 ToScreen => Matrix4x4.CreateScale(ScaleFactor) * Matrix4x4.CreateTranslation(Screen.Center.WithZ(0));

    /// <summary>A screen-sized rectangle, <paramref name="width"/> units wide, to put things on with <c>Holding</c>.</summary>
    public static RectNode Create(
        string name, SortingLayer layer = SortingLayer.Interface, int order = 0, float width = DefaultWidth,
            float planeDistance = 10)
    {
        var node = new RectNode(name).Sized(width, width * Screen.Height / Screen.Width);
        node.Add(new Canvas(layer, order, width)
        {
            PlaneDistance = planeDistance,
            RightToLeft = Localization.SelectedLocale.IsRightToLeft,
        }).Fit();
        return node;
    }

    protected override void OnCreated()
    {
        RectNode.UpdateDirection();
        Fit();
    }

    internal void Fit() => (Node.LocalPosition, Node.LocalScale) = Camera is { } camera
        ? (new Vector3(0, 0, PlaneDistance), new Vector3(ScaleFactor / camera.PixelsPerUnit))
        : (Screen.Center.WithZ(0), new Vector3(ScaleFactor));
}
