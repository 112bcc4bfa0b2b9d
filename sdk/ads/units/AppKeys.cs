/*
 * Supplies the names that AdsConfig.GetAppConfig looks up; the values are lookup names, so
 * changing one changes which setting is read.
 */
namespace VornSDK.Ads;

/// <summary>Keys of the category "APP" of the kit's configuration.</summary>
public static class AppKeys
{
    public const string AppLovinSdkKey = "APPLOVIN_SDK_KEY";
    public const string PrivacyPolicyUrl = "PRIVACY_POLICY_URL";
    public const string TermsOfServiceUrl = "TERMS_OF_SERVICE_URL";
    public const string AdMobAppId = "ADMOB_APP_ID";
    public const string AmazonAppId = "AMAZON_APP_ID";
    public const string NeftaAppIdAppLovin = "NEFTA_APP_ID_APPLOVIN";
    public const string NeftaAppId = "NEFTA_APP_ID";
}
