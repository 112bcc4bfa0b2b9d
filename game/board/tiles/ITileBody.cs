using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>What a tile is drawn as: a solid, or a flat picture. Both show their back when turned over.</summary>
public interface ITileBody
{
    /// <summary>Multiplies every colour.</summary>
    Color Tint { set; }

    void Wear(DominoSkin skin, Tile faces);
}
