namespace Dominoes.Rules;

/// <summary>The quality of one boneyard draw.</summary>
public enum LuckTier
{
    /// <summary>The draw is left alone.</summary>
    None,

    /// <summary>A playable tile.</summary>
    SmallGood,

    /// <summary>A playable tile that leaves the next seat without a move.</summary>
    BigGood,

    /// <summary>An unplayable tile.</summary>
    SmallBad,
}
