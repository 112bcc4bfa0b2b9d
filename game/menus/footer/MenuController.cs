/*
 * Joins the footer and the pager so that either can lead. A pressed tab raises the footer's
 * signal, which opens the page and moves the pager; a swipe selects the tab and then takes the
 * same path. The circle ends because Footer ignores a tab that is already selected.
 */
using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>The footer menu: keeps the tabs and the pages in step, and uncovers them once they are laid out.</summary>
public sealed class MenuController : Component
{
    /// <summary>
    /// Matches the tab the footer selects at the start, so that first selection sends no navigation
    /// event.
    /// </summary>
    FooterTabType currentTabType = FooterTabType.Home;

    public required Footer Footer { get; init; }
    public required SwipePageRect Pager { get; init; }

    /// <summary>From left to right.</summary>
    public required IReadOnlyList<Page> Pages { get; init; }

    public required MenuLogo Logo { get; init; }
    public required Node LoadingScreen { get; init; }
    public required IReadOnlyList<Node> ObjectsToActivate { get; init; }

    public void OnPageChanged(int page)
    {
        // A page number out of range is ignored.
        if (Pages.ElementAtOrDefault(page) is { } shown)
            Footer.Select(shown.AssociatedFooterTab);
    }

    protected override void OnCreated()
    {
        Listen(Footer.onTabSelected, OnFooterTabSelected);
        Listen(Pager.onPageChanged, OnPageChanged);
        Listen(PickName.onClosed, OnPickNamePopupClosed);
        LoadingScreen.Active = true;
    }

    protected override async void OnStart()
    {
        // The pager's width can be read only after a layout. The pages take it over, and one more
        // frame passes before the cover is lifted, so the resizing stays hidden.
        await EndOfFrame();
        foreach (var page in Pages)
            page.RectNode.Wide(Pager.RectNode.Width);
        await NextFrame();
        foreach (var node in ObjectsToActivate)
            node.Active = true;
        Logo.DropIn();
        LoadingScreen.Active = false;
    }

    static string NameOf(FooterTabType tab) => tab switch
    {
        FooterTabType.Tournament => MenuPlace.Tournament,
        FooterTabType.Design => MenuPlace.Design,
        FooterTabType.Teams => MenuPlace.Teams,
        FooterTabType.Leaderboard => MenuPlace.Leaderboard,
        _ => MenuPlace.HomeMenu,
    };

    void OnFooterTabSelected(FooterTab tab)
    {
        var type = tab.GetID<FooterTabType>();
        if (type != currentTabType)
            EventManager.SendMenuNavigationEvent(NameOf(type), NameOf(currentTabType), NavigationAction.Button);
        // Changed only after the event, which needs the tab being left.
        currentTabType = type;
        // A tab without a page, such as Tournament, opens nothing and leaves the pager where it
        // is.
        foreach (var (index, page) in Pages.Index().Where(entry => entry.Item.AssociatedFooterTab == type))
        {
            page.Open();
            Pager.currentPage = index;
        }
    }

    public void GoHome() => Footer.Select(FooterTabType.Home);

    /// <summary>The teams page is of no use to a player without a name.</summary>
    void OnPickNamePopupClosed()
    {
        // Goes on only if the live service exists, the name is still unset and Teams is showing.
        if (LiveOps.instance is not { UserNameSet: false } || currentTabType != FooterTabType.Teams)
            return;

        EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, MenuPlace.NameEdit, NavigationAction.Closed);
        GoHome();
    }
}
