using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>The extra coins that a rewarded ad adds to those of a win.</summary>
static class WinBonus
{
    const string Placement = "end_game";

    public static bool IsAvailable => StaticData.hasRewarded && VornServices.GetAdsUnsafe() is { IsRewardedReady: true };

    public static int Total => StaticData.coinsPerWonGame + StaticData.coinsPerWonGameRV;

    public static RectNode Button(out PushButton button) =>
        Buttons.AdOffer(ResultTexts.Watch.With("bonus", $"+{StaticData.coinsPerWonGameRV}"), out button).WithCoin()
            .Named("WatchBonus").Snug();

    /// <summary>Credits the bonus, and calls back, only for an ad that was watched to its end.</summary>
    public static void Watch(Entity screen, Action onEarned) => AdsUtils.ShowRewarded(Placement, watched =>
    {
        if (!watched)
            return;
        Wallet.Earn(StaticData.coinsPerWonGameRV, CoinReason.AdBonus);
        if (screen.IsAlive)
            onEarned();
    });
}
