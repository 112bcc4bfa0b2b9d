/*
 * Shows the coin total in a pill, set once on creation and again whenever onCoinsChanged is
 * raised. The first call is needed because the signal only tells of later changes. The coin's icon
 * is chosen on creation and stays.
 */
using Dominoes.Game.State;
using static Dominoes.Game.Widgets.Pictures;

namespace Dominoes.Game.Menus;

/// <summary>A counter that follows the player's coins.</summary>
public sealed class CoinsDisplay : Component
{
    public required Label Amount { get; init; }
    public required Image CoinImage { get; init; }

    public static RectNode Build(out Label amount) =>
        CoinPill(out amount, out var coin).With(new CoinsDisplay { Amount = amount, CoinImage = coin.Require<Image>() });

    protected override void OnCreated()
    {
        CoinImage.Sprite = CoinLook.Icon;
        Show(StaticData.coins);
        Listen(StaticData.onCoinsChanged, Show);
    }

    void Show(int coins) => Amount.Text = CoinLook.Amount(coins);
}
