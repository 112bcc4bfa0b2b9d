/*
 * Draws the example positions for the rule pages out of tiles, icons and glows placed by hand.
 * Coordinates are offsets from the centre, with y pointing up. The tile values must obey the rule
 * they illustrate, so changing one means checking its neighbours and the glows over it. Standing
 * and Lying place tiles, and the other helpers mark places on the picture.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

/// <summary>The pictures of the rule pages, each about 420 by 220 around its centre.</summary>
static class RulePictures
{
    /// <summary>
    /// The side of half a tile, so a tile is 88 by 44. Lying neighbours are therefore 88 apart, and
    /// a lying tile next to a standing one 66 (44 + 22).
    /// </summary>
    const float Half = 44;

    /// <summary>
    /// The chain 1-2, 2-4 ends in a 4, and of the four tiles in hand only 5-4 has one. It stands 10
    /// higher than the rest, and the glows lie on the two matching halves.
    /// </summary>
    public static RectNode Matching() => new("Matching",
        Glow(22, 56), Lying(1, 2, -88, 56), Lying(2, 4, 0, 56), Slot(90, 56),
        Icon(Icons.ChevronUp, 36, Palette.Gold).CenteredAt(Anchor.Center, 90, 10),
        Standing(3, 0, -90, -64), Standing(5, 5, -30, -64), Standing(6, 3, 30, -64), Glow(90, -34), Standing(5, 4, 90, -54));

    public static RectNode LastTile() => new("LastTile",
        Lying(5, 1, -134, 46), Lying(1, 3, -46, 46), Lying(3, 6, 42, 46), Glow(130, 46, 170), Lying(6, 2, 130, 46),
        Portrait(Art.Avatars[0], out _, 84).CenteredAt(Anchor.Center, -50, -56),
        Illustration(Art.Trophy, 84).CenteredAt(Anchor.Center, 50, -56));

    /// <summary>
    /// Six face-down tiles in two rows of three, at x -170, -116 and -62; their values do not show.
    /// The arrow leads to the tile drawn, which is larger and tilted.
    /// </summary>
    public static RectNode Boneyard() => new("Boneyard",
    [
        .. Enumerable.Range(0, 6).Select(i => Standing(0, 0, -170 + i % 3 * 54, i < 3 ? 49 : -49, faceDown: true)),
        Icon(Icons.Forward, 52, Palette.Gold).CenteredAt(Anchor.Center, 24, 0),
        Glow(132, 0, 220), MenuTile.Create(2, 4, 68).Rotated(-12).CenteredAt(Anchor.Center, 132, 0),
    ]);

    /// <summary>
    /// Both ends of the chain 6-2, 2-4, 4-6 are 6, and none of the tiles 1-3, 0-5, 3-3 has a 6, so
    /// the turn is passed.
    /// </summary>
    public static RectNode Passing() => new("Passing",
        Lying(6, 2, -88, 54), Lying(2, 4, 0, 54), Lying(4, 6, 88, 54),
        Standing(1, 3, -130, -50), Standing(0, 5, -76, -50), Standing(3, 3, -22, -50),
        Icon(Icons.Blocked, 60, Palette.Coral).CenteredAt(Anchor.Center, 56, -50),
        Icon(Icons.PassTurn, 60).CenteredAt(Anchor.Center, 128, -50));

    /// <summary>
    /// The double may be built on along the line only: checks at its two ends, crosses above and
    /// below it.
    /// </summary>
    public static RectNode NoSpinner() => new("NoSpinner",
        Lying(1, 5, -66, 0), Standing(5, 5, 0, 0), Lying(5, 3, 66, 0),
        Mark(Icons.Check, Palette.Mint, -146, 0), Mark(Icons.Check, Palette.Mint, 146, 0),
        Mark(Icons.Close, Palette.Coral, 0, 80), Mark(Icons.Close, Palette.Coral, 0, -80));

    /// <summary>
    /// Here the double takes tiles on all four sides, each with its 5 towards it. Unscaled, the
    /// tiles reach 132 up and down, 264 in all; 0.82 brings that to about 216, within the picture's
    /// height.
    /// </summary>
    public static RectNode Spinner() => new RectNode("Spinner",
            Glow(0, 0, 220), Standing(5, 2, 0, 88),
            Lying(1, 5, -66, 0), Standing(5, 5, 0, 0), Lying(5, 3, 66, 0), Standing(4, 5, 0, -88),
            Mark(Icons.Check, Palette.Mint, -146, 0), Mark(Icons.Check, Palette.Mint, 146, 0),
            Mark(Icons.Check, Palette.Mint, 54, 108), Mark(Icons.Check, Palette.Mint, 54, -108))
        .Scaled(0.82f);

    /// <summary>
    /// The glows lie on the outer halves, 22 beyond the centres of the end tiles. Those open ends,
    /// 4 and 6, make the 10 in the caption, so tiles and text must change together.
    /// </summary>
    public static RectNode Fives() => new("Fives",
        Glow(-110, 44), Glow(110, 44), Lying(4, 2, -88, 44), Lying(2, 3, 0, 44), Lying(3, 6, 88, 44),
        Pill(Text("4 + 6 =", TextStyle.Heading), Text("10", TextStyle.Title.In(Palette.Gold))).CenteredAt(Anchor.Center, 0, -52));

    /// <summary>An opponent left with 14 pips, and what the winner gets for them.</summary>
    public static RectNode Scoring(int points) => new("Scoring",
        Portrait(Art.Avatars[1], out _, 64, Palette.Coral).CenteredAt(Anchor.Center, -116, 62),
        Standing(4, 2, -143, -34), Standing(5, 3, -89, -34),
        Icon(Icons.Forward, 52, Palette.Gold).CenteredAt(Anchor.Center, 0, -34),
        Portrait(Art.Avatars[0], out _, 64, Palette.Gold).CenteredAt(Anchor.Center, 116, 62),
        Text($"+{points}", TextStyle.Display.In(Palette.Gold)).CenteredAt(Anchor.Center, 116, -34));

    static RectNode Standing(int bottom, int top, float x, float y, bool faceDown = false) =>
        MenuTile.Create(bottom, top, Half, faceDown: faceDown).CenteredAt(Anchor.Center, x, y);

    /// <summary>
    /// The quarter turn clockwise carries the bottom half to the left and the top half to the
    /// right, which is why left is passed as bottom.
    /// </summary>
    static RectNode Lying(int left, int right, float x, float y) => Standing(left, right, x, y).Rotated(-90);

    /// <summary>
    /// The same 88 by 44 as a lying tile, to show where one would go.
    /// </summary>
    static RectNode Slot(float x, float y) =>
        new RectNode("Slot").Sized(2 * Half, Half).CenteredAt(Anchor.Center, x, y).Outlined(Palette.Gold, 2.5f, 8);

    static RectNode Glow(float x, float y, float size = 130) =>
        Icon(FxArt.Glow, size, Palette.Gold.WithAlpha(0.8f)).CenteredAt(Anchor.Center, x, y);

    static RectNode Mark(Sprite icon, Color color, float x, float y) => Icon(icon, 40, color).CenteredAt(Anchor.Center, x, y);
}
