/*
 * Builds a page of tiles for a skin, pictures it on a table and destroys it before the next skin.
 * `Tiles` yields the solid figures in their several poses, and `Flat` assembles the same tile from
 * images for comparison.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Playtest;

/// <summary>Each tile skin on one of the tables: flat, in 3D, dimmed, mid-spin and at the smallest size of a board.</summary>
sealed class DesignsTour : TourChapter
{
    public override void Play(Tour tour) => tour.Launch(LaunchOptions.BareEngine, player =>
    {
        // `Zip` stops at the shorter list, so a skin without a background at the same index gets
        // no picture.
        foreach (var (skin, table) in TileSkins.All.Zip(Backgrounds.All))
        {
            var page = Stage.Add(Canvas.Create("Designs").Holding(
                new RectNode("Table").Stretch().With(new Image(table.sprite) { Fit = ImageFit.Stretch })).Holding(Tiles(skin)));
            player.Shot($"{skin.skinName}_on_{table.sprite.Name}");
            page.Destroy();
        }
    });

    static IEnumerable<Node> Tiles(DominoSkin skin)
    {
        for (int i = 0; i < 6; i++)
        {
            // Six columns around the middle: x runs from -215 to 215 in steps of 86.
            float x = (i - 2.5f) * 86;
            // The first tile lies face down and the last is tinted grey, for the dimmed look.
            var solid = TileFigure.Create(i, i + 1, 76, skin, faceDown: i == 0).CenteredAt(Anchor.Top, x, -130);
            solid.Require<Slab>().Tint = i == 5 ? new(0.55f, 0.58f, 0.56f) : Color.White;
            yield return solid;
            yield return Flat(skin, i, i + 1).CenteredAt(Anchor.Top, x, -320);
            yield return TileFigure.Create(i, 6 - i, 22, skin).Rotated(90).CenteredAt(Anchor.Bottom, (i - 2.5f) * 44, 70);
        }

        // Rotations in degrees; the three large tiles stand at x -185, 0 and 185.
        Vector3[] spins = [new(25, 35, 15), new(-20, 72, -25), new(35, 150, -10)];
        for (int i = 0; i < spins.Length; i++)
            yield return TileFigure.Create(4, 6, 150, skin).Posed(default, spins[i])
                .CenteredAt(Anchor.Bottom, (i - 1) * 185, 370);
    }

    /// <summary>
    /// Two halves of 76 make up the height of 152. The negative margin lets the shadow reach beyond
    /// the tile, and the tile with a bottom of 3 gets a golden glow in its place.
    /// </summary>
    static RectNode Flat(DominoSkin skin, int bottom, int top) => new RectNode("Flat tile",
        new RectNode("Shadow").Stretch(-76 * TileArt.Halo)
            .With(bottom == 3 ? new Image(TileArt.Glow) { Color = Color.Rgb(0xFFD25A) } : new Image(TileArt.Shadow)),
        new RectNode("Body").Stretch().With(new Image(skin.skin), new Image(skin.line)),
        new RectNode("Top").DockTop(76).With(new Image(skin.faces[top])),
        new RectNode("Bottom").DockBottom(76).With(new Image(skin.faces[bottom]))).Sized(76, 152);
}
