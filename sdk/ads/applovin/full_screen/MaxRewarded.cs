namespace VornSDK.Ads.AppLovin;

public abstract class MaxRewarded : MaxFullScreenAd, IRewardedAd
{
    /// <summary>A show whose close has not come after this long no longer holds the unit, as for interstitials.</summary>
    const float RewardedShowingTimeoutS = 180;

    /// <summary>The show on screen, or one that was released and whose close may still come.</summary>
    Showing? showing;

    private protected MaxRewarded(AdSupply supply) : base(supply) { }

    public event Action<bool>? OnHidden;

    /// <summary>
    /// Refused while one shows: a second track may be ready then, and would take over the first one's callback.
    /// </summary>
    public bool Show(string? placement, Action<bool>? onClosed)
    {
        if (!IsReady || showing is { Released: false })
            return false;

        // A new show means the released one is off the screen: it is told what it earned, and its late close is nobody's.
        if (showing is { } lost)
        {
            showing = null;
            lost.OnClosed?.Invoke(lost.Earned);
        }

        var show = showing = new Showing(onClosed);
        Supply.Show(placement);
        ReleaseIfLost(show).Forget();
        return true;
    }

    /// <summary>
    /// Without this, one lost hidden or display-failed report would refuse every rewarded ad for the rest of the run.
    /// The release only loads the next ad: an ad merely left open (the game in the background) still pays when it closes.
    /// </summary>
    async Task ReleaseIfLost(Showing show)
    {
        await Wait.RealSeconds(RewardedShowingTimeoutS);
        if (showing != show)
            return;

        AdsLog.Warn($"Rewarded flagged as showing for over {RewardedShowingTimeoutS:F0}s with no close — " +
            "loading the next one, and its close still pays");
        show.Released = true;
        Load();
    }

    protected override void ReceivedReward()
    {
        if (showing is { } show)
            show.Earned = true;
    }

    // A report that comes after the show was closed belongs to no show.
    protected override void Hidden()
    {
        if (showing is { } show)
            Close(show.Earned);
    }

    protected override void FailedToDisplay(string error)
    {
        if (showing is { Released: false })
            Close(rewarded: false);
    }

    /// <summary>The callback is taken first, since it may start another show with a callback of its own.</summary>
    void Close(bool rewarded)
    {
        var onClosed = showing?.OnClosed;
        showing = null;
        OnHidden?.Invoke(rewarded);
        onClosed?.Invoke(rewarded);
    }

    sealed class Showing(Action<bool>? onClosed)
    {
        public Action<bool>? OnClosed { get; } = onClosed;
        public bool Earned { get; set; }
        public bool Released { get; set; }
    }
}

public sealed class AppLovinRewarded(string adUnitId, string? amazonAdUnit)
    : MaxRewarded(new SingleUnitSupply(FullScreenFormat.Rewarded, adUnitId, amazonAdUnit));

public sealed class NeftaRewardedAdapter() : MaxRewarded(new DualTrackSupply(FullScreenFormat.Rewarded));
