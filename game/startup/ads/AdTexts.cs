/*
 * Names the ad texts, all under "ads": labels, the reward countdown for AdCardView and the tips
 * that AdViews rotates through.
 */
namespace Dominoes.Game.Startup;

public static class AdTexts
{
    public static readonly LocalizedString Ad = new("ads", "ad");
    public static readonly LocalizedString Tip = new("ads", "tip");
    /// <summary>
    /// Needs a "seconds" argument, which AdCardView supplies anew whenever the whole second
    /// changes.
    /// </summary>
    public static readonly LocalizedString RewardIn = new("ads", "rewardIn");
    public static readonly LocalizedString RewardEarned = new("ads", "rewardEarned");
    public static readonly LocalizedString HeavyDoubles = new("ads", "heavyDoubles");
    public static readonly LocalizedString KeepVariety = new("ads", "keepVariety");
    public static readonly LocalizedString WatchPasses = new("ads", "watchPasses");
    public static readonly LocalizedString CountEnds = new("ads", "countEnds");
}
