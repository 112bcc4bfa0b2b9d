/*
 * Builds the debug page of the ads module from sections, each given a function that reads the
 * current state and returns its lines. Most of it only reports, from the module, its config,
 * strategy and waterfall, AdLoadStats and AdsDebugLog. Some lines carry buttons that toggle the
 * overlay, clear statistics or notes, or show an ad through the module. Showing a full-screen ad
 * closes the debug panel first and uses a temporary node to bring it back when the ad ends.
 */
using VornSDK.Core.Config;
using VornSDK.Core.Debugging;
using static VornSDK.Core.Debugging.VornDebugUI;
using StatsFormat = VornSDK.Ads.AdLoadStats.AdFormat;

namespace VornSDK.Ads;

/// <summary>The ads module's state, settings and load times, with a way to show each format on demand.</summary>
public sealed class AdsDebugPage() : LiveDebugPage("Ads", 20)
{
    const string Placement = "debug_test";
    const int HistoryShown = 6, LongestDetail = 30;

    /// <summary>
    /// Looked up at each use, because the instance can be null; every section has to cope with
    /// that.
    /// </summary>
    static AdsModule? Module => AdsModule.Instance;

    protected override IEnumerable<RectNode> Sections() =>
    [
        Section("Banner Overlay", () =>
        [
            Line.OnOff("Show Overlay", BannerZoneOverlay.IsEnabled)
                .With(BannerZoneOverlay.IsEnabled ? "Disable" : "Enable", () => BannerZoneOverlay.IsEnabled ^= true),
        ]),
        Section("Ad Status", AdStatus),
        Section("Configuration",
            () => (Module?.Config ?? AdsConfig.Load()) is not { } config ? [new("Config", "Not found!", Red)] :
            [
                new("Banner Position", $"{config.DefaultBannerPosition}"),
                config.UseAdaptiveBannerSize ? new("Adaptive Banner", "ON", Green) : new("Adaptive Banner", "OFF"),
                new("Verbose Logging", config.VerboseLogging ? "ON" : "OFF"),
            ]),
        Section("Module Status", ModuleStatus),
        Section("Strategy", Strategy),
        Section("Waterfall", () => (Module?.Waterfall?.Providers ?? [])
            .Select((provider, i) => new Line(
                $"#{i + 1} {provider.MediationType}{(provider.IsFirstAuction ? " (1st auction)" : "")}", "Active", Green))
            .DefaultIfEmpty(Line.Note("No providers"))),
        Section("App Config", () =>
            VornSdkConfig.Instance?.GetCategory("APP").Select(AppEntry).DefaultIfEmpty(Line.Note("No APP rows in VornSdkConfig"))
            ?? [Line.Note("No VornSdkConfig — import from the portal", Red)]),
        Section("Ad Units", AdUnits),
        Section("Ad Load Times", () =>
        [
            Line.Button("Reset", AdLoadStats.ResetAll), .. LoadTimes("Interstitial", StatsFormat.Interstitial),
            .. LoadTimes("Rewarded", StatsFormat.Rewarded), .. LoadTimes("Banner (1st)", StatsFormat.Banner),
        ]),
        Section("Logs", () => AdsDebugLog.GetEntries() is not { Count: > 0 } notes ? [Line.Note("No logs")] :
            [Line.Button("Clear", AdsDebugLog.Clear),
                .. notes.Reverse().Select(note => Line.Note(note, note.Contains("WARN") ? Yellow : Plain))]),
    ];

    /// <summary>
    /// Values are masked before display unless the key ends in _URL, in any letter case. A new key
    /// holding a readable address needs that ending to appear in full.
    /// </summary>
    static Line AppEntry(VornConfigEntry entry) => entry.Value == "" ? new(entry.Key, "(empty)", Dim)
        : new(entry.Key, entry.Key.EndsWith("_URL", StringComparison.OrdinalIgnoreCase) ? entry.Value : Mask(entry.Value));

