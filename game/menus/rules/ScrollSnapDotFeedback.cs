using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>The dots under a list that snaps, one for each item, with that of the shown item lit.</summary>
public sealed class ScrollSnapDotFeedback(IReadOnlyList<Graphic> dots) : Component
{
    public SnapList? ScrollSnap { get; private set; }

    /// <summary>Follows another list, from its first item.</summary>
    public void UpdateScrollDotFeedback(SnapList list)
    {
        ScrollSnap?.ItemSelected.Unsubscribe(Highlight);
        ScrollSnap = list;
        Listen(list.ItemSelected, Highlight);
        list.ScrollToItem(0);
    }

    void Highlight(RectNode item, int selected)
    {
        foreach (var (index, dot) in dots.Index())
        {
            dot.Color = index == selected ? Palette.Gold : Color.White.WithAlpha(0.3f);
            dot.Node.Scaled(index == selected ? 1.25f : 1);
        }
    }
}
