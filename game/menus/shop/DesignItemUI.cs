using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>One card of the shop: a picture, a frame that tells whether it is selected, and a price while it is locked.</summary>
public sealed class DesignItemUI : Component
{
    public required Button Button { get; init; }
    public required Graphic Border { get; init; }
    public required Node SelectedMark { get; init; }
    public required Node PriceContainer { get; init; }
    public required Label PriceText { get; init; }
    public required Image CoinImage { get; init; }

    /// <summary>Builds the item's picture, larger, for the popup that sells it.</summary>
    public required Func<Node> Preview { get; init; }

    public void SetupButton(Action<int> callback, int index) => Button.Bind(() => callback(index));

    public void SetSelected(bool selected) =>
        (Border.Color, SelectedMark.Active) = (selected ? Color.White : Theme.Light, selected);

    /// <summary>Null for an item that the player owns.</summary>
    public void SetPrice(int? price)
    {
        PriceContainer.Active = price is not null;
        PriceText.Text = CoinLook.Price(price ?? 0);
        CoinImage.Sprite = CoinLook.Icon;
    }
}
