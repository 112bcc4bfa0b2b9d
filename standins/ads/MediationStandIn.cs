using VornSDK.Ads;
using VornSDK.Ads.AppLovin;
using VornSDK.Core;

namespace Dominoes.StandIns;

/// <summary>A mediation service whose only advertiser is the game itself. It sends nothing anywhere.</summary>
public sealed class MediationStandIn : IMaxSdk
{
    public event Action? Initialized;

    /// <summary>Never reports that it has started.</summary>
    public bool IsSilent { get; set; }

    public bool HasUserConsent { get; set; } = true;
    public FullScreenAdsStandIn Interstitials { get; } = new(isRewarded: false);
    public FullScreenAdsStandIn Rewarded { get; } = new(isRewarded: true);
    public BannersStandIn Banners { get; } = new();
    public IReadOnlyList<string> StartedUnits { get; private set; } = [];
    public Dictionary<string, string> ExtraParameters { get; } = [];

    IMaxFullScreenAds IMaxSdk.Interstitials => Interstitials;
    IMaxFullScreenAds IMaxSdk.Rewarded => Rewarded;
    IMaxBanners IMaxSdk.Banners => Banners;

    public void Start(IReadOnlyList<string>? adUnitIds)
    {
        StartedUnits = adUnitIds ?? [];
        // Raising the event a frame later lets a handler that is attached just after Start still
        // hear it.
        if (!IsSilent)
            Wait.NextFrame.Then(() => Initialized?.Invoke());
    }

    public void SetVerboseLogging(bool verbose) => Interstitials.IsVerbose = Rewarded.IsVerbose = Banners.IsVerbose = verbose;

    public void SetExtraParameter(string key, string value) => ExtraParameters[key] = value;

    /// <summary>
    /// Does nothing when no IAdViews service is registered. The report gets canvas.Destroy as its
    /// way to close.
    /// </summary>
    public void ShowMediationDebugger()
    {
        if (OutsideServices.Get<IAdViews>() is not { } views)
            return;

        var lines = StartedUnits.Select(unit => $"{unit}: {StateOf(unit)}")
            .Concat(ExtraParameters.Select(p => $"{p.Key} = {p.Value}"));
        var canvas = AdCanvas.Create("MediationDebugger");
        Stage.Keep(canvas.Holding(views.Report("Mediation debugger", lines, canvas.Destroy)));
    }

    /// <summary>
    /// The list of started units doesn't tell their formats, so the id is tried with all three
    /// kinds.
    /// </summary>
    string StateOf(string unit) =>
        Interstitials.IsReady(unit) || Rewarded.IsReady(unit) || Banners.IsLoaded(unit) ? "ready" : "not loaded";
}
