/*
 * Puts a common face on full-screen ads, whatever their supply. Calls go down to the AdSupply, and
 * its notifications come back through OnNotified, which raises the matching event and sends
 * failures and revenue to analytics. Closing, failing to display and earning a reward are left to
 * the subclasses, because interstitials and rewarded ads answer them differently.
 */
namespace VornSDK.Ads.AppLovin;

/// <summary>Turns the service's notifications into the events of an ad and into records for analytics.</summary>
public abstract class MaxFullScreenAd : IFullScreenAd
{
    /// <summary>
    /// Private protected because AdSupply is internal and may not appear in a constructor open to
    /// other assemblies.
    /// </summary>
    private protected MaxFullScreenAd(AdSupply supply)
    {
        Supply = supply;
        supply.Notified += OnNotified;
    }

    public event Action? OnLoaded;
    public event Action<string>? OnFailedToLoad;
    public event Action? OnDisplayed;
    public event Action? OnClicked;

    public bool IsReady => Supply.IsReady;
    public AdLoadState LoadState => Supply.LoadState;
    public string? LastNetworkName { get; private set; }
    public string? ReadyAdUnitId => Supply.ReadyAdUnitId;
    /// <summary>
    /// Set when an ad is displayed and cleared when a display fails; a close leaves it as it is.
    /// </summary>
    public string? LastShownAdUnitId { get; private set; }

    private protected AdSupply Supply { get; }

    public void Load() => Supply.Load();

    public void Destroy() => Supply.Destroy();

    protected abstract void Hidden();

    protected abstract void FailedToDisplay(string error);

    /// <summary>
    /// Does nothing by default, since only a rewarded ad has a reward to note.
    /// </summary>
    protected virtual void ReceivedReward() { }

    void OnNotified(MaxNotification notification)
    {
        var (happened, unit, ad, error) = notification;
        var format = Supply.Format;
        switch (happened)
        {
            case MaxAdEvent.Loaded:
                OnLoaded?.Invoke();
                break;
            case MaxAdEvent.LoadFailed:
                // Reported before the event, so the record is sent even if a listener starts
                // another load at once.
                VornAdsBridge.SendAdFailed(AppLovinAdFailureHelper.LoadFailure(format.AdType, unit, error));
                OnFailedToLoad?.Invoke(notification.ErrorMessage);
                break;
            case MaxAdEvent.Displayed:
                (LastNetworkName, LastShownAdUnitId) = (ad?.NetworkName, unit);
                // Raised after the network and unit are stored, so that a listener can read them.
                OnDisplayed?.Invoke();
                break;
            case MaxAdEvent.DisplayFailed:
                // The ad never reached the screen, so the values of an earlier show must not be
                // taken for this one.
                LastNetworkName = LastShownAdUnitId = null;
                VornAdsBridge.SendAdFailed(
                    AppLovinAdFailureHelper.DisplayFailure(format.AdType, unit, error, ad, Supply.Placement));
                FailedToDisplay(notification.ErrorMessage);
                break;
            case MaxAdEvent.Clicked:
                OnClicked?.Invoke();
                break;
            // Without ad info there is nothing to build the record from, and the notification is
            // dropped.
            case MaxAdEvent.RevenuePaid when ad != null:
                VornAdsBridge.SendAdRevenuePaid(
                    AppLovinAdRevenueHelper.ToAdRevenueData(ad, format.RevenueFormat, Supply.Placement));
                break;
            case MaxAdEvent.ReceivedReward:
                ReceivedReward();
                break;
            case MaxAdEvent.Hidden:
                // Becomes null when the close brings no ad info, replacing the name stored at
                // display.
                LastNetworkName = ad?.NetworkName;
                Hidden();
                break;
        }
    }
}
