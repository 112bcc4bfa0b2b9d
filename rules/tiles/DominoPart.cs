namespace Dominoes.Rules;

/// <summary>A half of a tile, or the whole of it.</summary>
public enum DominoPart
{
    Bottom,
    Top,
    Both,
}
