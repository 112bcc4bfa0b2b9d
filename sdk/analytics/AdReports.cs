/*
 * Subscribes to the ad hub and forwards what it announces to Firebase, the event collector and the
 * attribution service. Paid impressions go through OnRevenuePaid, which sends to the three in turn
 * and also records a format's first value. Requests, closes and failures pass through Report,
 * which drops them while Firebase is not ready. Listen and Dispose must stay mirror images, since
 * the hub holds this object through its events until the handlers are removed.
 */
using System.Globalization;
using Parameters = System.Collections.Generic.OrderedDictionary<string, object?>;

namespace VornSDK.Analytics;

/// <summary>Turns what the ads code announces on its hub into events, revenue reports and first-eCPM properties.</summary>
sealed class AdReports(Destinations destinations, Attribution attribution) : IDisposable
{
    const string Impression = "ad_impression";

    public void Listen()
    {
        VornAdsBridge.OnAdRevenuePaid += OnRevenuePaid;
        VornAdsBridge.OnAdRequested += OnRequested;
        VornAdsBridge.OnAdClosed += OnClosed;
        VornAdsBridge.OnAdFailed += OnFailed;
    }

    public void Dispose()
    {
        VornAdsBridge.OnAdRevenuePaid -= OnRevenuePaid;
        VornAdsBridge.OnAdRequested -= OnRequested;
        VornAdsBridge.OnAdClosed -= OnClosed;
        VornAdsBridge.OnAdFailed -= OnFailed;
    }

    void OnRevenuePaid(AdRevenueData ad)
    {
        string currency = ad.Currency ?? "USD";
        // Done first, so that the user property is in place when the impression below is logged.
        SetFirstEcpm(ad);
        destinations.LogToFirebase(Impression, new Parameters
        {
            ["ad_platform"] = ad.AdPlatform,
            ["ad_source"] = ad.AdNetwork,
            ["ad_format"] = ad.AdFormat,
            ["ad_unit_name"] = ad.AdUnit,
            ["value"] = ad.Revenue,
            ["currency"] = currency,
            ["placement"] = ad.Placement,
            ["adjust_adid"] = attribution.Adid,
            ["revenue_precision"] = ad.RevenuePrecision,
        }, $"Firebase {Impression} failed");
        attribution.TrackAdRevenue(
            new(ad.AdjustSource ?? "unknown", ad.Revenue, currency, ad.AdNetwork, ad.AdUnit, ad.Placement));
        // The collector names the unit ad_unit where Firebase has ad_unit_name, and gets no
        // adjust_adid, so the two lists cannot simply be shared.
        destinations.LogToCollector(Impression, new Parameters
        {
            ["ad_platform"] = ad.AdPlatform,
            ["ad_source"] = ad.AdNetwork,
            ["ad_format"] = ad.AdFormat,
            ["ad_unit"] = ad.AdUnit,
            ["placement"] = ad.Placement,
            ["value"] = ad.Revenue,
            ["currency"] = currency,
            ["revenue_precision"] = ad.RevenuePrecision,
        }, $"Custom {Impression} failed");
        AnalyticsLog.Verbose($"AdRevenue: {ad.AdPlatform} / {ad.AdFormat} / {ad.AdNetwork} — {ad.Revenue} {ad.Currency}");
    }

    /// <summary>Once per installation and format.</summary>
    void SetFirstEcpm(AdRevenueData ad)
    {
        // Ignores case, so "Inter" matches "INTER"; a null or unlisted format gives null and
        // nothing is stored.
        string? property = ad.AdFormat?.ToUpperInvariant() switch
        {
            "BANNER" => "banner_first_ecpm",
            "INTER" => "inter_first_ecpm",
            "REWARDED" => "reward_first_ecpm",
            _ => null,
        };
        if (property is null || Prefs.HasKey("vorn_" + property))
            return;

        // The invariant culture keeps the decimal point: 0.0125 stays "0.0125" on a device whose
        // language writes a comma.
        string value = ad.Revenue.ToString(CultureInfo.InvariantCulture);
        destinations.SetUserProperty(property, value);
        Prefs.SetString("vorn_" + property, value);
        // Only the save is posted to the main thread; the key is already set, so a second
        // impression that comes before the save returns early.
        MainThread.Post(Prefs.Save);
        AnalyticsLog.Verbose($"First eCPM set: {property} = {value}");
    }

    /// <summary>
    /// The slots announce a request with HasAdReady false, and no unit, when no provider had a
    /// ready ad.
    /// </summary>
    void OnRequested(AdLifecycleData ad) => Report("ad_requested", new()
    {
        ["ad_type"] = ad.AdType,
        ["placement"] = ad.Placement,
        ["has_ad_ready"] = ad.HasAdReady ? "true" : "false",
        ["ad_unit_name"] = ad.AdUnitId,
        ["ad_platform"] = ad.AdPlatform,
    }, $"AdRequested: {ad.AdType} placement={ad.Placement} hasAd={ad.HasAdReady} platform={ad.AdPlatform}");

    void OnClosed(AdLifecycleData ad) => Report("ad_closed", new()
    {
        ["ad_type"] = ad.AdType,
        ["placement"] = ad.Placement,
        ["ad_unit_name"] = ad.AdUnitId,
        ["duration"] = ad.DurationSeconds,
        ["ad_platform"] = ad.AdPlatform,
        ["ad_source"] = ad.AdNetwork,
        ["click_count"] = ad.ClickCount,
    }, $"AdClosed: {ad.AdType} placement={ad.Placement} duration={ad.DurationSeconds:F1}s clicks={ad.ClickCount} " +
        $"platform={ad.AdPlatform} source={ad.AdNetwork}");

    void OnFailed(AdFailureData ad)
    {
        // A missing message becomes an empty string, and the log line shows the same cut text that
        // is sent.
        string message = Destinations.Cut(ad.ErrorMessage ?? "");
        Report("ad_failed", new()
        {
            ["ad_type"] = ad.AdType,
            ["stage"] = ad.Stage,
            ["error_code"] = ad.ErrorCode,
            ["error_message"] = message,
            ["ad_unit_name"] = ad.AdUnitId,
            ["ad_platform"] = ad.AdPlatform,
            ["ad_source"] = ad.AdNetwork,
            ["placement"] = ad.Placement,
        }, $"AdFailed: {ad.AdType} {ad.Stage} code={ad.ErrorCode} unit={ad.AdUnitId} placement={ad.Placement} — {message}");
    }

    void Report(string name, Parameters parameters, string logLine)
    {
        // The check holds back the collector's copy too, not only Firebase's.
        if (!destinations.IsFirebaseReady)
            return;
        destinations.LogToCollector(name, parameters);
        destinations.LogToFirebase(name, parameters);
        AnalyticsLog.Verbose(logLine);
    }
}
