using Dominoes.Game.Widgets;

namespace Dominoes.Game.Tutorial;

/// <summary>Lifts tiles over the black screen. A lifted hand tile is also the only kind that the pointer can reach.</summary>
public sealed class Spotlight(ITutorialTable table)
{
    // A sorting of our own: a slot switches its own one off whenever a drag ends.
    readonly Dictionary<Node, Sorting> lifts = [];

    public void Lift(ITutorialSlot slot)
    {
        Lift(slot.Rect, DrawOrder.MovingTile);
        slot.HighlightImage.Enabled = true;
    }

    /// <summary>Lifts the chain, or only the tiles at its ends.</summary>
    public void LiftBoard(bool onlyBorder)
    {
        foreach (var (tile, record) in table.Laid)
        {
            int neighbours = record.ConnectedDominoesIDwithFaceValue.Count;
            if (onlyBorder ? neighbours == 1 : neighbours > 0)
                Lift(tile, DrawOrder.LitBoard);
        }
    }

    public void LowerBoard()
    {
        foreach (var (tile, _) in table.Laid)
            Lower(tile);
    }

    public void LowerSlotsExcept(IEnumerable<ITutorialSlot> kept)
    {
        foreach (var slot in table.Slots.Except(kept))
            Lower(slot.Rect);
    }

    /// <summary>Puts out every glow, and leaves the tiles where they are.</summary>
    public void ClearGlows()
    {
        table.ClearTileGlows();
        foreach (var slot in table.Slots)
            slot.HighlightImage.Enabled = false;
    }

    public void Reset()
    {
        ClearGlows();
        foreach (var node in lifts.Keys.ToList())
            Lower(node);
    }

    void Lift(Node node, int order)
    {
        if (!lifts.ContainsKey(node))
            lifts[node] = node.Add(new Sorting(SortingLayer.Interface, order));
    }

    void Lower(Node node)
    {
        if (lifts.Remove(node, out var lift) && lift.IsAlive)
            lift.DestroyComponent();
    }
}
