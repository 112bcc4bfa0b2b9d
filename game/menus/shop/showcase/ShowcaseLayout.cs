/*
 * Builds the card at the top of the shop: a box of dominoes that opens at a tap, the caller's
 * content in the middle, and a turning tile on the right. Build puts the parts side by side and
 * binds the tap to ShopShowcase.Toggle. AddBox assembles the box from slabs and gives its moving
 * nodes to DominoBoxShopOpenTween, while Carousel makes one tile for each skin. The boards are
 * drawn in code, to the proportions of the box.
 */
using Dominoes.Game.Widgets;
using SkiaSharp;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Menus;

/// <summary>A card with the domino box on its left and a turning tile, in one skin after another, on its right.</summary>
static class ShowcaseLayout
{
    const float Height = 156, Radius = 24;
    const float BoxDepth = 5.6f, BoxWidth = 9.6f, BaseHeight = 1.6f, LidHeight = 0.9f;

    /// <summary>
    /// These colours must stay above the materials. Static fields are set in the order they are
    /// written, and Wooden reads Wood while Tray and Lid are being set.
    /// </summary>
    static readonly Color Wood = Color.Rgb(0xB06A32), Brass = Color.Rgb(0xF2C654), Velvet = Color.Rgb(0x7A1430);

    static readonly SlabMaterial Tray = Wooden(Board("box_tray", lined: true), Board("box_bottom", lined: false));
    static readonly SlabMaterial Lid = Wooden(Board("box_lid", lined: false), Board("box_lining", lined: true));
    static readonly Sprite Plate =
        new("box_latch", new(10), canvas => canvas.RoundRect(SKRect.Create(10, 10), 3, Paints.Fill(Brass)));
    static readonly SlabMaterial Latch = new(Plate, Plate, Brass, Brass.Lighter(0.6f), Brass.Darker(0.3f));

    public static RectNode Build(RectNode middle, float width, out ShopShowcase showcase)
    {
        // The glow starts fully transparent, and ShopShowcase fades it in when the box opens.
        var glow = Icon(FxArt.Glow, 190, Palette.Gold.WithAlpha(0)).Ref(out Image light);
        var stand = new RectNode("Stand", glow).Sized(150, Height).CenteredAt(Anchor.Left, 88).Clickable(out var button);
        showcase = new ShopShowcase { Box = AddBox(stand), Glow = glow.Add(new FadeInOut(light, 0.35f)) };
        button.Bind(showcase.Toggle);

        var spotlight = new CutOutGeometry { HolePosition = new(0.5f, 0.04f), HoleSize = new(1.3f, 0.62f), HoleVertices = 96 };
        // In a panel 464 wide, the stand covers 13 to 163, the middle is 464 - 276 = 188 wide and
        // covers 166 to 354, and the carousel is centred at 406. A change to one of these offsets
        // has to be checked against the others.
        return new RectNode("Showcase",
                Layer("Wall", Layer("Veil").With(new CutOutImageEffect(spotlight)).Tinted(Tone.Deep, 0.4f))
                    .With(new Mask { Radius = Radius }),
                stand,
                middle.Wide(width - 276).CenteredAt(Anchor.Center, 28),
                Carousel().CenteredAt(Anchor.Right, -58))
            .Sized(width, Height).OnGlass(Radius, 0.5f).With(showcase, new KeepCanvasLayerAtCameraDistance());
    }

