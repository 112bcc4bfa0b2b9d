/*
 * Starts the attribution service with the configured token, holding its first session back until a
 * consent answer has been stored. The service's answers come through callbacks: OnAttribution sets
 * the network property, OnAttributionChanged also logs an event to both destinations, and
 * RefreshAdid keeps the device id current here and in the collector. Start must run before the
 * other calls can rely on the service, and Dispose removes the consent subscription.
 */
using VornSDK.Core.Config;
using VornSDK.Core.Debugging;
using Collector = VornSDK.CustomAnalytics.Analytics;

namespace VornSDK.Analytics;

/// <summary>Starts the attribution service, waits for the tracking consent, and passes on what the service finds out.</summary>
sealed class Attribution(Destinations destinations) : IDisposable
{
    public const string ConsentKey = "adjust_consent_given";

    const string AttributionEvent = "adjust_attribution";

    /// <summary>The service; asking for it while there is none fails like any other call into it.</summary>
    public static IAdjust Service =>
        OutsideServices.Get<IAdjust>() ?? throw new InvalidOperationException("there is no such service");

    /// <summary>
    /// Null until the service has answered with an id that is not empty.
    /// </summary>
    public string? Adid { get; private set; }

    public bool Start()
    {
        // A token that begins with YOUR_ is treated like a missing one: Start returns false before
        // it touches the service.
        if (VornSdkConfig.Instance?.GetValue("APP", "ADJUST_APP_TOKEN") is not { } token
            || token.StartsWith("YOUR_", StringComparison.Ordinal))
        {
            AnalyticsLog.Error("No Adjust token — VornSdkConfig has no APP / ADJUST_APP_TOKEN for this platform. " +
                "Adjust is not initialised: no attribution this session. Import from the portal.");
            return false;
        }

        // The stored 1 means that the player has answered, not that consent was granted.
        bool awaitsConsent = Prefs.GetInt(ConsentKey) != 1;
        AnalyticsLog.Verbose(awaitsConsent
            ? "Adjust first session delay enabled — waiting for tracking consent"
            : "Adjust consent already given — skipping first session delay");
        // Added before InitSdk because the service attaches a parameter only to what it tracks
        // from then on.
        if (VornServices.UserId is { Length: > 0 } userId)
            Service.AddGlobalCallbackParameter("user_id", userId);
        else
            AnalyticsLog.Warn("User ID is null or empty, Adjust events will not have user_id parameter");

        Service.InitSdk(new(token, OnAttributionChanged)
        {
            IsVerbose = AnalyticsLog.IsVerbose,
            ExternalDeviceId = VornServices.UserId,
            DelaysFirstSession = awaitsConsent,
        });
        // This answer goes to OnAttribution, which sets the property but logs no event. Only a
        // reported change logs one, so an attribution already known is not logged again at each
        // launch.
        Service.GetAttribution(OnAttribution);
        if (awaitsConsent)
            VornAnalyticsBridge.OnTrackingConsentReceived += OnTrackingConsentReceived;
        AnalyticsLog.Verbose("Adjust SDK ready (Production)");
        RefreshAdid();
        RefreshAdvertisingId();
        DebugAuthChecker.DeviceIdProvider = (_, answer) => Service.GetGoogleAdId(answer);
        return true;
    }

    public void TrackAdRevenue(AdjustAdRevenue revenue)
    {
        // The id is also written into the revenue's own parameters, replacing any user_id that the
        // caller put there.
        if (VornServices.UserId is { Length: > 0 } userId)
            revenue.CallbackParameters["user_id"] = userId;
        AnalyticsLog.Try("Adjust ad revenue failed", () => Service.TrackAdRevenue(revenue));
    }

    public void Dispose() => VornAnalyticsBridge.OnTrackingConsentReceived -= OnTrackingConsentReceived;

    /// <summary>
    /// Asked for at start and again after the consent answer. The result reaches the collector
    /// through the main thread.
    /// </summary>
    static void RefreshAdvertisingId() => AnalyticsLog.Try("Advertising id not available",
        () => Service.GetGoogleAdId(id => MainThread.Post(() => Collector.SetGaid(id))), AnalyticsLog.Warn);

    /// <summary>A refusal is an answer too: either ends the delay, for good.</summary>
    void OnTrackingConsentReceived(bool granted)
    {
        AnalyticsLog.Verbose("Tracking consent received: " + (granted ? "authorized" : "denied"));
        // The answer is saved before the service is called, so the next launch starts without the
        // delay even if that call throws.
        Prefs.SetInt(ConsentKey, 1);
        Prefs.Save();
        Service.EndFirstSessionDelay();
        AnalyticsLog.Verbose("Adjust first session delay ended");
        RefreshAdvertisingId();
        // One answer per session is handled; further ones find no subscriber.
        VornAnalyticsBridge.OnTrackingConsentReceived -= OnTrackingConsentReceived;
    }

    void OnAttribution(AdjustAttribution? attribution)
    {
        if (attribution is null)
            return;
        AnalyticsLog.Verbose("Adjust attribution — network: " + attribution.Network);
        destinations.SetNativeProperty("vorn_ua_network", attribution.Network ?? "");
        RefreshAdid();
    }

    void OnAttributionChanged(AdjustAttribution? attribution)
    {
        OnAttribution(attribution);
        // The event waits for the id so that it can carry it; when the answer is null, the last
        // known id is used.
        if (attribution is not null && destinations.IsFirebaseReady)
            Service.GetAdid(adid => LogAttributionEvent(attribution, adid ?? Adid));
    }

    void LogAttributionEvent(AdjustAttribution attribution, string? adid)
    {
        var parameters = new OrderedDictionary<string, object?>
        {
            ["network"] = attribution.Network,
            ["campaign"] = attribution.Campaign,
            ["adgroup"] = attribution.Adgroup,
            ["creative"] = attribution.Creative,
            ["tracker_name"] = attribution.TrackerName,
            ["tracker_token"] = attribution.TrackerToken,
            ["click_label"] = attribution.ClickLabel,
            ["cost_type"] = attribution.CostType,
            ["cost_currency"] = attribution.CostCurrency,
            ["adjust_adid"] = adid,
        };
        // Left out when there is no cost, whereas a missing text below is still sent, as an empty
        // one.
        if (attribution.CostAmount is { } cost)
            parameters["cost_amount"] = cost;

        // Only this destination gets shortened texts: a campaign of 130 characters arrives here
        // with 100, or 99 if the cut would split a surrogate pair, and whole at the collector.
        destinations.LogToFirebase(AttributionEvent,
            parameters.Select(p => p.Value is string text ? new(p.Key, Destinations.Cut(text)) : p));
        destinations.LogToCollector(AttributionEvent, parameters);
        AnalyticsLog.Verbose(
            $"{AttributionEvent}: network={attribution.Network} campaign={attribution.Campaign} "
            + $"tracker={attribution.TrackerName}");
    }

    void RefreshAdid() => Service.GetAdid(adid =>
    {
        // Several paths ask for the id, so an empty or unchanged answer stops here and the
        // collector hears only of a new one.
        if (string.IsNullOrEmpty(adid) || adid == Adid)
            return;
        Adid = adid;
        AnalyticsLog.Verbose("Adjust ADID: " + adid);
        MainThread.Post(() => Collector.SetDeviceId(adid));
    });
}
