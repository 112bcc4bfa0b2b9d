/*
 * Holds up to four ad units from a remote JSON value and answers lookups by key. Initialize fills
 * the fields; until then, or when the text cannot be read, they stay null and AdUnitResolver falls
 * back to the shipped unit. The resolver asks only for the active mediation, and on low-memory
 * devices its GetEffectiveAdUnit does not ask at all.
 */
namespace VornSDK.Ads;

/// <summary>Full-screen ad units that the remote configuration puts in place of the shipped ones. Read once, at start.</summary>
public sealed class AdUnitOverrideConfig
{
    public const string RC_KEY = "ad_units";
    const int UnmaskedLength = 8;

    public sealed record PlatformValue(string? ios, string? android);

    internal sealed record FormatPayload(PlatformValue? backfill, PlatformValue? dynamic);

    internal sealed record AdUnitOverridePayload(FormatPayload? interstitial, FormatPayload? rewarded);

    string? _interBackfill, _interDynamic, _rewardedBackfill, _rewardedDynamic;

    public bool HasAny => (_interBackfill ?? _interDynamic ?? _rewardedBackfill ?? _rewardedDynamic) != null;

    /// <summary>
    /// Takes the Android unit alone; an empty string becomes null, so it cannot hide the shipped
    /// unit.
    /// </summary>
    public static string? PickPlatform(PlatformValue? value) => value?.android is { Length: > 0 } unit ? unit : null;

    /// <summary>
    /// Shortens units for the log: "abcdefghij" gives "abcdefgh…", while one of eight characters or
    /// fewer is printed whole.
    /// </summary>
    public static string Mask(string? adUnit) =>
        string.IsNullOrEmpty(adUnit) ? "(fallback)" : adUnit.Length > UnmaskedLength ? adUnit[..UnmaskedLength] + "…" : adUnit;

    public void Initialize()
    {
        string? text = VornServices.GetRemoteConfigUnsafe()?.GetString(RC_KEY);
        if (!Json.TryRead<AdUnitOverridePayload>(text, out var payload, JsonStrictness.Exact,
                error => AdsLog.Warn($"Failed to parse ad_units RC: {error}")))
            return;

        _interBackfill = PickPlatform(payload.interstitial?.backfill);
        _interDynamic = PickPlatform(payload.interstitial?.dynamic);
        _rewardedBackfill = PickPlatform(payload.rewarded?.backfill);
        _rewardedDynamic = PickPlatform(payload.rewarded?.dynamic);
        AdsLog.Info($"ad_units override loaded — inter.backfill={Mask(_interBackfill)}, inter.dynamic={Mask(_interDynamic)}, " +
            $"rewarded.backfill={Mask(_rewardedBackfill)}, rewarded.dynamic={Mask(_rewardedDynamic)}");
    }

    /// <summary>
    /// Matches exact, case-sensitive keys: the default and NEFTA_A keys share the backfill unit,
    /// NEFTA_B gets the dynamic one, and a key such as BANNER gives null.
    /// </summary>
    public string? GetOverride(string adUnitKey) => adUnitKey switch
    {
        "INTERSTITIAL" or AdUnitKeys.InterstitialDefault or AdUnitKeys.InterstitialNeftaA => _interBackfill,
        "INTERSTITIAL_DYNAMIC" or AdUnitKeys.InterstitialNeftaB => _interDynamic,
        "REWARDED" or AdUnitKeys.RewardedDefault or AdUnitKeys.RewardedNeftaA => _rewardedBackfill,
        "REWARDED_DYNAMIC" or AdUnitKeys.RewardedNeftaB => _rewardedDynamic,
        _ => null,
    };
}
