namespace VornSDK.Ads.AppLovin;

public abstract class MaxRewarded : MaxFullScreenAd, IRewardedAd
{
    /// <summary>A show whose close never arrives is given up after this long, as for interstitials.</summary>
    const float RewardedShowingTimeoutS = 180;

    Action<bool>? _pendingCallback;
    bool _rewardEarned, isShowing;

    /// <summary>Counts the shows, so that the release of a lost one leaves a later one alone.</summary>
    int shows;

    private protected MaxRewarded(AdSupply supply) : base(supply) { }

    public event Action<bool>? OnHidden;

    /// <summary>
    /// Refused while one shows: a second track may be ready then, and would take over the first one's callback.
    /// </summary>
    public bool Show(string? placement, Action<bool>? onClosed)
    {
        if (!IsReady || isShowing)
            return false;

        (_pendingCallback, _rewardEarned, isShowing) = (onClosed, false, true);
        Supply.Show(placement);
        ReleaseIfLost(++shows).Forget();
        return true;
    }

    /// <summary>
    /// Without this, one lost hidden or display-failed report would refuse every rewarded ad for the rest of the run.
    /// The lost show closes without reward, which also loads the next ad.
    /// </summary>
    async Task ReleaseIfLost(int show)
    {
        await Wait.RealSeconds(RewardedShowingTimeoutS);
        if (!isShowing || show != shows)
            return;

        AdsLog.Warn($"Rewarded flagged as showing for over {RewardedShowingTimeoutS:F0}s with no close — " +
            "closing it without reward");
        Close(rewarded: false);
    }

    protected override void ReceivedReward() => _rewardEarned = true;

    // A report that comes after the show was given up belongs to no show.
    protected override void Hidden()
    {
        if (isShowing)
            Close(_rewardEarned);
    }

    protected override void FailedToDisplay(string error)
    {
        if (isShowing)
            Close(rewarded: false);
    }

    /// <summary>The callback is taken first, since it may start another show with a callback of its own.</summary>
    void Close(bool rewarded)
    {
        var onClosed = _pendingCallback;
        (_pendingCallback, _rewardEarned, isShowing) = (null, false, false);
        OnHidden?.Invoke(rewarded);
        onClosed?.Invoke(rewarded);
    }
}

public sealed class AppLovinRewarded(string adUnitId, string? amazonAdUnit)
    : MaxRewarded(new SingleUnitSupply(FullScreenFormat.Rewarded, adUnitId, amazonAdUnit));

public sealed class NeftaRewardedAdapter() : MaxRewarded(new DualTrackSupply(FullScreenFormat.Rewarded));
