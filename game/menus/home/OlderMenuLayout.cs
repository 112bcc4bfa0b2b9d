/*
 * Builds the menu without a footer around a finished home page, adding the header, a bottom row of
 * buttons and the shop panel. Build wires the design and settings buttons and returns the screen
 * with its coin label and a way to open the teams.
 */
using Dominoes.Game.Live;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

static class OlderMenuLayout
{
    public static MenuScreen Build(HomePage home, SettingsContainer settings)
    {
        var bottomButtons = Row(12,
                Wide(Icons.Brush, TextKey.Design, out var design),
                TeamBtn.Build(), LeaderBoardBtn.Build(),
                Wide(Icons.Settings, TextKey.Settings, out var openSettings))
            .Named("BottomButtons").Wide(Metrics.ContentWidth).At(Anchor.Bottom, 0, 48)
            .With(new CanvasGroup(), out var bottomGroup);
        // The shop panel lies beside the SafeArea layer, not in it, so the adapter acts only on
        // the page, header and bottom row.
        var node = Layer("OlderMenu",
            Layer("SafeArea", home.Node, HomeLayout.Header(out var coins), bottomButtons).With(new SafeAreaAdapter()),
            ShopLayout.Panel(out var shop));

        // The game buttons bring their own CanvasGroup from HomeLayout; the bottom row fades as
        // one group.
        var menu = node.Add(new OlderMenu
        {
            Logo = home.Logo,
            FadingButtons = [.. home.GameButtons.Select(entry => entry.Button.Node.Require<CanvasGroup>()), bottomGroup],
            Shop = shop,
        });
        design.Bind(menu.ShowDesignContainer);
        openSettings.Bind(settings.Show);
        // The instance is looked up on each call, and a null one makes the call do nothing.
        return new(node, coins, OpenTeams: () => LiveOps.instance?.Team.OpenTeams());
    }

    static RectNode Wide(Sprite icon, TextKey caption, out Button button) =>
        Pill(Icon(icon), Text(MenuTexts.Of(caption))).Named(caption.ToString())
            .Padded(14, 6).Tall(64).Grow().Clickable(out button);
}
