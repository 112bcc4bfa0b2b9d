namespace VornSDK.Ads;

/// <summary>
/// The keys of a provider's ad units. Track A of the dual track is the backfill unit, track B the dynamic one.
/// </summary>
public static class AdUnitKeys
{
    public const string Banner = "BANNER";
    public const string InterstitialDefault = "INTERSTITIAL_DEFAULT";
    public const string InterstitialNeftaA = "INTERSTITIAL_NEFTA_A";
    public const string InterstitialNeftaB = "INTERSTITIAL_NEFTA_B";
    public const string RewardedDefault = "REWARDED_DEFAULT";
    public const string RewardedNeftaA = "REWARDED_NEFTA_A";
    public const string RewardedNeftaB = "REWARDED_NEFTA_B";

    public static IReadOnlyList<string> All { get; } =
        [Banner, InterstitialDefault, InterstitialNeftaA, InterstitialNeftaB, RewardedDefault, RewardedNeftaA, RewardedNeftaB];

    /// <summary>The keys that are tried, in order, when a key itself has no value.</summary>
    public static IReadOnlyDictionary<string, string[]> Aliases { get; } =
        new Dictionary<string, string[]>(StringComparer.OrdinalIgnoreCase)
        {
            [InterstitialDefault] = ["INTERSTITIAL", InterstitialNeftaA, "INTERSTITIAL_DF_BF"],
            [InterstitialNeftaA] = ["INTERSTITIAL_DF_BF", "INTERSTITIAL", InterstitialDefault],
            [InterstitialNeftaB] = ["INTERSTITIAL_DYNAMIC", "INTERSTITIAL_DF"],
            [RewardedDefault] = ["REWARDED", RewardedNeftaA, "REWARDED_DF_BF"],
            [RewardedNeftaA] = ["REWARDED_DF_BF", "REWARDED", RewardedDefault],
            [RewardedNeftaB] = ["REWARDED_DYNAMIC", "REWARDED_DF"],
        };

    public static bool IsNefta(string? key) => key != null &&
        (key.EndsWith("_NEFTA_A", StringComparison.OrdinalIgnoreCase)
            || key.EndsWith("_NEFTA_B", StringComparison.OrdinalIgnoreCase));

    /// <summary>The key of the format's lighter unit, for devices that are low on memory.</summary>
    public static string? LiteOf(string? key) =>
        string.IsNullOrEmpty(key) ? null : (key.IndexOf('_') is > 0 and var end ? key[..end] : key) + "_LITE";
}
