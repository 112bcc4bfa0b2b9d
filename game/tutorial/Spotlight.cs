using Dominoes.Game.Board;

namespace Dominoes.Game.Tutorial;

/// <summary>Lifts tiles over the black screen. A lifted hand tile is also the only kind that the pointer can reach.</summary>
public sealed class Spotlight(MatchScene scene)
{
    // A sorting of our own: a slot switches its own one off whenever a drag ends.
    readonly Dictionary<Node, Sorting> lifts = [];

    IEnumerable<DominoManagerUI> Slots => scene.Hands.dominosUIRects.Values;

    public void Lift(DominoManagerUI slot)
    {
        Lift(slot.Node, DrawOrder.MovingTile);
        slot.HighlightImage.Enabled = true;
    }

    /// <summary>Lifts the chain, or only the tiles at its ends.</summary>
    public void LiftBoard(bool onlyBorder)
    {
        foreach (var tile in scene.Board.Laid)
        {
            int neighbours = tile.Record.ConnectedDominoesIDwithFaceValue.Count;
            if (onlyBorder ? neighbours == 1 : neighbours > 0)
                Lift(tile.Node, DrawOrder.LitBoard);
        }
    }

    public void LowerBoard()
    {
        foreach (var tile in scene.Board.Laid)
            Lower(tile.Node);
    }

    public void LowerSlotsExcept(IEnumerable<DominoManagerUI> kept)
    {
        foreach (var slot in Slots.Except(kept))
            Lower(slot.Node);
    }

    /// <summary>Puts out every glow, and leaves the tiles where they are.</summary>
    public void ClearGlows()
    {
        foreach (var tile in scene.Board.dominoManagers)
            tile.DominoReferencer.DeactivateAllHighlights();
        foreach (var slot in Slots)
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
