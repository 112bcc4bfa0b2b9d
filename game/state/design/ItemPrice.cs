namespace Dominoes.Game.State;

/// <summary>The catalogue's price lists leave out item 0, which every player owns: item i costs entry i - 1.</summary>
static class ItemPrice
{
    public static int Of(IReadOnlyList<int> prices, int index) => index == 0 ? 0 : prices[index - 1];
}
