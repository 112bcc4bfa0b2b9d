/*
 * Loads and shows a single unit of the mediation service and tries again after failures. The first
 * load asks for a header bid and goes on in LoadUnit once that ends; later loads go there
 * directly. Notifications for the unit first update the retry state and are then relayed.
 */
namespace VornSDK.Ads.AppLovin;

/// <summary>
/// One ad unit. Its first load waits for a header bid, and a failed load is retried after 2, 4, 8 … 64 seconds.
/// </summary>
internal sealed class SingleUnitSupply : AdSupply
{
    const float LongestBackOff = 64;

    readonly IMaxFullScreenAds service;
    readonly string _adUnitId;
    readonly string? _amazonAdUnit;
    /// <summary>
    /// The bid flag is set when the bid is asked for, not when it is answered.
    /// </summary>
    bool _amazonBidDone, destroyed;
    int _retryAttempt;

    /// <summary>Stands for the one retry that is still wanted.</summary>
    object? _retry;

    public SingleUnitSupply(FullScreenFormat format, string adUnitId, string? amazonAdUnit) : base(format)
    {
        (service, _adUnitId, _amazonAdUnit) = (format.Service, adUnitId, amazonAdUnit);
        service.Notified += OnNotified;
    }

    public override bool IsReady => service.IsReady(_adUnitId);
    public override string? ReadyAdUnitId => IsReady ? _adUnitId : null;

    public override void Destroy()
    {
        destroyed = true;
        // A timer that still runs finds its token gone and does nothing.
        _retry = null;
        service.Notified -= OnNotified;
    }

    protected override void RequestLoad()
    {
        // A load from any caller replaces the waiting retry, so the two do not both load.
        _retry = null;
        if (_amazonBidDone)
        {
            LoadUnit();
            return;
        }

        _amazonBidDone = true;
        Format.LoadBid(_amazonAdUnit, _adUnitId, LoadUnit);
    }

    protected override void RequestShow() => service.Show(_adUnitId, Placement);

    void LoadUnit()
    {
        // The bid may end after Destroy, and the unit must not be loaded then.
        if (!destroyed)
            service.Load(_adUnitId);
    }

    void OnNotified(MaxNotification notification)
    {
        // The service reports for all units of the format, so those of others are dropped.
        if (notification.AdUnitId != _adUnitId)
            return;

        if (notification.Event == MaxAdEvent.Loaded)
            (_retryAttempt, _retry) = (0, null);
        else if (notification.Event == MaxAdEvent.LoadFailed)
            ScheduleRetry();
        // Relayed after the retry is scheduled, so that a listener who calls Load at once cancels
        // that retry.
        Relay(notification);
    }

    void ScheduleRetry()
    {
        _retryAttempt++;
        // A fresh token for each failure makes an older timer fail the comparison below.
        object retry = _retry = new object();
        Wait.RealSeconds(BackOff.Doubling(1, _retryAttempt, LongestBackOff)).Then(() =>
        {
            if (_retry == retry)
                Load();
        });
    }
}
