namespace Dominoes.Engine.UI;

/// <summary>Runs the layout controllers of whatever changed, before the frame is drawn.</summary>
public static class Layout
{
    static readonly List<Node> Dirty = [];
    static Node? rebuilding;

    /// <summary>Says that the size this node wants, or the set of its children, has changed.</summary>
    public static void MarkDirty(Node? node)
    {
        if (node is not { IsActiveInTree: true } || (rebuilding is not null && node.IsWithin(rebuilding)))
            return;

        while (node.Parent is { } parent && IsControlled(parent))
            node = parent;
        if (IsControlled(node) && !Dirty.Contains(node))
            Dirty.Add(node);
    }

    /// <summary>Lays out everything that is pending now, for code that needs positions before the frame ends.</summary>
    public static void Flush()
    {
        for (int i = 0; i < Dirty.Count && rebuilding is null; i++)
            Log.Guard(Dirty[i], Rebuild);
        if (rebuilding is null)
            Dirty.Clear();
    }

    /// <summary>Lays a subtree out at once: all widths, then all heights.</summary>
    public static void Rebuild(Node root)
    {
        var outer = rebuilding;
        rebuilding = outer ?? root;
        try
        {
            Arrange(root, Axis.Horizontal);
            Arrange(root, Axis.Vertical);
        }
        finally
        {
            rebuilding = outer;
        }
    }

    /// <summary>The combined wishes of a node's enabled elements; a value that none has an opinion on stays negative.</summary>
    public static LayoutSize Measure(Node node, Axis axis)
    {
        (int Priority, float Value) min = (int.MinValue, -1), preferred = min, flexible = min;
        foreach (var component in node.ComponentSpan)
        {
            if (!component.Enabled || component is not ILayoutElement element)
                continue;
            var wish = element.Measure(axis);
            Consider(ref min, element.LayoutPriority, wish.Min);
            Consider(ref preferred, element.LayoutPriority, wish.Preferred);
            Consider(ref flexible, element.LayoutPriority, wish.Flexible);
        }

        return new(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);

        static void Consider(ref (int Priority, float Value) best, int priority, float value)
        {
            if (value >= 0 && (priority, value).CompareTo(best) > 0)
                best = (priority, value);
        }
    }

    static bool IsControlled(Node node) => node.Get<ILayoutController>() is not null;

    static void Arrange(Node node, Axis axis)
    {
        if (!node.Active || node.IsDestroyed)
            return;

        RunControllers(node, axis, sizingSelf: true);
        RunControllers(node, axis, sizingSelf: false);
        for (int i = 0; i < node.Children.Count; i++)
            Arrange(node.Children[i], axis);
    }

    static void RunControllers(Node node, Axis axis, bool sizingSelf)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component.Enabled && component is ILayoutController controller && controller.SizesSelf == sizingSelf)
                controller.Arrange(axis);
        }
    }
}
