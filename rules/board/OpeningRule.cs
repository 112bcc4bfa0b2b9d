namespace Dominoes.Rules;

/// <summary>Which tiles may open an empty board.</summary>
public enum OpeningRule
{
    AnyTile,

    /// <summary>The hand's highest double; any tile when it holds no double.</summary>
    HighestDouble,

    /// <summary>The hand's highest double, or else its heaviest tile.</summary>
    HighestTile,
}
