/*
 * Builds the main menu: a strip of pages to swipe through, a header that stays above them and a
 * bar of tabs below. Pages and tabs are made separately and tied together only by their
 * FooterTabType. MenuController receives both and keeps them in step, while the returned
 * MenuScreen gives the caller the coin counter, the pager and a way to open the teams page.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Live;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

static class FooterMenuLayout
{
    /// <summary>
    /// HiddenFoot must stay larger than the indicator's corner radius of 22, or its lower corners
    /// would show above the screen's edge.
    /// </summary>
    const float BarHeight = 104, PageGap = 30, HiddenFoot = 26, BarOpacity = 0.88f;

    public static MenuScreen Build(HomePage home, SettingsContainer settings, Node cover)
    {
        var shop = ShopLayout.Page(out var design);
        // The order is that of the visible tabs from left to right. Home has index 1 here, which
        // DefaultPage below repeats, so moving a page means changing both.
        RectNode[] pages =
        [
            PageOf(FooterTabType.Design, Inset(shop), design.Showcase.Open, design.Showcase.Reset),
            PageOf(FooterTabType.Home, home.Node),
            PageOf(FooterTabType.Teams, Inset(TeamsLayout.Page(out var teams)), teams.SetupLiveOpsManager, teams.LeavePage),
            PageOf(FooterTabType.Leaderboard, Inset(LeaderBoardLayout.Page(out var board)), board.Refresh),
        ];
        // The pages are as tall as the pager, which a banner ad may shorten.
        var strip = new RectNode("Pages", pages)
            .With(new StackLayout(Axis.Horizontal), new ContentFitter()).At(Anchor.Left);
        (strip.AnchorMin, strip.AnchorMax, strip.SizeDelta) = (Vector2.Zero, Vector2.UnitY, Vector2.Zero);
        // The header lies outside the pages, so it keeps its place while they are swiped.
        var header = HomeLayout.Header(out var coins, Buttons.Round(Icons.Menu, out var openSettings).Named("Settings"));
        openSettings.Bind(settings.Show);
        // Plays when the header's layer is enabled. That layer starts inactive, and MenuController
        // activates it once the pages have their width.
        var entrance = new SlideInOnEnable { elements = [new(header, SlideInOnEnable.SlideFrom.Top)], slideDistance = 110 };

        var bar = TabStrip(out var footer);
        var content = Layer("SafeArea",
                Layer("Pager", strip).With(new SwipePageRect { content = strip, DefaultPage = 1 }, out var pager),
                Layer("Top", header).Inactive().As(out var top).With(entrance),
                bar)
            .With(new SafeAreaAdapter());
        // The selected tab's rounded foot reaches below the bar: off the screen, or into the dead zone over a banner ad,
        // where nothing of the menu may show. It is cut off at the bar's lower edge.
        bar.Add(new Mask { Area = content });
        // The unlock popup comes after the content, so it is drawn over pages, header and footer
        // alike.
        var node = Layer("FooterMenu", content, design.UnlockPopup.Node);
        node.Add(new MenuController
        {
            Footer = footer,
            Pager = pager,
            Pages = [.. pages.Select(page => page.Require<Page>())],
            Logo = home.Logo,
            LoadingScreen = cover,
            ObjectsToActivate = [top],
        });
        // Teams is opened through the footer rather than the pager, so the tab, the page and the
        // navigation event all follow from one selection.
        return new(node, coins, OpenTeams: () => footer.Select(FooterTabType.Teams), pager);
    }

    /// <summary>Between the header and the footer.</summary>
    static RectNode Inset(RectNode content) =>
        new RectNode("Inset", content).Stretch(0, HomeLayout.HeaderHeight + 8, 0, BarHeight + PageGap);

    /// <summary>
    /// The width is provisional: MenuController sets it to the pager's real width after the first
    /// layout. A page without actions, such as Home, passes null for both.
    /// </summary>
    static RectNode PageOf(FooterTabType tab, RectNode content, Action? opened = null, Action? hidden = null) =>
        new RectNode($"{tab} page", content).Sized(Metrics.Width, Metrics.Height).Wide(Metrics.Width).GrowTall()
            .With(new CanvasGroup(), out var group)
            .With(new Page { AssociatedFooterTab = tab, Group = group, OnOpened = opened, OnHidden = hidden });

    /// <summary>
    /// The order matters, since Footer starts with the tab at Count / 2. With five tabs that is
    /// index 2, Home; leaving out the hidden one would give 4 / 2 = 2, which is Teams.
    /// </summary>
    static RectNode TabStrip(out Footer footer)
    {
        // Tournaments open from the home page, so their tab stays hidden. It still makes "Home" the middle one.
        RectNode[] tabs =
        [
            Tab(FooterTabType.Tournament, Icons.Trophy, LiveTexts.Tournament).Inactive(),
            Tab(FooterTabType.Design, Icons.Brush, MenuTexts.Of(TextKey.Design)),
            Tab(FooterTabType.Home, Icons.Home, MenuTexts.Home),
            Tab(FooterTabType.Teams, Icons.Team, LiveTexts.Teams),
            Tab(FooterTabType.Leaderboard, Icons.Ranking, LiveTexts.Ranking),
        ];
        var highlight = new BoxStyle(Color.White, 22) { Shadow = Palette.Shadow, ShadowBlur = 5 };
        // The height is 104 + 15 + 26 = 145, set 26 below the bar's lower edge. So 119 remain
        // above that edge, 15 of them rising over the top of the bar.
        var indicator = new RectNode("Indicator").Sized(180, BarHeight + 15 + HiddenFoot).At(Anchor.Bottom, 0, -HiddenFoot)
            .With(new Box(highlight), out var indicatorBox).Outlined(Color.White.WithAlpha(0.22f), 1.5f, 22);
        // Fades from white at the top to clear at the bottom. Like the indicator, it is handed to
        // DesignApplier below as a graphic in the main colour.
        var gradient = Layer("Gradient")
            .With(new Box(new(Color.White) { FillBottom = Color.White.WithAlpha(0) }) { Alpha = 0.14f }, out var gradientBox);

        footer = new Footer { Tabs = [.. tabs.Select(tab => tab.Require<FooterTab>())] };
        // The children are drawn in this order, so the icons and captions lie over the indicator
        // and the gradient.
        return Band(BarOpacity, gradient, indicator, Layer("Tabs", tabs).With(new StackLayout(Axis.Horizontal)))
            .Named("Footer").DockBottom(BarHeight)
            .With(footer, new TabSelectionAnimator { Footer = footer, SelectionIndicator = indicator })
            .With(new DesignApplier { MainColorGraphics = [indicatorBox, gradientBox] });
    }

    static RectNode Tab(FooterTabType type, Sprite icon, Words caption)
    {
        // The face is a child with its own group, so it can rise, grow and fade while the tab
        // keeps its place in the row.
        var face = Column(2, Icon(icon, 48), Text(caption, TextStyle.Strong.Sized(17))).Wide(132)
            .With(new CanvasGroup(), out var group);
        // No width of its own, but room to grow: the tab takes a share of the bar whatever the
        // length of its caption.
        var node = new RectNode($"{type} tab", face).Sized(0, BarHeight).Grow();
        var tab = new FooterTab { Id = (int)type, LayoutElement = node.Wishes(), Face = group };
        // A press raises the shared click signal as well as selecting the tab.
        return node.With(tab, new Button().Bind(Buttons.AnyClicked.Raise).Bind(tab.OnPressed));
    }
}
