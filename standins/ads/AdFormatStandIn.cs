using VornSDK.Ads.AppLovin;
using VornSDK.Core.Network;

namespace Dominoes.StandIns;

/// <summary>What the formats of <see cref="MediationStandIn"/> share: loading, and the script that a test gives them.</summary>
public abstract class AdFormatStandIn : IMaxFormat
{
    const double UsualRevenue = 0.01;

    static readonly MaxErrorInfo NoFillError = new(204, "No fill");
    static readonly MaxErrorInfo NoNetworkError = new(-1009, "No network connection");

    readonly HashSet<string> loading = [];

    public event Action<MaxNotification>? Notified;

    /// <summary>Every load fails.</summary>
    public bool NoFill { get; set; }

    /// <summary>No load is ever answered.</summary>
    public bool IsSilent { get; set; }

    /// <summary>What an ad of a unit pays, where that is not the usual cent.</summary>
    public Dictionary<string, double> Revenues { get; } = [];

    public Dictionary<(string Unit, string Key), object> LocalExtraParameters { get; } = [];

    internal bool IsVerbose { get; set; }

    protected HashSet<string> Loaded { get; } = [];

    public void SetLocalExtraParameter(string adUnitId, string key, object value) =>
        LocalExtraParameters[(adUnitId, key)] = value;

    public void Load(string adUnitId)
    {
        if (!IsSilent && loading.Add(adUnitId))
            FinishLoadOnline(adUnitId).Forget();
    }

    /// <summary>
    /// A real network needs the connection for a load: one asked at launch is answered no sooner than the connection
    /// check, and fails while that check finds none.
    /// </summary>
    async Task FinishLoadOnline(string unit)
    {
        await Wait.NextFrame;
        await InternetConnectionService.FirstCheck;
        FinishLoad(unit);
    }

    internal double RevenueOf(string unit) => Revenues.GetValueOrDefault(unit, UsualRevenue);

    protected virtual void OnLoaded(string unit) { }

    protected void Notify(MaxAdEvent happened, string unit, string? placement = null, MaxErrorInfo? error = null)
    {
        if (IsVerbose)
            Log.Debug($"[Mediation] {unit}: {happened}");
        var ad = happened == MaxAdEvent.LoadFailed
            ? null
            : new MaxAdInfo(unit, "House ads", placement, RevenueOf(unit), "estimated");
        Log.Guard(() => Notified?.Invoke(new MaxNotification(happened, unit, ad, error)));
    }

    void FinishLoad(string unit)
    {
        loading.Remove(unit);
        if (NoFill || InternetConnectionService.IsConfirmedDisconnected)
        {
            Notify(MaxAdEvent.LoadFailed, unit, error: NoFill ? NoFillError : NoNetworkError);
            return;
        }

        Loaded.Add(unit);
        Notify(MaxAdEvent.Loaded, unit);
        OnLoaded(unit);
    }
}
