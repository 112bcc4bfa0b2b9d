using VornSDK.Core.Config;

namespace VornSDK.Ads;

/// <summary>The settings of the ads, and the way to their identifiers in the kit's configuration.</summary>
public sealed class AdsConfig
{
    public const string ResourcePath = "VornSDK/Ads/VornSDKAdsConfig";

    static bool _missingConfigReported;

    public bool VerboseLogging { get; init; }
    public BannerPosition DefaultBannerPosition { get; set; } = BannerPosition.Bottom;
    public Color BannerBackgroundColor { get; set; } = Color.Black;
    public bool UseAdaptiveBannerSize { get; init; }
    public bool ShowBannerZoneOverlay { get; set; } = true;

    public string? AppLovinSdkKey => GetAppConfig(AppKeys.AppLovinSdkKey);
    public string? PrivacyPolicyUrl => GetAppConfig(AppKeys.PrivacyPolicyUrl);
    public string? TermsOfServiceUrl => GetAppConfig(AppKeys.TermsOfServiceUrl);

    public static VornSdkConfig? Shared
    {
        get
        {
            if (VornSdkConfig.Instance == null && !_missingConfigReported)
            {
                _missingConfigReported = true;
                AdsLog.Error("No VornSdkConfig asset — no ad unit or app id can be resolved. " +
                    "Import the game's identifiers from the portal: VornSDK ▸ SDK Config ▸ Import.");
            }
            return VornSdkConfig.Instance;
        }
    }

    static AdsConfig? loaded;

    /// <summary>The one instance; kept, since the banner's room asks for it several times in every frame.</summary>
    public static AdsConfig? Load() => loaded ??= Resources.Load<AdsConfig>(ResourcePath);

    public static string? Find(MediationType mediation, string key) =>
        Shared?.GetValue(mediation.ToString().ToUpperInvariant(), key);

    public string? GetAppConfig(string key) => Shared?.GetValue("APP", key);

    /// <summary>The unit under the key, or else under the first of its aliases that has one.</summary>
    public string? GetAdUnit(MediationType mediation, string key) =>
        AdUnitKeys.Aliases.GetValueOrDefault(key, []).Prepend(key)
            .Select(name => Find(mediation, name)).FirstOrDefault(unit => unit != null);

    public bool HasAdUnit(MediationType mediation, string key) => GetAdUnit(mediation, key) != null;
}
