using System.Collections;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>
/// The teams hub, a popup or a page of the menu. Its three tabs are the list of teams, creation and search for a
/// player without a team, and chat, my team and search for a member.
/// </summary>
public sealed class Teams : Component
{
    const int LeftTab = 0, MiddleTab = 1, SearchTab = 2;

    bool isOpen, hasTeam, isShownPage;
    Routine? opening;

    /// <summary>Null when the hub is a page of the menu, which neither animates nor closes.</summary>
    public PopupView? View { get; init; }

    public required TabBar Tabs { get; init; }
    public required Loader Loader { get; init; }
    public required RectNode Content { get; init; }
    public required Chat Chat { get; init; }
    public required CreateTeam CreateTeam { get; init; }
    public required ListAvailableTeams ListTeams { get; init; }
    public required MyTeam MyTeam { get; init; }
    public required SearchTeam SearchTeam { get; init; }

    /// <summary>What the shared loader covers while one of the hub's actions runs.</summary>
    internal RectNode popupRect => View?.Panel ?? Manager.Screens.CheckCanvas();

    static ILiveOpsManager Manager => LiveOps.Manager;

    /// <summary>Opens the hub anew; the manager calls it whenever the player's team has changed.</summary>
    public void Initialize()
    {
        isOpen = false;
        ClearContent();
        if (View is not null)
        {
            LiveOps.soundOnPopupOpen.Raise();
            View.ZoomIn();
        }

        opening?.Stop();
        opening = StartRoutine(Open());
    }

    /// <summary>For the menu to call each time it opens the page.</summary>
    public void SetupLiveOpsManager()
    {
        isShownPage = true;
        Manager.Team.SetupTeams(this);
        if (!isOpen || hasTeam != Manager.Team.HasTeam)
            Initialize();
    }

    public void MiddleTabBtn() => ChooseTab(MiddleTab);

    public void ShowRequestFullfilled()
    {
        if (LiveOps.requestableItem is not { } item)
            return;
        LiveOps.onRequestFullfilled.Raise(item.amount);
        Manager.Screens.Show(RequestFullfilled.Build(item));
    }

    /// <summary>A page is closed too, but stays in place, and opens anew when it is shown again.</summary>
    public void Close()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, MenuPlace.Teams, NavigationAction.Closed);
        if (View is not null)
            Manager.Screens.teamPopup = null;
        View?.ZoomOut(Node.Destroy);
        Manager.Team.CancelLoadAvailableTeams();
        Chat.Channel.CloseConnection();
        isOpen = isShownPage = false;
    }

    /// <summary>For the menu to call when the page has left the screen. A page that was never shown has nothing to close.</summary>
    public void LeavePage()
    {
        if (isShownPage)
            Close();
    }

    public void CloseImmediate() => Node.Destroy();

    protected override void OnCreated()
    {
        View?.CloseButton.Does(Close);
        Listen(Tabs.Chosen, ChooseTab);
    }

    // Not on creation: a page is created with the menu, possibly before live-ops has started.
    protected override void OnStart()
    {
        if (LiveOps.instance is null)
            return;
        Manager.Screens.teamPopup ??= this;
        Initialize();
    }

    IEnumerator Open()
    {
        Tabs.Selected = LeftTab;
        Loader.Load(Content);
        yield return Until(() => Manager.firstConnectionTry);
        if (!Manager.connected || !Manager.HasServer)
        {
            Loader.ShowError(Initialize);
            yield break;
        }

        Loader.Hide();
        (isOpen, hasTeam) = (true, Manager.Team.HasTeam);
        Tabs.Tabs[LeftTab].Node.Require<Label>().Localized = hasTeam ? LiveTexts.Chat : LiveTexts.Teams;
        Tabs.Tabs[MiddleTab].Node.Require<Label>().Localized = hasTeam ? LiveTexts.MyTeam : LiveTexts.Create;
        SetCurrentTab(LeftTab);
        if (hasTeam)
            Chat.Channel.StartSocket();
    }

    void ChooseTab(int tab)
    {
        if (!isOpen)
        {
            Tabs.Selected = LeftTab;
            return;
        }

        LiveOps.soundOnButtonClick.Raise();
        EventManager.SendMenuNavigationEvent(ContentOf(tab).Place, MenuPlace.Teams, NavigationAction.Button);
        SetCurrentTab(tab);
    }

    /// <summary>Each panel loads what it shows when it is activated.</summary>
    void SetCurrentTab(int tab)
    {
        Tabs.Selected = tab;
        ClearContent();
        ContentOf(tab).Panel.Node.Active = true;
    }

    (Component Panel, string Place) ContentOf(int tab) => (tab, hasTeam) switch
    {
        (SearchTab, _) => (SearchTeam, MenuPlace.TeamsSearch),
        (MiddleTab, true) => (MyTeam, MenuPlace.TeamsMyTeam),
        (MiddleTab, false) => (CreateTeam, MenuPlace.TeamsCreate),
        (_, true) => (Chat, MenuPlace.TeamsChat),
        (_, false) => (ListTeams, MenuPlace.TeamsAvailable),
    };

    void ClearContent()
    {
        foreach (var panel in (Component[])[Chat, CreateTeam, ListTeams, MyTeam, SearchTeam])
            panel.Node.Active = false;
    }
}
