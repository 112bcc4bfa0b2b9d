/*
 * Decides once per installation whether a player counts as converted and then sends the configured
 * token to the attribution service. Start loads the saved state and passes a stored or freshly
 * fetched configuration to Observe, which counts the day, listens for the first interstitial's
 * revenue and evaluates both conditions. Past the window, Observe makes a last check and either
 * sends the event or closes the tracker. The save file holds the state between launches, and once
 * it is marked closed, Start does nothing more.
 */
using System.Globalization;
using VornSDK.Core.Config;
using VornSDK.Core.SaveSystem;

namespace VornSDK.Analytics;

/// <summary>
/// Sends one conversion event per installation, when the first interstitial paid enough and the player came on enough days
/// inside the observation window. The first usable configuration is stored and serves for good.
/// </summary>
public sealed class CpeTracker(IRemoteConfigService? remoteConfig) : IDisposable
{
    const string RemoteKey = "cpe_event_config", InterstitialFormat = "INTER";
    const string SnapshotKey = "config_snapshot", FirstOpenKey = "first_open_date", DaysKey = "distinct_days";
    const string EcpmKey = "first_inter_ecpm", ClosedKey = "flag_sent";

    readonly DataManagerImpl file = new("cpe_tracker", "VornSDK");
    CpeConfig? config;

    // Read once, and as text, so that a damaged value counts as absent; every change is written straight back.
    bool flagSent;
    /// <summary>
    /// Null means that no interstitial has paid yet, which differs from a revenue of 0.
    /// </summary>
    double? firstEcpm;
    List<string> distinctDays = [];

    /// <summary>
    /// The UTC day, so a change of time zone on the device does not add a day.
    /// </summary>
    static string Today => Time.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void Start()
    {
        Load();
        if (flagSent)
        {
            AnalyticsLog.Info("Flag already sent, CPE tracker inactive");
            return;
        }

        if (firstEcpm is { } ecpm)
            AnalyticsLog.Info($"First INTER eCPM restored: ${ecpm:F4}");
        // A stored configuration with a token wins over Remote Config, so later remote changes do
        // not reach this installation.
        if (Json.TryRead<CpeConfig>(file.GetString(SnapshotKey, ""), out var stored) && stored.Token is { Length: > 0 })
        {
            Observe(stored);
        }
        else if (remoteConfig is null)
        {
            AnalyticsLog.Warn("No Remote Config service available, CPE tracker disabled");
        }
        else if (remoteConfig.IsFetched)
        {
            TakeRemoteConfig();
        }
        else
        {
            remoteConfig.OnConfigFetched += TakeRemoteConfig;
            AnalyticsLog.Info("Waiting for Remote Config fetch...");
        }
    }

    public void Dispose()
    {
        VornAdsBridge.OnAdRevenuePaid -= OnAdRevenuePaid;
        remoteConfig?.OnConfigFetched -= TakeRemoteConfig;
    }

    public void ResetForDebug()
    {
        file.DeleteSave();
        // Without a configuration Evaluate returns at once, so an ad event that still arrives
        // after the reset sends nothing.
        config = null;
        Load();
        AnalyticsLog.Info("All CPE data reset");
    }

    void TakeRemoteConfig()
    {
        // Removed first, so that only one fetch is handled.
        remoteConfig!.OnConfigFetched -= TakeRemoteConfig;
        if (file.HasData(SnapshotKey))
            return;

        string text = remoteConfig.GetString(RemoteKey);
        var remote =
            RemoteRecord.Parse<CpeConfig>(text, problem => AnalyticsLog.Error($"Failed to parse {RemoteKey} JSON: {problem}"));
        if (remote is { Token.Length: > 0 })
        {
            // The remote text is stored as received, and Start reads it back into the same record.
            file.SetString(SnapshotKey, text);
            AnalyticsLog.Info($"Config snapshotted — token:{AnalyticsLog.Masked(remote.Token, 3)} eCPM>={remote.EcpmThreshold} " +
                $"days>={remote.DistinctDaysThreshold} window={remote.ObservationWindowDays}d");
            Observe(remote);
        }
        else if (text == "" || remote is not null)
        {
            // A text that could not be parsed was already reported by the callback above, so it
            // gets no second message here.
            AnalyticsLog.Warn(
                $"{RemoteKey} {(text == "" ? "not found in Remote Config" : "token is empty")}, CPE tracker disabled");
        }
    }

