using Dominoes.Game.State;
using static Dominoes.Game.Widgets.Pictures;

namespace Dominoes.Game.Menus;

/// <summary>A coin counter whose amount lags behind the balance until the coins have been claimed.</summary>
public sealed class CoinCounterReferencer : Component
{
    public required Label CoinText { get; init; }
    public required RectNode CoinsAnimationTarget { get; init; }

    public int CurrentVisualCoinsValue { get; private set; }

    public static RectNode Build(out CoinCounterReferencer counter)
    {
        var pill = CoinPill(out var amount, out var coin);
        coin.Require<Image>().Sprite = CoinLook.Icon;
        return pill.With(new CoinCounterReferencer { CoinText = amount, CoinsAnimationTarget = coin }, out counter);
    }

    public void SetCounterText(int currentVisualCoins) =>
        CoinText.Text = CoinLook.Amount(CurrentVisualCoinsValue = currentVisualCoins);

    /// <summary>Shows a coin's arrival, never beyond the balance.</summary>
    public void CountIn(int shown)
    {
        SetCounterText(Math.Min(shown, StaticData.coins));
        Node.KillTweens(complete: true);
        Node.TweenScale(1.2f, 0.1f).From();
    }
}
