namespace Dominoes.Game.State;

/// <summary>An item that the player chose without owning it.</summary>
public readonly record struct LockedItem(DesignItemType Type, bool HasEnoughCoins, int Price);
