namespace Dominoes.Engine.UI;

/// <summary>A scroll view that always comes to rest with one of its content's active children in the middle.</summary>
public sealed class SnapList : ScrollView
{
    // A release faster than this turns the page even when the drag was short.
    const float FlickSpeed = 250;

    public SnapList() => Direction = Axis.Horizontal;

    public int SelectedIndex { get; private set; }

    /// <summary>Raised with the item and its index each time the list sets off for one.</summary>
    public Signal<RectNode, int> ItemSelected { get; } = new();

    public List<RectNode> Items => [.. Content.Children.OfType<RectNode>().Where(item => item.Active)];

    public void ScrollToItem(int index)
    {
        Layout.Flush();
        var items = Items;
        if (items.Count == 0)
            return;
        SelectedIndex = Math.Clamp(index, 0, items.Count - 1);
        GlideTo(OffsetOf(items[SelectedIndex]));
        ItemSelected.Raise(items[SelectedIndex], SelectedIndex);
    }

    public void ScrollToNext() => ScrollToItem(SelectedIndex + 1);

    public void ScrollToPrevious() => ScrollToItem(SelectedIndex - 1);

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        int nearest = Items.Index().OrderBy(item => MathF.Abs(OffsetOf(item.Item) - Offset)).FirstOrDefault().Index;
        ScrollToItem(nearest == SelectedIndex && MathF.Abs(Velocity) > FlickSpeed ? nearest + MathF.Sign(Velocity) : nearest);
    }

    public override void OnScroll(Vector2 notches)
    {
        // One turn of a wheel sends many notches: they count once the list is nearly at rest.
        if (MathF.Abs(Velocity) < FlickSpeed)
            ScrollToItem(SelectedIndex + MathF.Sign(Forward(notches)));
    }

    float OffsetOf(RectNode item)
    {
        var middle = item.LocalPosition.XY() + item.Rect.Center;
        return Content.FromLeadingEdge(middle, Direction) - ViewLength / 2;
    }
}
