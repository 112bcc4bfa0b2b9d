/*
 * Keeps the shop's state: it restores the selection and ownership, switches items and sells locked
 * ones. The selected indices and the owned lists live in StaticData, so other code sees the same
 * values. Choosing a locked item changes nothing but the pending item and raises
 * onLockedItemSelected; UnlockPendingItem then completes the purchase. RestoreBackground must run
 * before SelectedBackground is relied on, and RestoreBelongings before items are chosen, since
 * even item 0 counts as locked until it is in the owned list.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.State;

/// <summary>The catalogue of backgrounds and tile skins: what they cost, which is selected, and how they are bought.</summary>
public sealed class DesignController
{
    public const string SkinPref = "dominoIdx";

    (DesignItemType Type, int Index) pending;

    public static DesignController Instance { get; } = new();

    /// <summary>Item 0 is free, so item i costs entry i - 1.</summary>
    public IReadOnlyList<int> bgPrices { get; } = [30, 100, 250, 500, 900];

    /// <inheritdoc cref="bgPrices"/>
    public IReadOnlyList<int> dominoesPrices { get; } = [60, 150, 400, 750, 1100];

    public IReadOnlyList<Background> backgrounds => Backgrounds.All;
    public IReadOnlyList<DominoSkin> dominoSkins => TileSkins.All;

    public Background SelectedBackground => backgrounds[StaticData.bgIdx];
    public DominoSkin SelectedSkin => dominoSkins[StaticData.dominoIdx];

    public Signal<int> onBackgroundChanged { get; } = new();
    public Signal<int> onDominoSkinChanged { get; } = new();
    public Signal<LockedItem> onLockedItemSelected { get; } = new();
    public Signal<DesignItemType, int> onItemUnlocked { get; } = new();
    public Signal<int> onCoinsUpdated { get; } = new();

    /// <summary>Takes over the stored background, before any screen is built in its colours.</summary>
    public void RestoreBackground()
    {
        // A stored index outside the catalogue would make SelectedBackground throw inside
        // ApplyTheme.
        if (!Exists(DesignItemType.Background, StaticData.bgIdx))
            StaticData.bgIdx = 0;
        ApplyTheme();
    }

    /// <summary>Takes over the stored skin and everything that the player owns.</summary>
    public void RestoreBelongings()
    {
        int skin = Prefs.GetInt(SkinPref);
        StaticData.dominoIdx = Exists(DesignItemType.Domino, skin) ? skin : 0;
        StaticData.bgAvailables.Add(0);
        StaticData.dominoesAvailables.Add(0);
        if (StaticData.enableAddedSkins)
            StaticData.bgAvailables.Add(1);
        // Stored indices that the catalogue does not have are dropped. One may still end up in the
        // list twice, which does no harm to the Contains checks.
        foreach (var type in Enum.GetValues<DesignItemType>())
            Owned(type).AddRange(Purchases.Read(type).Where(index => Exists(type, index)));
    }

    public void ChangeBackground(int idx)
    {
        // The order matters: the selected item returns first, so that choosing it again raises no
        // offer.
        if (idx == StaticData.bgIdx || OfferIfLocked(DesignItemType.Background, idx))
            return;

        StaticData.bgIdx = idx;
        // The theme is set before the signal, so that listeners already find the new colours.
        ApplyTheme();
        EventManager.SendMetaCustomizationEvent(idx, CustoType.Background, $"background_{idx}");
        onBackgroundChanged.Raise(idx);
    }

    public void ChangeDominoes(int idx)
    {
        if (idx == StaticData.dominoIdx || OfferIfLocked(DesignItemType.Domino, idx))
            return;

        Prefs.SetInt(SkinPref, StaticData.dominoIdx = idx);
        EventManager.SendMetaCustomizationEvent(idx, CustoType.Domino, $"Domino_{dominoSkins[idx].skinName}");
        onDominoSkinChanged.Raise(idx);
    }

    /// <summary>Buys and selects the locked item that was chosen last. One that is owned by now is not paid twice.</summary>
    public void UnlockPendingItem(bool deductCoins)
    {
        // Before any locked item was chosen this is background 0, which is owned once belongings
        // are restored, so the call ends at the next check.
        var (type, index) = pending;
        if (Owned(type).Contains(index))
            return;

        int price = PriceOf(type, index);
        // Without deductCoins the wallet is not touched. A failed payment leaves ownership and
        // selection as they were.
        if (deductCoins && !Wallet.Spend(price, CoinReason.DesignItem))
            return;
        // Ownership must come before the change below: otherwise OfferIfLocked would find the item
        // locked and offer it again instead of selecting it.
        Owned(type).Add(index);
        if (type == DesignItemType.Background)
        {
            ReportOffer($"background_{index}", "background", price);
            ChangeBackground(index);
        }
        else
        {
            ReportOffer($"Dominoes_{dominoSkins[index].skinName}", "dominoes_skin", price);
            ChangeDominoes(index);
        }

        onItemUnlocked.Raise(type, index);
        // Only this makes the purchase last; the owned list above is in memory and is refilled
        // from Purchases at the next restore.
        Purchases.Add(type, index);
        onCoinsUpdated.Raise(StaticData.coins);
    }

    /// <summary>
    /// Replaces whatever item was pending, and selects the new one as well as unlocking it.
    /// </summary>
    public void UnlockItemDirect(DesignItemType itemType, int index, bool deductCoins)
    {
        pending = (itemType, index);
        UnlockPendingItem(deductCoins);
    }

    /// <summary>For developers: hands over every item that is still locked, free of charge.</summary>
    public void UnlockAllSkins()
    {
        foreach (var type in Enum.GetValues<DesignItemType>())
        {
            // Starts at 1 because item 0 is free. Each unlock also selects its item, so the last
            // one unlocked of each type stays selected.
            for (int index = 1; Exists(type, index); index++)
            {
                if (!Owned(type).Contains(index))
                    UnlockItemDirect(type, index, deductCoins: false);
            }
        }
    }

    static List<int> Owned(DesignItemType type) =>
        type == DesignItemType.Background ? StaticData.bgAvailables : StaticData.dominoesAvailables;

    static void ReportOffer(string offer, string items, int price) =>
        EventManager.SendMetaOffersEvent(offer, "design_menu", items, "1", "coins", price, inLevel: false);

    bool Exists(DesignItemType type, int index) =>
        index >= 0 && index < (type == DesignItemType.Background ? backgrounds.Count : dominoSkins.Count);

    /// <summary>
    /// Each item but 0 needs its own entry in the list: background 3 reads entry 2 and costs 250,
    /// while index 6 would run past the five entries.
    /// </summary>
    int PriceOf(DesignItemType type, int index) =>
        ItemPrice.Of(type == DesignItemType.Background ? bgPrices : dominoesPrices, index);

    /// <summary>
    /// True means that the item is locked and was offered, so the caller must stop.
    /// </summary>
    bool OfferIfLocked(DesignItemType type, int index)
    {
        if (Owned(type).Contains(index))
            return false;

        pending = (type, index);
        int price = PriceOf(type, index);
        onLockedItemSelected.Raise(new(type, Wallet.CanAfford(price), price));
        return true;
    }

    void ApplyTheme() => Theme.Set(SelectedBackground.color, SelectedBackground.darkenColor);
}
