namespace Dominoes.Rules;

/// <summary>A seat's chance of each luck tier, in percent.</summary>
public readonly record struct LuckOdds(int Big, int Small, int Bad)
{
    public int Sum => Big + Small + Bad;

    /// <summary>The same proportions, within 100 percent.</summary>
    /// <remarks>A method: as a property it would be printed by <see cref="ToString"/>, which would print it again.</remarks>
    public LuckOdds Clamp() => Sum <= 100 ? this : new LuckOdds(Big * 100 / Sum, Small * 100 / Sum, Bad * 100 / Sum);

    /// <summary>The tier of a roll from 0 to 99.</summary>
    public LuckTier TierOf(int roll) =>
        roll < Big ? LuckTier.BigGood
        : roll < Big + Small ? LuckTier.SmallGood
        : roll < Sum ? LuckTier.SmallBad
        : LuckTier.None;
}
