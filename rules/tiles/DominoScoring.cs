namespace Dominoes.Rules;

/// <summary>Ranks tiles for the opening move: any double outranks every other tile.</summary>
public static class DominoScoring
{
    /// <summary>The score of the double blank, the lowest double.</summary>
    public const int LowestDouble = 100;

    public static int DominoScore(int bottomFace, int topFace) =>
        bottomFace == topFace ? bottomFace + LowestDouble : DominoPipsTotal(bottomFace, topFace);

    public static int DominoPipsTotal(int bottomFace, int topFace) => bottomFace + topFace;
}