    /// <summary>
    /// Written as an iterator so that a missing module yields its single warning line and stops
    /// before anything reads from it.
    /// </summary>
    static IEnumerable<Line> ModuleStatus()
    {
        if (Module is not { } module)
        {
            yield return new("Module", "Not initialized", Yellow);
            yield break;
        }

        yield return Line.YesNo("Initialized", module.IsInitialized);
        yield return new("Active Mediation", $"{module.ActiveMediation}");
        yield return VornDeviceTier.IsLow ? new("Device Tier", "LOW (lite ads)", Yellow) : new("Device Tier", "NORMAL", Green);
        if (AdsModule.GetNeftaNuid() is { Length: > 0 } nuid)
            yield return new Line("Nefta NUID", nuid).With("Copy", () => App.Host.Shell.Clipboard = nuid);
    }

    static IEnumerable<Line> Strategy()
    {
        // The capping and first-session lines pair a configured length with the time still left.
        // Outside a first session the delay timer is given 0 and so reads "Expired".
        return Module?.Strategy is not { } strategy ? [Line.Note("Not available")] :
        [
            Line.OnOff("Show Interstitial", strategy.ShowInterstitialEnabled),
            Line.OnOff("Show Banner", strategy.ShowBannerEnabled),
            new("Capping", $"{strategy.CappingSeconds}s"),
            Timer("Capping Timer", strategy.CappingTimeRemaining, "Ready"),
            new("First Session Delay", $"{strategy.AdDelayFirstSession}s"),
            Timer("FS Delay Timer", strategy.IsFirstSession ? strategy.FirstSessionDelayRemaining : 0, "Expired"),
        ];

        // A remainder of 12.34 shows as 12.3s in yellow; 0 or less shows the closing word in
        // green.
        static Line Timer(string name, float left, string over) =>
            left > 0 ? new(name, $"{left:F1}s", Yellow) : new(name, over, Green);
    }

    /// <summary>
    /// The module must exist and be initialized before its ads are listed. The full-screen rows
    /// come one per ad in the module's collections, but their buttons call the module's general
    /// show method, so the strategy can still refuse and the row's own ad is not passed along.
    /// </summary>
    static IEnumerable<Line> AdStatus() => Module is not { IsInitialized: true } ads ? [Line.Note("Ads not initialized")] :
    [
        ads.IsBannerShowing ? new Line("Banner", "Showing", Green).With("Hide", ads.HideBanner)
            : new Line("Banner", "Hidden", Dim).With("Show", () =>
            {
                VornDebugPanel.Instance?.Close();
                ads.ShowBanner();
            }),
        .. ads.Interstitials.Values.Select(ad => BuildAdFormatRow("Interstitial", ad, () => ads.ShowInterstitial(Placement))),
        .. ads.Rewardeds.Values.Select(ad => BuildAdFormatRow("Rewarded", ad,
            () => ads.ShowRewarded(Placement, reward => AdsLog.Info($"Debug rewarded - reward={reward}")))),
    ];

    /// <summary>
    /// Only a loaded ad gets a button. The other states are plain text, and the last arm also
    /// covers any state added later.
    /// </summary>
    static Line BuildAdFormatRow(string label, IFullScreenAd ad, Func<bool> show) => ad.LoadState switch
    {
        AdLoadState.Loaded => new Line(label, "Loaded", Green).With("Show", () => ClosePanelThenReopen(label, show)),
        AdLoadState.Loading => new(label, "Loading...", Yellow),
        AdLoadState.NoFill => new(label, "No Fill", Red),
        _ => new(label, "Not Loaded", Dim),
    };

