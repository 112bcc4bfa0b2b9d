namespace Dominoes.Engine.Scenes;

/// <summary>Finding components in the tree. Searches include inactive nodes and run in tree order.</summary>
public static class NodeQueries
{
    public static T? Get<T>(this Node node) where T : class
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The component that the layout is known to have put on this node or below it.</summary>
    public static T Require<T>(this Node node) where T : class =>
        node.GetInChildren<T>() ?? throw new InvalidOperationException($"{node} holds no {typeof(T).Name}.");

    public static T? GetInParents<T>(this Node node) where T : class => node.Get<T>() ?? node.Parent?.GetInParents<T>();

    public static T? GetInChildren<T>(this Node node) where T : class
    {
        var found = node.Get<T>();
        for (int i = 0; found is null && i < node.Children.Count; i++)
            found = node.Children[i].GetInChildren<T>();
        return found;
    }

    public static List<T> GetAllInChildren<T>(this Node node) where T : class =>
        [.. node.Subtree().SelectMany(n => n.Components).OfType<T>()];

    /// <summary>This node, then its descendants.</summary>
    public static IEnumerable<Node> Subtree(this Node node)
    {
        var pending = new Stack<Node>([node]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (int i = next.Children.Count - 1; i >= 0; i--)
                pending.Push(next.Children[i]);
        }
    }
}
