/*
 * Reads JSON into a settings type of the ads, conversion or remote configuration package, writes
 * it back and compares the exact text. Each case names a round trip in a table, because attribute
 * data can carry a string but not a function.
 */
using VornSDK.Ads;
using VornSDK.Analytics;
using VornSDK.RemoteConfig;

namespace Dominoes.Tests.Sdk;

/// <summary>Each package describes its own files to the JSON reader; they read and write as they always have.</summary>
public class PackageJsonTests
{
    static readonly Dictionary<string, Func<string, string>> RoundTrips = new()
    {
        ["ads settings"] = text => Json.Write(Json.Read<AdsConfig>(text)),
        ["stored conversion rule"] = text => Json.TryRead<CpeConfig>(text, out var rule) ? Json.Write(rule) : "",
        ["remote configuration settings"] = text => Json.Write(Json.Read<RemoteConfigSettings>(text)),
    };

    /// <summary>
    /// The expected text pins member names, their order and the defaults of whatever the input
    /// leaves out. The remote settings input gives neither times nor a min, yet cacheExpiration
    /// 43200, fetchTimeoutMs 10000 and a null min are written, so changing a default breaks the
    /// case.
    /// </summary>
    [Theory]
    [InlineData("ads settings",
        """{ "VerboseLogging": true, "DefaultBannerPosition": "Top", "BannerBackgroundColor": "#FF000000" }""",
        "{\"VerboseLogging\":true,\"DefaultBannerPosition\":\"Top\",\"BannerBackgroundColor\":\"#FF000000\","
        + "\"UseAdaptiveBannerSize\":false,\"ShowBannerZoneOverlay\":true,\"AppLovinSdkKey\":\"fake-mediation-key\","
        + "\"PrivacyPolicyUrl\":\"https://vorn.example/privacy.php\",\"TermsOfServiceUrl\":\"https://vorn.example/terms\"}")]
    [InlineData("stored conversion rule",
        """{"token":"cpe123","ecpm_threshold":5.5,"distinct_days_threshold":2,"observation_window_days":3}""",
        """{"token":"cpe123","ecpm_threshold":5.5,"distinct_days_threshold":2,"observation_window_days":3}""")]
    [InlineData("remote configuration settings",
        """{ "verboseLogging": true, "parameters": [{ "key": "k", "type": "Int", "intValue": 3, "max": 9 }] }""",
        "{\"cacheExpiration\":43200,\"fetchTimeoutMs\":10000,\"verboseLogging\":true,\"parameters\":[{\"key\":\"k\","
        + "\"type\":\"Int\",\"isNative\":false,\"boolValue\":false,\"intValue\":3,\"floatValue\":0,\"stringValue\":\"\","
        + "\"min\":null,\"max\":9}]}")]
    public void A_file_of_each_package_reads_and_writes_as_before(string file, string text, string written) =>
        Assert.Equal(written, RoundTrips[file](text));
}
