namespace Dominoes.Engine.UI;

/// <summary>
/// A node with a rectangle, Y up, anchored in its parent's. The anchors are fractions of the parent;
/// <see cref="SizeDelta"/> is added to the span between them, and the pivot lies at <see cref="AnchoredPosition"/> from them.
/// </summary>
public sealed class RectNode : Node
{
    Vector2 anchorMin = Anchor.Center, anchorMax = Anchor.Center, pivot = Anchor.Center;
    Vector2 anchoredPosition, sizeDelta = new(100);

    public RectNode(string name, params IEnumerable<Node?> children) : base(name, children) => Resolve();

    /// <summary>In this node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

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

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = value.XY() - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    Rect ParentRect => (Parent as RectNode)?.Rect ?? default;
    Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Resolve();
    }

    private protected override void OnParentChanged() => Resolve();

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Resolve();
    }

    void Resolve()
    {
        base.LocalPosition = (AnchorPoint + anchoredPosition).WithZ(base.LocalPosition.Z);
        var size = AnchorSpan + sizeDelta;
        var resolved = new Rect(-size * pivot, size);
        if (resolved == Rect)
            return;

        Rect = resolved;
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
