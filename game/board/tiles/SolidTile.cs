/*
 * Draws a tile as a slab, whose material and two face decals come from the skin given to Wear.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

sealed class SolidTile(Slab slab) : ITileBody
{
    public Color Tint { set => slab.Tint = value; }

    public void Wear(DominoSkin skin, Tile faces)
    {
        slab.Material = skin.skinBody3D;
        slab.LowerDecal = new(skin.faces[faces.Bottom], Color.White);
        slab.UpperDecal = new(skin.faces[faces.Top], Color.White);
    }
}
