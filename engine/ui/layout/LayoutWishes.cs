namespace Dominoes.Engine.UI;

/// <summary>Chainable ways to tell a row, a column or a content fitter how large a node should be.</summary>
public static class LayoutWishes
{
    /// <summary>Exactly this wide, whatever the node holds.</summary>
    public static RectNode Wide(this RectNode node, float width)
    {
        var wish = node.Wishes();
        (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth, node.Width) = (width, width, 0, width);
        return node;
    }

    /// <summary>Exactly this tall, whatever the node holds.</summary>
    public static RectNode Tall(this RectNode node, float height)
    {
        var wish = node.Wishes();
        (wish.MinHeight, wish.PreferredHeight, wish.FlexibleHeight, node.Height) = (height, height, 0, height);
        return node;
    }

    /// <summary>A size to fall back on, which a column may still stretch.</summary>
    public static RectNode Preferring(this RectNode node, float width, float height)
    {
        node.Tall(height).Wishes().PreferredWidth = width;
        node.Width = width;
        return node;
    }

    /// <summary>Takes a share of the width that the rest of its row leaves, and no more than that.</summary>
    public static RectNode Grow(this RectNode node, float share = 1)
    {
        var wish = node.Wishes();
        (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth) = (0, 0, share);
        return node;
    }

    /// <summary>Takes a share of the height that the rest of its column leaves.</summary>
    public static RectNode GrowTall(this RectNode node, float share = 1)
    {
        var wish = node.Wishes();
        (wish.MinHeight, wish.PreferredHeight, wish.FlexibleHeight) = (0, 0, share);
        return node;
    }

    /// <summary>As wide as its content, even in a column that stretches the others.</summary>
    public static RectNode Snug(this RectNode node)
    {
        node.Wishes().FlexibleWidth = 0;
        return node;
    }

    /// <summary>Left out of the parent's layout: placed by its own anchors, like a badge or a backdrop.</summary>
    public static RectNode Floating(this RectNode node)
    {
        node.Wishes().IgnoreLayout = true;
        return node;
    }

    public static LayoutElement Wishes(this RectNode node) => node.Get<LayoutElement>() ?? node.Add(new LayoutElement());
}
