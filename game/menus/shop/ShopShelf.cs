namespace Dominoes.Game.Menus;

/// <summary>One tab of the shop: its cards, in the order of the catalogue, and how to ask about them.</summary>
/// <param name="Prices">Item i costs entry i - 1.</param>
sealed record ShopShelf(
    RectNode Grid, string Place, IReadOnlyList<int> Prices, Func<int, bool> Owns, Func<int> Selected)
{
    public IReadOnlyList<DesignItemUI> Items { get; } = Grid.GetAllInChildren<DesignItemUI>();

    public void Refresh()
    {
        foreach (var (index, item) in Items.Index())
        {
            item.SetSelected(index == Selected());
            item.SetPrice(index == 0 || Owns(index) ? null : Prices[index - 1]);
        }
    }
}
