using VornSDK.Core.UI;
using static VornSDK.Core.Debugging.VornDebugUI;

namespace VornSDK.Core.Debugging;

/// <summary>
/// The hidden developer panel: a row of tabs over one page each. It lives for the whole process, above everything.
/// </summary>
public sealed class VornDebugPanel : Component
{
    const float RefreshSeconds = 1, ReferenceWidth = 540;
    const float HeaderHeight = 64, TabHeight = 48, TabGap = 5;
    const int SortOrder = 32000, TabsPerRow = 4;

    readonly List<(IVornDebugPage Page, Button Tab, RectNode Content)> tabs = [];
    RectNode root = null!, panel = null!;
    int selectedPageIndex;
    float nextRefresh;
    bool bannerWasShowing;

    public static VornDebugPanel? Instance { get; private set; }

    public bool IsOpen => root.Active;

    public static void Create() => Instance ??= Stage.Keep(new Node("[VornDebugPanel]")).Add(new VornDebugPanel());

    /// <summary>Hides the banner for as long as the panel is open.</summary>
    public void Open()
    {
        if (VornServices.GetAdsUnsafe() is { IsBannerShowing: true } ads)
        {
            bannerWasShowing = true;
            ads.HideBanner();
        }

        root.Active = true;
        ApplySafeArea();
        SwitchTab(selectedPageIndex);
    }

    public void Close()
    {
        root.Active = false;
        if (bannerWasShowing)
            VornServices.GetAdsUnsafe()?.ShowBanner();
        bannerWasShowing = false;
    }

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    protected override void OnCreated()
    {
        foreach (var (index, page) in DiscoverPages().OrderBy(page => page.PageOrder).Index())
            tabs.Add((page, SmallBtn(page.PageName, () => OnTabClicked(index)), page.CreateContent().Stretch().Inactive()));

        var title = Text($"VornSDK Debug  v{VornSdkVersion.Current}", Cyan, size: 22, bold: true);
        // Seven tabs in one row would break their names in the middle of a word.
        var tabRows = tabs.Chunk(TabsPerRow).Select(row => Across(row.Select(tab => tab.Tab.RectNode.Grow())).Tall(TabHeight))
            .ToArray();
        float tabBarHeight = tabRows.Length * (TabHeight + TabGap) - TabGap;
        panel = new RectNode("Panel").Stretch().Holding(
            Across(title.RectNode.Grow(), SmallBtn("✕", Close).RectNode).DockTop(HeaderHeight, margin: 12),
            Stack(tabRows).DockTop(tabBarHeight, gap: HeaderHeight, margin: 12),
            new RectNode("Pages", tabs.Select(tab => tab.Content)).Stretch(12, HeaderHeight + tabBarHeight + 8, 12, 0));
        root = Node.AddChild(Canvas.Create("DebugPanel", SortingLayer.System, SortOrder, ReferenceWidth).LeftToRight().Inactive()
            .With(new Box { Color = Backdrop, RaycastTarget = true })
            .Holding(panel));
    }

    /// <summary>
    /// Every page class of the kit, the panel's own first and then as each package registers its pages, in the order
    /// in which pages of equal <see cref="IVornDebugPage.PageOrder"/> stand.
    /// </summary>
    public static List<KitKind<IVornDebugPage>> PageKinds { get; } =
    [
        KitKind<IVornDebugPage>.Of<CoreDebugPage>(),
        KitKind<IVornDebugPage>.Of<ConsoleDebugPage>(),
        KitKind<IVornDebugPage>.Of<ActionsDebugPage>(),
    ];

    /// <summary>Called by a package when its assembly loads, before the panel can open.</summary>
    public static void RegisterPage<T>() where T : IVornDebugPage, new() => PageKinds.Add(KitKind<IVornDebugPage>.Of<T>());

    /// <summary>One new instance of every page kind, in list order. A page that cannot be made is left out.</summary>
    static IEnumerable<IVornDebugPage> DiscoverPages() =>
        PageKinds.Select(kind => kind.TryCreate(failure => CoreLog.Warn($"Failed to create page {kind.Type.Name}: {failure}")))
            .OfType<IVornDebugPage>();

    protected override void OnUpdate()
    {
        if (IsOpen && Time.UnscaledNow >= nextRefresh)
            RefreshCurrentPage();
    }

    /// <summary>Keeps the header, the tabs and the pages clear of a notch; the backdrop still covers the whole screen.</summary>
    void ApplySafeArea() => SafeAreaFitter.Inset(panel, root);

    void OnTabClicked(int index)
    {
        if (tabs[index].Page is IVornDebugAction action)
            action.OnTabSelected();
        else
            SwitchTab(index);
    }

    void SwitchTab(int index)
    {
        selectedPageIndex = index;
        foreach (var (i, (_, tab, content)) in tabs.Index())
            Mark(tab, content.Active = i == index);
        RefreshCurrentPage();
        (tabs[index].Page as IVornDebugPageVisibility)?.OnPageShown();
    }

    void RefreshCurrentPage()
    {
        ApplySafeArea();
        var page = tabs[selectedPageIndex].Page;
        nextRefresh = Time.UnscaledNow + RefreshSeconds;
        try
        {
            page.Refresh();
        }
        catch (Exception e)
        {
            CoreLog.Warn($"Refresh failed for {page.PageName}: {e.Message}");
        }
    }
}
