/*
 * Builds the node tree of one tile and wires its parts into the components that the game works
 * with. Build makes the body node, puts it among flat planes for highlights and debug texts, and
 * returns the DominoManager that ties the record to its DominoReferencer and its slot follower.
 * Flat, Glow and DebugText make the planes and what lies on them, while Solid and Picture make the
 * two kinds of body. The tile comes out inactive, with its glows, effects, front sorting and tap
 * collider off, and other code must switch on what it needs.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Board;

/// <summary>The template of the 28 tiles, in board units.</summary>
static class DominoLayout
{
    public const string TapLayer = "DominoVisual";
    public const float Width = BoardLayout.DOMINO_FACE_SIZE;
    public const float Length = BoardLayout.DOMINO_LENGTH;

    /// <summary>
    /// Brings a text box of 70 by 30 down to 2.8 by 1.2 board units.
    /// </summary>
    const float LabelScale = 0.04f;

    /// <summary>A little more than the tile, to forgive a click that just misses.</summary>
    static readonly Vector3 TapSize = new(Length + 1, 2, Width + 1);

    public static DominoManager Build(BoardTile record)
    {
        var model = new Node("Domino3D",
            BoardEffects.PreSlamSparkle().Inactive().As(out var sparkle),
            BoardEffects.Trail().Inactive().As(out var trail),
            new Node("FXLoseSpawnPoint").As(out var losePoint))
            .Posed(DominoReferencer.RestPosition)
            .With(new Sorting(SortingLayer.Interface, DrawOrder.MovingTile) { Enabled = false }, out var front)
            .With(new SlabShadow(TileArt.Shape));

        // The planes are siblings of the body, not its children, so they stay flat on the tile
        // when the body is flipped, lent to a reveal or scaled. The body rests at height 1, with
        // the highlights below that at 0.3 and the texts above it at 3. The debug tap area takes Z
        // as its width and X as its height, because a flat plane runs its height along the tile's
        // length.
        var tile = new Node($"Domino {record.Faces}",
            Flat("Highlights", 0.3f, Glow(TileArt.Glow, Length, 0, out var full),
                Glow(TileArt.HalfGlow, Width, -1, out var bottom), Glow(TileArt.HalfGlow, Width, 1, out var top)),
            model,
            Flat("Debug", 3,
                new RectNode("Tap area").Sized(TapSize.Z, TapSize.X).With(new Box { Color = Palette.Alert.WithAlpha(0.25f) }),
                DebugText($"_{record.DominoId}_", 1, out _), DebugText("", -1, out var order)).Inactive().As(out var debug),
            Flat("Move score", 3, DebugText("", 0, out var moveScore)))
            .Inactive();

        // The kind of body is chosen here, once: a later change of Use3DDominoes does not turn a
        // built picture into a slab. The effects hang on the body and follow it wherever an
        // animation takes it.
        var view = tile.Add(new DominoReferencer
        {
            Domino3D = model,
            Body = StaticData.Use3DDominoes ? Solid(model) : Picture(model),
            Fade = tile.Add(new CanvasGroup()),
            Front = front,
            FullHighlight = full,
            BottomHighlight = bottom,
            TopHighlight = top,
            OnClickCollider = tile.Add(new Collider(TapLayer, TapSize) { Enabled = false }),
            ParentPreSlamParticles = sparkle,
            Trail = trail,
            FXLoseSpawnPointTransform = losePoint,
            AnimBasePlacement = tile.Add(
                new DominoPlacementTween { config = BoardAnimations.Shipped.Placement, domino3D = model, fxSpawnPoint = tile }),
            DebugOverlay = debug,
            DebugLayOrderID = order,
            DebugBestMoveScore = moveScore,
        });
        // The follower starts without a slot and leaves the scale alone until one is set.
        return tile.Add(new DominoManager { Record = record, DominoReferencer = view, Follower = tile.Add(new Match3DToUI()) });
    }

    /// <summary>A plane that lies on the table, with its top towards the tile's top half.</summary>
    public static RectNode Flat(string name, float height, params IEnumerable<Node?> children)
    {
        // Undoes the upright turn, so that what is laid out as a standing rectangle lies on the
        // table.
        var plane = new RectNode(name, children).Sized(Width, Length);
        (plane.LocalPosition, plane.LocalRotation) = (new(0, height, 0), Quaternion.Inverse(TileFigure.Upright));
        return plane;
    }

    /// <summary>
    /// The halo is measured in tile widths and added on both sides of both dimensions, so the rim
    /// is equally thick around a full glow and a half one. The offset of -1 or 1 moves a half glow
    /// to the bottom or the top half.
    /// </summary>
    static RectNode Glow(Sprite sprite, float length, float offset, out Image image) =>
        new RectNode("Glow").Sized(Width * (1 + 2 * TileArt.Halo), length + Width * 2 * TileArt.Halo)
            .CenteredAt(Anchor.Center, 0, offset).Scaled(1.1f).With(new Image(sprite) { Enabled = false }, out image);

    /// <summary>
    /// The first skin only gives the slab a material to start with; Wear replaces it and adds the
    /// faces.
    /// </summary>
    static SolidTile Solid(Node model) => new(model.Add(new Slab(TileArt.Shape, TileSkins.All[0].skinBody3D)));

    // The faces turn about the tile's centre too, so that a tilt cannot sort one of them behind the body.
    static DominoUIReferencer Picture(Node model) => model.AddChild(Flat("Picture", 0,
        Layer("Body").With(new Image(), out var body).With(new Image(), out var line).With(new Image(), out var back),
        new RectNode("Top").DockTop(Width).Pivoted(Anchor.Bottom).With(new Image(), out var top),
        new RectNode("Bottom").DockBottom(Width).Pivoted(Anchor.Top).With(new Image(), out var bottom)))
        .Add(new DominoUIReferencer
        {
            BodyImage = body,
            LineImage = line,
            BackImage = back,
            TopFaceUpImage = top,
            BottomFaceUpImage = bottom,
        });

    static RectNode DebugText(string text, float offset, out Label label) =>
        new RectNode("Text").Sized(70, 30).CenteredAt(Anchor.Center, 0, offset).Scaled(LabelScale)
            .With(new Label { Text = text, Weight = FontWeight.Black, Color = Palette.Alert, Wrap = false }, out label);
}
