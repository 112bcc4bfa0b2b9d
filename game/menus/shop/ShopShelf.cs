using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>One tab of the shop: its cards, in the order of the catalogue, and how to ask about them.</summary>
/// <param name="Prices">As <see cref="ItemPrice"/> reads them.</param>
sealed record ShopShelf(
    RectNode Grid, string Place, IReadOnlyList<int> Prices, Func<int, bool> Owns, Func<int> Selected)
{
    public IReadOnlyList<DesignItemUI> Items { get; } = Grid.GetAllInChildren<DesignItemUI>();

    public void Refresh()
    {
        foreach (var (index, item) in Items.Index())
        {
            item.SetSelected(index == Selected());
            item.SetPrice(index == 0 || Owns(index) ? null : ItemPrice.Of(Prices, index));
        }
    }
}