    void Observe(CpeConfig conditions)
    {
        config = conditions;
        if (!file.HasData(FirstOpenKey))
        {
            // Written only once, so the window keeps its starting day across launches.
            file.SetString(FirstOpenKey, VornServices.PlayerInfo?.FirstOpenDay ?? Today);
            AnalyticsLog.Info("First open date recorded: " + file.GetString(FirstOpenKey));
        }

        if (IsInsideWindow(conditions))
        {
            // Today is counted before Evaluate, so the launch that reaches the day threshold can
            // send the event itself.
            CountToday();
            if (firstEcpm is null)
            {
                AnalyticsLog.Info("No INTER eCPM yet — subscribing to ad revenue");
                // Subscribed only while no value is stored; a later interstitial never replaces
                // the first.
                VornAdsBridge.OnAdRevenuePaid += OnAdRevenuePaid;
            }

            Evaluate();
        }
        else if (AreMet(conditions))
        {
            AnalyticsLog.Info("Outside window but conditions met — sending flag");
            // If sending fails, the tracker stays open and the next Start comes back to this
            // check.
            SendFlag(conditions.Token!);
        }
        else
        {
            AnalyticsLog.Info("Outside observation window, conditions not met — closing tracker");
            Close();
        }
    }

    bool IsInsideWindow(CpeConfig conditions)
    {
        string text = file.GetString(FirstOpenKey);
        // The compact yyyyMMdd form is tried first; the yyyy-MM-dd form that Today writes is left
        // to the general parse.
        if (!DateTime.TryParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var firstOpen)
            && !DateTime.TryParse(text, CultureInfo.InvariantCulture, out firstOpen))
        {
            AnalyticsLog.Warn($"Could not parse first open date: '{text}'");
            // An unreadable date counts as outside the window, which leads Observe to its last
            // check.
            return false;
        }

        int days = (Time.UtcNow.Date - firstOpen.Date).Days;
        AnalyticsLog.Info($"Days since install: {days} / window: {conditions.ObservationWindowDays}");
        // With a window of 7, days 0 to 6 are inside and day 7 is outside.
        return days < conditions.ObservationWindowDays;
    }

    void CountToday()
    {
        // Several starts on one day count once. Only Observe calls this, so a session that runs
        // past midnight adds no second day.
        if (distinctDays.Contains(Today))
            return;
        distinctDays.Add(Today);
        file.SetString(DaysKey, Json.Write(distinctDays));
        AnalyticsLog.Info($"Distinct day tracked: {Today} (total: {distinctDays.Count})");
    }

    /// <summary>
    /// Comparing a null firstEcpm gives false, so even a threshold of 0 needs one paid
    /// interstitial.
    /// </summary>
    bool AreMet(CpeConfig conditions) =>
        firstEcpm >= conditions.EcpmThreshold && distinctDays.Count >= conditions.DistinctDaysThreshold;

    void OnAdRevenuePaid(AdRevenueData ad)
    {
        // Other formats are ignored and leave the subscription in place.
        if (!InterstitialFormat.Equals(ad.AdFormat, StringComparison.OrdinalIgnoreCase))
            return;
        firstEcpm = ad.Revenue;
        file.SetDouble(EcpmKey, ad.Revenue);
        // Unsubscribing here is what makes this the first interstitial's value and not the latest.
        VornAdsBridge.OnAdRevenuePaid -= OnAdRevenuePaid;
        AnalyticsLog.Info($"First INTER eCPM captured: ${ad.Revenue:F4}");
        Evaluate();
    }

    void Evaluate()
    {
        if (config is null || flagSent)
            return;

        AnalyticsLog.Info($"Evaluating — days:{distinctDays.Count}/{config.DistinctDaysThreshold} " +
            $"eCPM:{(firstEcpm is { } ecpm ? $"${ecpm:F4}" : "none")}/{config.EcpmThreshold}");
        if (AreMet(config))
            SendFlag(config.Token!);
        if (distinctDays.Count < config.DistinctDaysThreshold)
            AnalyticsLog.Info("Waiting — distinct days not met");
        if (firstEcpm is null)
            AnalyticsLog.Info("Waiting — no INTER eCPM yet");
        else if (firstEcpm < config.EcpmThreshold)
            AnalyticsLog.Info("eCPM too low — will check again at window end");
    }

    void SendFlag(string token)
    {
        AnalyticsLog.Info("<b>ALL CONDITIONS MET</b> — Sending CPE flag to Adjust " +
            $"(days={distinctDays.Count}, eCPM=${firstEcpm:F4}, token={AnalyticsLog.Masked(token, 3)})");
        // Close runs only after the call has succeeded; a failure leaves flagSent false, so a
        // later evaluation can try again.
        if (!AnalyticsLog.Try("Failed to send CPE flag", () => Attribution.Service.TrackEvent(token)))
            return;
        AnalyticsLog.Info("<b>CPE flag sent successfully</b>");
        Close();
    }

    void Load()
    {
        // Missing or damaged values fall back to not sent, no revenue and no days.
        flagSent = bool.TryParse(file.GetString(ClosedKey, ""), out bool sent) && sent;
        firstEcpm = double.TryParse(file.GetString(EcpmKey, ""), CultureInfo.InvariantCulture, out double ecpm) ? ecpm : null;
        distinctDays =
            Json.TryRead<List<string>>(file.GetString(DaysKey, ""), out var stored) && stored is not null ? stored : [];
    }

    void Close()
    {
        // Set for an expired window as well as for a sent event, so it means that the tracker is
        // finished.
        flagSent = true;
        file.SetBool(ClosedKey, true);
        Dispose();
    }
}