    /// <summary>The box is hinged along its -X side, and turned so that its latch faces the viewer.</summary>
    static DominoBoxShopOpenTween AddBox(RectNode stand)
    {
        Node[] tiles = [.. new[] { (6, 6), (3, 5), (4, 2), (1, 6) }.Select(Boxed)];
        // The latch node is its own hinge, at the lid's far edge, and its slab hangs 0.4 below. As
        // a child of the lid, it swings with it.
        var latch = new Node("Latch", Part(new(0.3f, 1.3f, 1.4f), 0.14f, Latch).Posed(new(0, -0.4f, 0)))
            .Posed(new(BoxDepth, LidHeight / 3, 0));
        // The slab is moved half a depth away from the lid node, so that turning the node swings
        // it about its edge and not its middle. The node sits at x -2.8 and the slab at +2.8 from
        // it, which puts the closed lid at 0, right over the tray.
        var cover = Part(new(BoxDepth, LidHeight, BoxWidth), 0.5f, Lid).Posed(new(BoxDepth / 2, LidHeight / 2, 0));
        var lid = new Node("Lid", cover, latch).Posed(new(-BoxDepth / 2, BaseHeight / 2, 0));
        var box = new Node("Box", [Part(new(BoxDepth, BaseHeight, BoxWidth), 0.5f, Tray), .. tiles, lid]);
        // Tilt carries the fixed angle and scale, because the tween overwrites the position,
        // rotation and scale of the box node. The config's poses are therefore in units that are
        // drawn 11.5 times as large.
        stand.AddChild(new Node("Tilt", box).Scaled(11.5f).Posed(new(0, -29, 0), new(-34, 0, 0)));
        return stand.Add(new DominoBoxShopOpenTween
        {
            config = Resources.Load<DominoBoxShopOpenAnimConfig>("DominoBoxShopOpenAnimConfig") ?? new(),
            dominoBox = box,
            dominoBoxLid = lid,
            dominoBoxLatch = latch,
            dominoes = tiles,
            fxTemplate = () => ScreenEffects.RewardBurst().Scaled(0.35f),
            fxSpawnPoint = stand,
        });
    }

    /// <summary>
    /// Spaces four tiles evenly about the middle of the box: places 0 to 3 give z 3.12, 1.04, -1.04
    /// and -3.12. Another number of tiles would need another centre than 1.5.
    /// </summary>
    static Node Boxed((int Bottom, int Top) faces, int place) =>
        Tile(TileSkins.All[0], faces.Bottom, faces.Top).Posed(new(0.15f, BaseHeight / 2 + 0.2f, (1.5f - place) * 2.08f));

    /// <summary>Every other tile is turned over, so that each takes over edge-on and is only ever seen from the front.</summary>
    static RectNode Carousel()
    {
        // Poses alternate between -90 and 90 degrees. If the carousel makes half a turn for each
        // switch, the second tile comes on at 180 + 90 = 270, the same angle as the first one's
        // -90. The speed and the interval in the config have to agree with this.
        var tiles = TileSkins.All.Select((skin, index) =>
            Tile(skin, 3, skin.thumbnailFaceIdx).Posed(default, new(index % 2 * 180 - 90, 0, 0)));
        var axle = new Node("Axle", new Node("Carousel", tiles)
            .With(new DominoCarouselTween(Resources.Load<DominoCarouselAnimConfig>("DominoCarouselAnimConfig") ?? new()))).Scaled(25);
        // The upright rotation is kept on the axle, since the carousel node inside it is the one
        // that the tween spins.
        axle.LocalRotation = TileFigure.Upright;
        return new RectNode("Turntable", axle).Rotated(-10);
    }

    static Node Tile(DominoSkin skin, int bottom, int top) => new Node("Tile").With(new Slab(TileArt.Shape, skin.skinBody3D)
    {
        LowerDecal = new(skin.faces[bottom], Color.White),
        UpperDecal = new(skin.faces[top], Color.White),
    });

    static Node Part(Vector3 size, float corner, SlabMaterial material) =>
        new Node("Part").With(new Slab(new(size, corner, bevel: 0.12f), material));

    static SlabMaterial Wooden(Sprite front, Sprite back) => new(front, back, Wood, Wood.Lighter(0.35f), Wood.Darker(0.45f));

    /// <summary>
    /// Draws at ten units to one of the box, so the picture is 96 by 56 and fits the slab's face.
    /// The layers go on in order: wood to the edge, velvet 4 units inside it when lined, then the
    /// brass trim, which the velvet would otherwise cover.
    /// </summary>
    static Sprite Board(string name, bool lined) => new(name, new Vector2(BoxWidth, BoxDepth) * 10, canvas =>
    {
        var all = SKRect.Create(BoxWidth * 10, BoxDepth * 10);
        var inner = SKRect.Inflate(all, -4, -4);
        canvas.RoundRect(all, 4, Paints.Linear(default, new(all.Right, all.Bottom), Wood.Lighter(0.16f), Wood));
        if (lined)
            canvas.RoundRect(inner, 2, Paints.Radial(new(all.MidX, all.MidY), 50, Velvet.Lighter(0.18f), Velvet.Darker(0.2f)));
        canvas.RoundRect(inner, 2, Paints.Stroke(Brass, 1.2f));
        canvas.Circle(new(all.MidX, all.MidY), 9, Paints.Stroke(Brass, 1.6f));
        canvas.Circle(new(all.MidX, all.MidY), 4, Paints.Fill(Brass));
    });
}
