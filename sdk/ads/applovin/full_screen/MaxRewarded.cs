namespace VornSDK.Ads.AppLovin;

public abstract class MaxRewarded : MaxFullScreenAd, IRewardedAd
{
    Action<bool>? _pendingCallback;
    bool _rewardEarned, isShowing;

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
        return true;
    }

    protected override void ReceivedReward() => _rewardEarned = true;

    protected override void Hidden() => Close(_rewardEarned);

    protected override void FailedToDisplay(string error) => Close(rewarded: false);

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
