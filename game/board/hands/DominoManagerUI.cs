using Dominoes.Game.Social;
using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>An upright slot that holds one tile, in a hand or in the boneyard, and passes its touches on.</summary>
public sealed class DominoManagerUI : Component, IPressHandler, IDragHandler, ISpySlot, ITutorialSlot
{
    /// <summary>The height above the board from which a tile that leaves its slot comes down.</summary>
    const float ReleaseHeight = 8;

    Tween? slide;

    public required DominoManager Tile { get; init; }
    public required Image HighlightImage { get; init; }

    /// <summary>While enabled, draws the slot over its neighbours.</summary>
    public required Sorting Front { get; init; }

    public required TileInput Input { get; init; }

    public int domino_id => Tile.DominoId;
    public RectNode Rect => RectNode;

    /// <summary>The number by which the tutorial finds the tile: its place in the hand or the boneyard, from 1.</summary>
    public int DominoHandRelativeId { get; set; }

    /// <summary>Its place in its row, or in the boneyard.</summary>
    public Vector2 initPosition { get; set; }

    /// <summary>Whether it has stood in its place in the row it is in, and so has somewhere to slide from.</summary>
    public bool HasPlace { get; private set; }

    public bool LockedByTutorial { get; set; }

    /// <summary>The tile may be touched.</summary>
    public bool activate { get; set; } = true;

    /// <summary>A slot under <paramref name="parent"/>, with the tile standing in it.</summary>
    public static DominoManagerUI Create(Node parent, DominoManager tile, float width, bool faceVisible, TileInput input)
    {
        var rect = new RectNode($"Slot {tile.Record.Faces}",
            new RectNode("Highlight").Spanning(new(-TileArt.Halo, -TileArt.Halo / 2),
                new(1 + TileArt.Halo, 1 + TileArt.Halo / 2))
                .With(new Image(TileArt.Glow) { Color = Palette.Gold, Enabled = false }, out var highlight),
            tile.Node)
            .With(new Sorting(SortingLayer.Interface, DrawOrder.MovingTile) { Enabled = false }, out var front);
        var slot = rect.Add(new DominoManagerUI { Tile = tile, HighlightImage = highlight, Front = front, Input = input });

        (tile.Node.LocalPosition, tile.Node.LocalRotation, tile.Follower.uiElement) = (Vector3.Zero, TileFigure.Upright, rect);
        tile.DominoReferencer.SetFaceUp(faceVisible);
        slot.MoveInto(parent, width);
        tile.Node.Active = true;
        return slot;
    }

    /// <summary>Lights the tile and lets it be touched, or dims it.</summary>
    public void Activate(bool b)
    {
        activate = b;
        Tile.DominoReferencer.SetAlbedoColorType(b);
    }

    /// <summary>Stands the slot upright in another row, at that row's size of tile.</summary>
    public void MoveInto(Node parent, float width)
    {
        Rect.KillTweens();
        Rect.SetParent(parent);
        Rect.Sized(width, 2 * width).Posed(Vector3.Zero).Scaled(1);
        HasPlace = false;
        Tile.Follower.ForceUpdate();
    }

    public void Positioning(Vector2 v, bool animate, float time = 0)
    {
        slide?.Kill();
        HasPlace = true;
        if (animate)
            slide = Rect.TweenAnchored(v, time);
        else
            Rect.AnchoredPosition = v;
    }

    /// <summary>Hands the tile to a parent in the world. On the screen it stays exactly as it was.</summary>
    public void DetachDominoManager(Node next3DDominoParent)
    {
        Tile.ActiveMoveSequence?.Kill(complete: true);
        Tile.Follower.uiElement = null;
        Tile.Node.SetParent(next3DDominoParent, keepWorldPose: true);
        Tile.Node.LocalPosition = Tile.Node.LocalPosition with { Y = ReleaseHeight };
        Tile.DominoReferencer.SetAlbedoColorType(true);
        Tile.DominoReferencer.InFront = true;
    }

    Tween ISpySlot.Flip(bool faceUp, float duration) => Tile.DominoReferencer.Flip(faceUp, duration);

    bool IsTouchable => activate && !LockedByTutorial;

    void IPressHandler.OnPointerDown(PointerEvent e)
    {
        if (IsTouchable)
            Input.OnDominoUIDown(e.Position, this);
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (IsTouchable)
            Input.OnDominoDrag(e.Position, this);
    }
}
