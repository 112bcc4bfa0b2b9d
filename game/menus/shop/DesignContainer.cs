/*
 * Runs the shop by showing one shelf at a time and passing taps on its cards to the design
 * controller or the avatar system. OnCreated ties tabs, shelves and cards together by index, so
 * all three must keep one order. A tap on a locked card ends in ShowUnlockContainer, by way of
 * onLockedItemSelected for backgrounds and skins and directly for avatars. Accepting leads to
 * OnItemUnlocked, which redraws the shelves and closes the popup. The tab and index of the last
 * tap are kept in fields between these steps.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>The shop for backgrounds, tile skins and avatars: a panel, or a page of the footer menu that never closes.</summary>
public sealed class DesignContainer : Container
{
    public enum TabType { Backgrounds, Dominoes, Avatars }

    TabType currentTab;
    /// <summary>
    /// Position of the last tapped card on the current shelf. It has to be set before a controller
    /// is called, since ShowUnlockContainer picks the preview by it and OnUnlockButtonPressed the
    /// avatar.
    /// </summary>
    int tappedIndex;
    string openedFrom = MenuPlace.HomeMenu;

    public required TabBar Tabs { get; init; }
    public required Label CoinsText { get; init; }
    public required Image CoinImage { get; init; }
    public required ShopShowcase Showcase { get; init; }
    public required UnlockPopup UnlockPopup { get; init; }

    /// <summary>By tab. Without avatars there are two.</summary>
    internal IReadOnlyList<ShopShelf> Shelves { get; init; } = [];

    static DesignController Designs => DesignController.Instance;
    static AvatarSystem Avatars => AvatarSystem.Instance;

    /// <summary>Opens the panel, unless a panel is moving.</summary>
    /// <param name="source">What the reports call the screen that it opens from.</param>
    public void Open(string source)
    {
        if (IsAnimatingContainer)
            return;

        openedFrom = source;
        EventManager.SendMenuNavigationEvent(MenuPlace.Design, source, NavigationAction.Button);
        AnimateContainer(show: true, Showcase.Open);
    }

    public override void AnimateContainer(bool show, Action? callback = null)
    {
        SoundManager.Play("click");
        base.AnimateContainer(show, callback);
    }

    public void OnCloseButtonPressed()
    {
        if (IsAnimatingContainer)
            return;

        // The first argument is the screen being entered and the second the one being left, so
        // closing reports the reverse of what Open sent.
        EventManager.SendMenuNavigationEvent(openedFrom, MenuPlace.Design, NavigationAction.Closed);
        AnimateContainer(show: false, Showcase.Reset);
    }

    public void SwitchTab(TabType tab, bool raiseEvent)
    {
        currentTab = tab;
        Tabs.Selected = (int)tab;
        foreach (var (index, shelf) in Shelves.Index())
            shelf.Grid.Active = index == (int)tab;
        // Shelves is indexed here only for the report, so a tap on a tab needs a shelf at that
        // position.
        if (raiseEvent)
            EventManager.SendMenuNavigationEvent(Shelves[(int)tab].Place, MenuPlace.Design, NavigationAction.Button);
    }

    public void ShowUnlockContainer(bool hasEnoughCoins, int price)
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.DesignUnlockPopup, MenuPlace.Design, NavigationAction.Button);
        // Each showing gets a newly built picture, so the one from the previous showing has to go
        // first or the two would lie on each other.
        UnlockPopup.Preview.DestroyChildren();
        UnlockPopup.Preview.AddChild(Shelves[(int)currentTab].Items[tappedIndex].Preview());
        UnlockPopup.Show(hasEnoughCoins, price);
    }

    public void HideUnlockContainer(bool triggerEvent)
    {
        if (triggerEvent)
            EventManager.SendMenuNavigationEvent(MenuPlace.Design, MenuPlace.DesignUnlockPopup, NavigationAction.Closed);
        UnlockPopup.Hide();
    }

    public void OnUnlockButtonPressed()
    {
        // For backgrounds and skins the controller holds the pending item, and this method returns
        // without closing the popup. That is left to the onItemUnlocked listener. Avatars have no
        // such listener here, so their branch calls OnItemUnlocked itself.
        if (currentTab != TabType.Avatars)
        {
            Designs.UnlockPendingItem(deductCoins: true);
            return;
        }

        Avatars.UnlockAvatar(tappedIndex);
        OnItemUnlocked();
    }

    public void RefreshPrices()
    {
        foreach (var shelf in Shelves)
            shelf.Refresh();
    }

    public void UpdateCoinsCount() => CoinsText.Text = CoinLook.Amount(StaticData.coins);

    protected override void OnCreated()
    {
        CoinImage.Sprite = CoinLook.Icon;
        UnlockPopup.AcceptButton.Bind(OnUnlockButtonPressed);
        UnlockPopup.OnDeclined(() => HideUnlockContainer(triggerEvent: true));
        foreach (var (tab, shelf) in Shelves.Index())
        {
            // The cast takes the shelf's position as a TabType: shelf 1 becomes Dominoes.
            // Reordering either the enum or the shelves alone would open the wrong tab.
            Tabs.Tabs[tab].Bind(() => SwitchTab((TabType)tab, raiseEvent: true));
            foreach (var (index, item) in shelf.Items.Index())
                item.SetupButton(OnItemSelected, index);
        }

        Listen(StaticData.onCoinsChanged, _ => UpdateCoinsCount());
        Listen(Designs.onBackgroundChanged, _ => RefreshPrices());
        Listen(Designs.onDominoSkinChanged, _ => RefreshPrices());
        Listen(Designs.onLockedItemSelected, item => ShowUnlockContainer(item.HasEnoughCoins, item.Price));
        Listen(Designs.onItemUnlocked, (_, _) => OnItemUnlocked());
    }

    protected override void OnEnabled()
    {
        // Each time the shop is enabled it starts on the backgrounds, without a navigation report,
        // because the player tapped no tab.
        SwitchTab(TabType.Backgrounds, raiseEvent: false);
        UpdateCoinsCount();
        RefreshPrices();
    }

    void OnItemUnlocked()
    {
        RefreshPrices();
        // Hide checks this too, but only after HideUnlockContainer has reported. Without the check
        // here, an unlock with no popup on screen would be reported as closing one.
        if (UnlockPopup.Node.IsActiveInTree)
            HideUnlockContainer(triggerEvent: true);
    }

    void OnItemSelected(int index)
    {
        tappedIndex = index;
        if (currentTab == TabType.Backgrounds)
            Designs.ChangeBackground(index);
        else if (currentTab == TabType.Dominoes)
            Designs.ChangeDominoes(index);
        else if (index != Avatars.GetCurrentPlayerAvatarIdx())
            OnAvatarItemSelected(index);
    }

    void OnAvatarItemSelected(int index)
    {
        if (Avatars.UnlockedAvatarIndices.Contains(index))
        {
            Avatars.SetCurrentPlayerAvatar(index);
            RefreshPrices();
            SoundManager.Play("hint");
            return;
        }

        // Nothing is unlocked by the tap itself. The popup opens with tappedIndex already set, and
        // UnlockAvatar waits for the accept button.
        int price = ItemPrice.Of(Avatars.AvatarPrices, index);
        bool canAfford = Wallet.CanAfford(price);
        ShowUnlockContainer(canAfford, price);
        SoundManager.Play(canAfford ? "locked" : "cash");
    }
}