    /// <summary>However the show ends, the panel comes back once, and nothing stays armed for a later ad of the game's.</summary>
    static void ClosePanelThenReopen(string label, Func<bool> show)
    {
        // The node stands for the show in progress. Destroying it is the single way to the end,
        // and its destruction reopens the panel, so every outcome below only needs to destroy it.
        var waiting = Stage.Keep(new Node("[VornDebugAd]"));
        waiting.WhenDestroyed(() => VornDebugPanel.Instance?.Open());
        // These subscriptions come before the show, so that an end reported during the call itself
        // is not missed. The same three serve both formats, as only the events of the one being
        // shown are expected.
        VornAdEvents.OnInterstitialHidden.Subscribe(waiting, waiting.Destroy);
        VornAdEvents.OnInterstitialFailedToDisplay.Subscribe(waiting, _ => waiting.Destroy());
        VornAdEvents.OnRewardedHidden.Subscribe(waiting, _ => waiting.Destroy());
        VornDebugPanel.Instance?.Close();
        bool shown = show();
        AdsDebugLog.Log(shown ? $"{label} shown" : $"WARN {label} refused by the strategy");
        // A refused show brings no closing event, so the node has to be destroyed here or the
        // panel would stay closed.
        if (!shown)
            waiting.Destroy();
    }

    static IEnumerable<Line> AdUnits()
    {
        // Without a module the section is empty; with one but no config rows for its mediation, a
        // note says so.
        return Module is not { } module ? [] : (VornSdkConfig.Instance?.GetCategory($"{module.ActiveMediation}") ?? [])
            .Select(entry => Unit(entry, module.GetEffectiveAdUnit(module.ActiveMediation, entry.Key)))
            .DefaultIfEmpty(Line.Note($"No ad units for {module.ActiveMediation}"));

        // Compares the unit in effect with the config entry. Entry "u1" with effective "u1" is
        // marked as portal, effective "u2" as a yellow override, and a null or empty effective
        // value as empty.
        static Line Unit(VornConfigEntry entry, string? value) => string.IsNullOrEmpty(value) ? new(entry.Key, "(empty)", Dim)
            : value == entry.Value ? new(entry.Key, value + "  (portal)") : new(entry.Key, value + "  (override)", Yellow);
    }

    /// <summary>
    /// The summary line comes first and is dimmed while both counts are 0. The durations follow
    /// only for outcomes that have happened, so no average or minimum is shown without a load
    /// behind it.
    /// </summary>
    static IEnumerable<Line> LoadTimes(string label, StatsFormat format)
    {
        var stats = AdLoadStats.Get(format);
        yield return new(label, $"{stats.LoadedCount} ok / {stats.NoFillCount} no-fill",
            stats.LoadedCount + stats.NoFillCount == 0 ? Dim : null);
        if (stats.LoadedCount > 0)
        {
            yield return Line.SubRow("└ avg", FormatDuration(stats.AverageLoadedMs));
            yield return Line.SubRow("└ min / max", $"{FormatDuration(stats.MinLoadedMs)} / {FormatDuration(stats.MaxLoadedMs)}");
            yield return Line.SubRow("└ last load", FormatDuration(stats.LastLoadedMs), Green);
        }

        if (stats.NoFillCount > 0)
            yield return Line.SubRow("└ last no-fill", FormatDuration(stats.LastNoFillMs), Red);
        // Takes the end of the history and turns it round: of ten entries, the tenth comes first
        // and the fifth last.
        foreach (var (at, result, ms, detail) in stats.History.TakeLast(HistoryShown).Reverse())
        {
            bool loaded = result == AdLoadStats.LoadResult.Loaded;
            // The cut leaves room for the ellipsis: a detail of 35 characters becomes 29 plus one,
            // 30 in all, while one of exactly 30 stays whole. A null or empty detail adds no
            // separator either.
            string why = detail is not { Length: > 0 } ? ""
                : " · " + (detail.Length > LongestDetail ? detail[..(LongestDetail - 1)] + "…" : detail);
            yield return Line.SubRow(loaded ? "  ✓" : "  ✗", $"{at:HH:mm:ss} · {FormatDuration(ms)}{why}", StatusBool(loaded));
        }
    }
}
