/*
 * Lays the game's sprites out in grids on the default table and takes one picture per group. The
 * sprites come from catalogue lists, from reflection in `SinglesOf`, or from `Medals`, which
 * combines parts. They reach the second `Sheet` as cells; it adds them to the stage, takes the
 * picture and clears them away for the next group.
 */
using System.Reflection;
using Dominoes.Game.Widgets;

namespace Dominoes.Playtest;

/// <summary>Contact sheets of the picture catalogue.</summary>
sealed class ArtTour : TourChapter
{
    public override void Play(Tour tour) => tour.Launch(LaunchOptions.BareEngine, player =>
    {
        Sheet(player, "icons", 7, SinglesOf(typeof(Icons)));
        Sheet(player, "avatars", 3, [.. Art.Avatars, Art.ComputerAvatar]);
        Sheet(player, "emoji", 3, Art.Emoji);
        Sheet(player, "emblems", 4, Art.Emblems);
        Sheet(player, "prizes", 4, [.. SinglesOf(typeof(Art)), .. Art.RankMedals, .. Art.CoinStacks, .. Art.OldCoinStacks]);
        Sheet(player, "states", 2, SinglesOf(typeof(StateArt)));
        Sheet(player, "medals", 4, Medals());
    });

    /// <summary>
    /// Properties of another type, such as lists, and null ones are dropped by `OfType`, so a new
    /// public static sprite joins its sheet unaided.
    /// </summary>
    static IEnumerable<Sprite> SinglesOf(Type catalogue) =>
        catalogue.GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(entry => entry.GetValue(null)).OfType<Sprite>();

    static IEnumerable<RectNode> Medals()
    {
        // With 3 icons and 2 colours, i = 7 gives ribbon 0, body 2 and icon 1: the body changes
        // after 3 medals, while ribbon and icon keep the same colour.
        const int Icons = MedalArt.IconShapeCount, Colors = MedalArt.ColorCount, Bodies = Colors * MedalArt.ShapeCount;
        for (int i = 0; i < Bodies * Icons; i++)
            yield return Medal(i / Icons % Colors, i / Icons, i % (Icons * Colors));
        // Bodies beyond the regular ones are matched with ribbons and icons by distance from the
        // end, so the three lists must end in the same order.
        for (int i = MedalArt.Bodies.Count - Bodies; i > 0; i--)
            yield return Medal(^i, ^i, ^i);

        static RectNode Medal(Index ribbon, Index body, Index icon) =>
            Layered(MedalArt.Ribbons[ribbon], MedalArt.Bodies[body], MedalArt.Icons[icon]);
    }

    static RectNode Layered(params Sprite[] layers) =>
        new("Cell", layers.Select(layer => new RectNode(layer.Name).Stretch().With(new Image(layer))));

    static void Sheet(Player player, string name, int columns, IEnumerable<Sprite> sprites) =>
        Sheet(player, name, columns, sprites.Select(sprite => Layered(sprite)));

    static void Sheet(Player player, string name, int columns, IEnumerable<RectNode> cells)
    {
        // Four columns give a pitch of 130 and cells of 108; cell 5 is then centred at x 235, y
        // -209.
        float pitch = 520f / columns;
        var sheet = Stage.Add(GalleryTable.Create().Holding(cells.Select((cell, i) => cell.Sized(pitch - 22)
            .CenteredAt(Anchor.TopLeft, 40 + (i % columns + 0.5f) * pitch, -14 - (i / columns + 0.5f) * pitch))));
        player.Step();
        player.Shot(name);
        sheet.Destroy();
    }
}
