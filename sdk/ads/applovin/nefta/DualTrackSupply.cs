/*
 * Adapts a dual-track wrapper to the AdSupply contract. Loading, showing and overall readiness go
 * to the wrapper, while the mediation service is asked which unit is ready and what its ad pays.
 * The constructor makes two subscriptions: one keeps a revenue table per unit, the other passes
 * the wrapper's notifications on through Relay. Destroy detaches both.
 */
namespace VornSDK.Ads.AppLovin;

/// <summary>Two units loaded side by side. Of two ready ads, the one that pays more is named; a tie goes to track A.</summary>
internal sealed class DualTrackSupply : AdSupply
{
    readonly IMaxFullScreenAds service;
    readonly INeftaDualTrack wrapper;
    /// <summary>
    /// The service's event is shared by all units of the format, so other units may be entered here
    /// too; only the two track units are looked up.
    /// </summary>
    readonly Dictionary<string, double> _revenueByUnit = [];

    public DualTrackSupply(FullScreenFormat format) : base(format)
    {
        (service, wrapper) = (format.Service, format.DualTrack);
        service.Notified += ObserveRevenue;
        wrapper.Notified += OnNotified;
    }

    public override bool IsReady => wrapper.IsReady;

    /// <summary>
    /// With A ready at 0.01 and B ready at 0.02 this gives B. An absent track is dropped by OfType,
    /// and with neither ready the result is null.
    /// </summary>
    public override string? ReadyAdUnitId =>
        new[] { Format.Tracks.A, Format.Tracks.B }.OfType<string>().Where(service.IsReady).MaxBy(RevenueOf);

    public override void Destroy()
    {
        service.Notified -= ObserveRevenue;
        wrapper.Notified -= OnNotified;
    }

    protected override void RequestLoad() => wrapper.Load();

    protected override void RequestShow() => wrapper.Show();

    double RevenueOf(string unit) => _revenueByUnit.GetValueOrDefault(unit);

    void ObserveRevenue(MaxNotification notification)
    {
        if (notification.Event == MaxAdEvent.Loaded)
            _revenueByUnit[notification.AdUnitId] = notification.Ad?.Revenue ?? 0;
        else if (notification.Event is MaxAdEvent.Hidden or MaxAdEvent.DisplayFailed)
            _revenueByUnit.Remove(notification.AdUnitId);
    }

    void OnNotified(MaxNotification notification)
    {
        // Set before Relay, so that whatever it reaches already sees the state after the close.
        if (notification.Event == MaxAdEvent.Hidden)
            LoadState = AdLoadState.NotLoaded;
        if (notification is { Event: MaxAdEvent.RevenuePaid, Ad: { } ad })
            AdsLog.Info($"[{Format.Format}] ad_impression — unit:{notification.AdUnitId} rev:{ad.Revenue:F6} " +
                $"net:{ad.NetworkName} placement:{Placement}");
        Relay(notification);
    }
}
