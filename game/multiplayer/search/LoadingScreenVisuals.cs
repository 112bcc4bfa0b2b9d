/*
 * Builds the backdrop and the header from the choices held in StaticData: background, tile skin
 * and game type. An index outside its list falls back to the first entry, so both lists must hold
 * at least one.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.State.StaticData;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Multiplayer;

/// <summary>What both search scenes are dressed with: the selected table, and the picture and name of the game type.</summary>
public static class LoadingScreenVisuals
{
    public static RectNode Table()
    {
        var node = Backdrop(out var image);
        // The background is looked up inside the callback, so each run of it reads the current
        // index.
        return node.Themed(() => image.Sprite = (Backgrounds.All.ElementAtOrDefault(bgIdx) ?? Backgrounds.All[0]).sprite);
    }

    public static RectNode TopBar()
    {
        // Any other game type gets the draw game's name and its tile, 2 over 5.
        var (name, bottom, top) = gameType switch
        {
            DominoGameType.BlockGame => (TextKey.BlockDominoes, 0, 6),
            DominoGameType.AllFive => (TextKey.AllFivesDominoes, 5, 5),
            _ => (TextKey.DrawDominoes, 5, 2),
        };
        var skin = TileSkins.All.ElementAtOrDefault(dominoIdx) ?? TileSkins.All[0];
        return Band(0.75f,
                Row(20,
                    new RectNode("Icon", TileFigure.Create(bottom, top, 34, skin).Rotated(-20)).Sized(56, 76),
                    Text(Language.instance.Get(name), TextStyle.Title)))
            .Named("TopBar").DockTop(128);
    }
}
