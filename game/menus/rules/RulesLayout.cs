/*
 * Builds the rules popup for a settings panel: a strip with one list per game type, seen through a
 * masked viewport, under tabs and over dots and arrows. The popup's pieces go to a RulesWindow,
 * which moves the strip. A SettingWindow joins the settings node and opens that window from the
 * given button. The popup is held by the settings node, and that same node is returned.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.State.StaticData;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Menus;

static class RulesLayout
{
    /// <summary>Puts the rules over a settings panel, behind the given button.</summary>
    public static RectNode WithRules(this RectNode settings, Button rulesButton)
    {
        // The lists follow RulesWindow.Order, and the tab captions below must keep that order too,
        // because one index picks both the tab and its list.
        var lists = RulesWindow.Order.Select(RulePages.Build).ToArray();
        var strip = new RectNode("Strip", lists);
        var popup = Popup(MenuTexts.Rules, out var view,
                Row(0,
                    Buttons.Bare(Icons.Back, out var previousType, 44),
                    Tabs(out var tabs, MenuTexts.BlockTab, MenuTexts.DrawTab, MenuTexts.AllFivesTab).Grow(),
                    Buttons.Bare(Icons.Forward, out var nextType, 44)),
                Column(4,
                    new RectNode("Viewport", strip).Sized(RulePages.Size.X, RulePages.Size.Y).With(new Mask()),
                    RulePages.Navigation(out var dots, out var left, out var right)))
            .Named("RulesWindow").Unanimated();
        tabs.Slide = (0.5f, Ease.OutBack);
        var window = popup.Add(new RulesWindow
        {
            View = view,
            Bg = view.Dim.Node.Add(new Button()),
            Tabs = tabs,
            Strip = strip,
            RuleScrollSnap = [.. lists.Select(list => list.Require<SnapList>())],
            Dots = dots,
            ScrollLeftButton = left,
            ScrollRightButton = right,
        });

        var opener = new SettingWindow { RulesButton = rulesButton, RulesWindow = window };
        // The side buttons that step through the game types are active only without the footer
        // menu; with it, the tabs alone change the type.
        previousType.Bind(opener.ShowPreviousRulesPage).Node.Active = !menuWithFooter;
        nextType.Bind(opener.ShowNextRulesPage).Node.Active = !menuWithFooter;
        return settings.Holding(popup).With(opener);
    }
}
