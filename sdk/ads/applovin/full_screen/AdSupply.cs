/*
 * Gives full-screen ads one way to load and show, whatever supplies them. Load and Show record the
 * state, the start time and the placement, then leave the request to the subclass. The subclass
 * passes the service's notifications to Relay, which updates state and statistics before it tells
 * the listeners.
 */
namespace VornSDK.Ads.AppLovin;

/// <summary>Where a full-screen ad comes from: a single unit or a dual track. It keeps the load's state and timing.</summary>
internal abstract class AdSupply(FullScreenFormat format)
{
    public event Action<MaxNotification>? Notified;

    public FullScreenFormat Format => format;
    public AdLoadState LoadState { get; protected set; }

    /// <summary>Of the latest show.</summary>
    public string? Placement { get; private set; }

    public abstract bool IsReady { get; }
    public abstract string? ReadyAdUnitId { get; }

    public void Load()
    {
        // Set before the request, so that an answer given during the call is not overwritten by
        // Loading.
        LoadState = AdLoadState.Loading;
        AdLoadStats.MarkLoadStart(format.Stats);
        RequestLoad();
    }

    public void Show(string? placement)
    {
        // Stored first, since RequestShow may read it, as the single unit does.
        Placement = placement;
        RequestShow();
    }

    public abstract void Destroy();

    protected abstract void RequestLoad();

    protected abstract void RequestShow();

    protected void Relay(MaxNotification notification)
    {
        if (notification.Event == MaxAdEvent.Loaded)
        {
            LoadState = AdLoadState.Loaded;
            AdLoadStats.RecordLoaded(format.Stats, notification.Ad?.NetworkName);
        }
        else if (notification.Event == MaxAdEvent.LoadFailed)
        {
            LoadState = AdLoadState.NoFill;
            AdLoadStats.RecordNoFill(format.Stats, notification.ErrorMessage);
        }

        // Comes last, so that a listener already sees the new LoadState.
        Notified?.Invoke(notification);
    }
}
