namespace Dominoes.Game.Match;

/// <summary>The price of a booster: nothing for the first ones of a game, then a rewarded ad.</summary>
static class BoosterAds
{
    /// <summary>No booster is offered without an ad at hand, not even a free one.</summary>
    public static bool IsReady => VornServices.GetAdsUnsafe() is { IsRewardedReady: true };

    /// <summary>Tells <paramref name="onPaid"/> whether the booster was earned, unless the hand is gone by then.</summary>
    public static void Pay(GameManager match, bool free, string placement, Action<bool> onPaid)
    {
        if (free)
        {
            onPaid(true);
            return;
        }

        if (VornServices.GetAdsUnsafe() is not { } ads)
        {
            onPaid(false);
            return;
        }

        var shown = ads.ShowRewarded(placement, complete =>
        {
            if (match.IsAlive)
                onPaid(complete);
        });

        // With no ad ready at the tap nothing is shown and nothing calls back: the booster is unpaid now.
        if (!shown)
            onPaid(false);
    }
}
