namespace Dominoes.Engine.UI;

/// <summary>
/// A node with a rectangle, Y up, anchored in its parent's. The anchors are fractions of the parent;
/// <see cref="SizeDelta"/> is added to the span between them, and the pivot lies at <see cref="AnchoredPosition"/> from them.
/// On a screen that reads from the right the placement is mirrored: anchors, pivot and offsets are written as for a
/// screen that reads from the left, and the rectangle lands where a mirror would put it in its parent's.
/// </summary>
public sealed class RectNode : Node
{
    Vector2 anchorMin = Anchor.Center, anchorMax = Anchor.Center, pivot = Anchor.Center;
    Vector2 anchoredPosition, sizeDelta = new(100);
    bool keepsLeftToRight, rightToLeft, mirrored;

    public RectNode(string name, params IEnumerable<Node?> children) : base(name, children) => Resolve();

    /// <summary>In this node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The screen rectangle last worked out, and the count of scene changes it was worked out at.</summary>
    internal (Rect Rect, long Changes) screenRect = (default, -1);

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The actual size; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width { get => Rect.Width; set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X }; }
    public float Height { get => Rect.Height; set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The bottom-left corner, from the lower anchors. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner, from the upper anchors.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>
    /// Whether this node and what it holds run from the right: true under a canvas that reads from the right, unless
    /// this node or one above it <see cref="KeepsLeftToRight"/>.
    /// </summary>
    public bool RightToLeft => rightToLeft;

    /// <summary>
    /// Keeps this node and everything under it placed as on a screen that reads from the left, such as a game table,
    /// a tile or a bubble that follows a point of the screen. It is the one way out of the mirroring.
    /// </summary>
    public bool KeepsLeftToRight
    {
        get => keepsLeftToRight;
        set
        {
            if (keepsLeftToRight == value)
                return;
            keepsLeftToRight = value;
            UpdateDirection();
        }
    }

    /// <summary>
    /// How far along an axis a point of this node's own space lies from its leading edge: the top, or on a row the
    /// edge that the screen reads from.
    /// </summary>
    public float FromLeadingEdge(Vector2 point, Axis axis) => FromLeadingEdge(Rect, point, axis, fromBottom: false);

    /// <summary>
    /// How far this node, scrolled in its parent, has moved back past the parent's leading edge; a column counted
    /// <paramref name="fromBottom"/>, as a row of pages is, past the parent's bottom edge.
    /// </summary>
    public float ScrolledAlong(Axis axis, bool fromBottom = false) =>
        FromLeadingEdge(Rect, Vector2.Zero, axis, fromBottom) - FromLeadingEdge(ParentRect, LocalPosition.XY(), axis, fromBottom);

    /// <summary>
    /// Where a point of the screen lies along an axis of the parent, counted as <see cref="AnchoredPosition"/> is, so
    /// that a drag moves this node by the change in it: on a row that runs from the right, leftwards.
    /// </summary>
    public float AnchoredAlong(Vector2 screenPoint, Axis axis) =>
        Mirror(Parent?.FromScreen(screenPoint) ?? Vector2.Zero)[(int)axis];

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = Mirror(value.XY() - AnchorPoint);
            base.LocalPosition = value;
        }
    }

    Rect ParentRect => (Parent as RectNode)?.Rect ?? default;
    Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * PlacedAnchorMin + AnchorSpan * PlacedPivot;

    // What the placement comes to on this screen: the authored values, or their mirror images.
    Vector2 PlacedAnchorMin => mirrored ? anchorMin with { X = 1 - anchorMax.X } : anchorMin;
    Vector2 PlacedPivot => mirrored ? pivot with { X = 1 - pivot.X } : pivot;

    // A row starts on the right only where the placement is mirrored, so that a node kept left to right scrolls from the left.
    float FromLeadingEdge(Rect rect, Vector2 point, Axis axis, bool fromBottom) => axis == Axis.Vertical
        ? fromBottom ? point.Y - rect.Y : rect.Top - point.Y
        : mirrored ? rect.Right - point.X
        : point.X - rect.X;

    Vector2 Mirror(Vector2 offset) => mirrored ? offset with { X = -offset.X } : offset;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Resolve();
    }

    private protected override void OnParentChanged()
    {
        if (!UpdateDirection())
            Resolve();
    }

    /// <summary>Takes the direction again, from a canvas on this node or from the parent, down the subtree.</summary>
    internal bool UpdateDirection()
    {
        bool parentRightToLeft = Parent switch
        {
            RectNode parent => parent.rightToLeft,
            null => false,
            var other => other.RightToLeft,
        };
        bool readsRight = !keepsLeftToRight && (this.Get<Canvas>() is { } canvas ? canvas.RightToLeft : parentRightToLeft);
        bool mirror = readsRight && Parent is RectNode { rightToLeft: true };
        if ((readsRight, mirror) == (rightToLeft, mirrored))
            return false;

        (rightToLeft, mirrored) = (readsRight, mirror);
        Resolve(always: true);
        UpdateDirectionBelow(this);
        return true;
    }

    // Rectangles may also hang under plain nodes, such as a model's.
    static void UpdateDirectionBelow(Node node)
    {
        foreach (var child in node.ChildSpan)
        {
            if (child is RectNode rect)
                rect.UpdateDirection();
            else
                UpdateDirectionBelow(child);
        }
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Resolve();
    }

    void Resolve(bool always = false)
    {
        base.LocalPosition = (AnchorPoint + Mirror(anchoredPosition)).WithZ(base.LocalPosition.Z);
        var size = AnchorSpan + sizeDelta;
        var resolved = new Rect(-size * PlacedPivot, size);
        if (resolved == Rect && !always)
            return;

        Rect = resolved;
        SceneChanges.Note();
        foreach (var child in ChildSpan)
            (child as RectNode)?.Resolve();
        for (int i = 0; i < Components.Count; i++)
        {
            if (Components[i].IsActiveAndEnabled)
                Components[i].RectChanged();
        }

        Layout.MarkDirty(this);
    }
}
