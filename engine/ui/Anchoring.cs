namespace Dominoes.Engine.UI;

/// <summary>Chainable placement of rectangles. Offsets are Y up; insets and margins point inwards.</summary>
public static class Anchoring
{
    /// <summary>On a node that would size itself, such as a text or a row, the size also holds in layouts.</summary>
    public static RectNode Sized(this RectNode node, float width, float height)
    {
        if (node.Get<ILayoutElement>() is not null)
            node.Wide(width).Tall(height);
        node.SizeDelta = new(width, height);
        return node;
    }

    public static RectNode Sized(this RectNode node, float side) => node.Sized(side, side);

    /// <summary>Puts the node's own <paramref name="anchor"/> point on the parent's, moved by the offset.</summary>
    public static RectNode At(this RectNode node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.Pivot = anchor;
        return node.Pinned(anchor, x, y);
    }

    /// <summary>Like <see cref="At"/>, but places the node's centre, so that it also scales and turns about it.</summary>
    public static RectNode CenteredAt(this RectNode node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.Pivot = Anchor.Center;
        return node.Pinned(anchor, x, y);
    }

    /// <summary>Moves the pivot and leaves the rectangle where it is.</summary>
    public static RectNode Pivoted(this RectNode node, Vector2 pivot)
    {
        var (min, max) = (node.OffsetMin, node.OffsetMax);
        node.Pivot = pivot;
        node.SetOffsets(min, max);
        return node;
    }

    /// <summary>Keeps the node and its subtree as they are placed on a screen that reads from the left.</summary>
    public static RectNode LeftToRight(this RectNode node)
    {
        node.KeepsLeftToRight = true;
        return node;
    }

    public static RectNode Stretch(this RectNode node, float inset = 0) => node.Stretch(inset, inset, inset, inset);

    public static RectNode Stretch(this RectNode node, float left, float top, float right, float bottom) =>
        node.Spanning(Anchor.BottomLeft, Anchor.TopRight, new(left, bottom), new(-right, -top));

    /// <summary>A full-width strip, <paramref name="gap"/> below the parent's top edge.</summary>
    public static RectNode DockTop(this RectNode node, float height, float gap = 0, float margin = 0) =>
        node.Spanning(Anchor.TopLeft, Anchor.TopRight, new(margin, -gap - height), new(-margin, -gap))
            .Pivoted(Anchor.Top).KeepingHeight(height);

    /// <summary>A full-width strip, <paramref name="gap"/> above the parent's bottom edge.</summary>
    public static RectNode DockBottom(this RectNode node, float height, float gap = 0, float margin = 0) =>
        node.Spanning(Anchor.BottomLeft, Anchor.BottomRight, new(margin, gap), new(-margin, gap + height))
            .Pivoted(Anchor.Bottom).KeepingHeight(height);

    public static RectNode Spanning(
        this RectNode node, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        (node.AnchorMin, node.AnchorMax) = (anchorMin, anchorMax);
        node.SetOffsets(offsetMin, offsetMax);
        return node;
    }

    static RectNode KeepingHeight(this RectNode node, float height) =>
        node.Get<ILayoutElement>() is null ? node : node.Tall(height);

    static RectNode Pinned(this RectNode node, Vector2 anchor, float x, float y)
    {
        (node.AnchorMin, node.AnchorMax, node.AnchoredPosition) = (anchor, anchor, new(x, y));
        return node;
    }
}
