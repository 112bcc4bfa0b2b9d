namespace Dominoes.Game.Widgets;

/// <summary>
/// Orders popups as they are drawn, back to front: by the layer and order of the sorting they are under, then in tree
/// order, the scene before what persists across scenes.
/// </summary>
sealed class PopupDrawOrder : IComparer<PopupView>
{
    public static readonly PopupDrawOrder Instance = new();

    public int Compare(PopupView? x, PopupView? y)
    {
        if (x is null || y is null)
            return x is null ? (y is null ? 0 : -1) : 1;
        var (a, b) = (SortingOf(x.Node), SortingOf(y.Node));
        int bySorting = a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order.CompareTo(b.Order);
        return bySorting != 0 ? bySorting : InTree(x.Node, y.Node);
    }

    static (SortingLayer Layer, int Order) SortingOf(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Sorting>() is { IsActiveAndEnabled: true } sorting)
                return (sorting.Layer, sorting.Order);
        }

        return (SortingLayer.World, 0);
    }

    static int InTree(Node a, Node b)
    {
        var (pathA, pathB) = (PathOf(a), PathOf(b));
        if (pathA[0] != pathB[0])
            return pathA[0] == Stage.SceneRoot ? -1 : 1;
        int depth = 1;
        while (depth < pathA.Count && depth < pathB.Count && pathA[depth] == pathB[depth])
            depth++;
        if (depth == pathA.Count || depth == pathB.Count)
            return pathA.Count.CompareTo(pathB.Count);
        return pathA[depth].SiblingIndex.CompareTo(pathB[depth].SiblingIndex);
    }

    // From the root down.
    static List<Node> PathOf(Node node)
    {
        var path = new List<Node>();
        for (Node? at = node; at is not null; at = at.Parent)
            path.Add(at);
        path.Reverse();
        return path;
    }
}
