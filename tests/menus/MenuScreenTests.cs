/*
 * Drives the menu scene through a simulated player and checks which page the pager rests on, what
 * is on screen and which navigation events are reported. Several tests go through AtHome, which
 * plays a returning player's scenario and waits for the home screen before running the test body;
 * those that set a language, coins or remote defaults call Scenario.Play themselves and do that
 * waiting on their own. Flags in StaticData are static, so a test that changes one the menu
 * depends on loads the menu scene again afterwards. Page 1 is home and page 0 is Design, whichever
 * side of the screen they lie on.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.StandIns;
using SkiaSharp;
using VornSDK.Ads;
using VornSDK.Core;

namespace Dominoes.Tests.Menus;

public class MenuScreenTests
{
    [Fact]
    public void Tabs_and_pages_follow_each_other() => AtHome(player =>
    {
        var pager = player.Find<SwipePageRect>();
        Assert.Equal((4, 1), (pager.pageCount, pager.currentPage));

        Assert.Equal(["home_menu>design button"], Reported.Navigation(() => player.Swipe(-1)));
        // The page must settle before the next swipe. From page 0 there is nothing further that
        // way, so the second swipe reports nothing, and neither does pressing the tab that is
        // already selected.
        player.Wait(1);
        Assert.Empty(Reported.Navigation(() => player.Swipe(-1)));
        Assert.Empty(Reported.Navigation(() => player.Visit("Design tab")));
        Assert.True(player.Sees("Shop") && !player.Sees("Draw Dominoes"));

        player.Visit("Teams tab");
        // The Teams tab brings up the name prompt first. Raising its closed event directly yields
        // two reports in a fixed order: the prompt closing, then the return from teams to home,
        // which puts the pager back on page 1.
        Assert.Equal(["name_edit>home_menu closed", "teams>home_menu button"], Reported.Navigation(PickName.onClosed.Raise));
        Assert.Equal(1, pager.currentPage);
    });

    /// <summary>
    /// In a right-to-left language the row is mirrored, so Design is reached by swiping the other
    /// way: -1 in English, 1 in Arabic.
    /// </summary>
    [Theory]
    [InlineData("en-US", -1)]
    [InlineData("ar", 1)]
    public void Pages_lie_and_swipe_the_way_their_tabs_run(string language, int towardsDesign) =>
        Scenario.Play(MenuSteps.Returning() with { Language = language }, player =>
        {
            player.WaitForHome();
            var menu = player.Find<MenuController>();
            // Tabs and pages are both sorted by their horizontal position rather than their list
            // order, so the comparison holds in either direction. Only tabs are filtered by
            // visibility; a page belonging to a hidden tab would therefore break the match.
            var tabs = menu.Footer.Tabs.Where(tab => tab.Node.IsActiveInTree).OrderBy(tab => tab.Node.Position.X)
                .Select(tab => tab.GetID<FooterTabType>());
            var pages = menu.Pages.OrderBy(page => page.Node.Position.X).Select(page => page.AssociatedFooterTab);
            Assert.Equal(tabs, pages);

            player.Swipe(towardsDesign);
            player.Wait(1);
            // The index is logical, not positional: Design is 0 in both languages although it lies
            // on opposite sides of home.
            Assert.Equal(0, menu.Pager.currentPage);
            Assert.Equal(FooterTabType.Design, menu.Footer.SelectedTab?.GetID<FooterTabType>());
        });

    [Fact]
    public void Without_a_server_the_ranking_page_leads_back_home() => AtHome(player =>
    {
        player.Visit("Leaderboard tab");
        // The Home button belongs to a state block that need not be there as soon as the tab
        // opens, so it is waited for before being pressed.
        player.WaitFor("StateBlock/Home");
        player.Visit("StateBlock/Home");
        player.Wait(1);
        Assert.Equal(1, player.Find<SwipePageRect>().currentPage);
        Assert.True(player.Sees("Draw Dominoes"));
    });

    [Fact]
    public void Without_titles_the_level_badge_explains_levels_once_per_showing() => AtHome(player =>
    {
        StaticData.titleSystem = false;
        // The flag was changed after home had come up with the old value; loading the scene again
        // builds the menu without titles, with the level badge in place of the player card.
        StaticData.LoadGameflowScene(StaticData.SCENE_MENU);
        player.Wait(1);
        player.WaitForHome();
        Assert.False(player.Sees("PlayerCard"));
        Assert.True(player.Sees($"Level {StaticData.level}"));

        const string explanation = "You level up every time you win a game";
        player.Click("LevelBtn/Pill");
        player.Wait(2);
        Assert.True(player.Sees(explanation));
        // The second click lands while the explanation is still up and must not restart it. Full
        // opacity 0.1 s later shows that it did not fade in again, and its absence about 3.3 s
        // after the first click (2 + 0.1 + 1.2) shows that its time was not extended.
        player.Click("LevelBtn/Pill");
        player.Wait(0.1);
        Assert.Equal(1, player.Find<LevelBtn>().Description.Alpha);
        player.Wait(1.2);
        Assert.False(player.Sees(explanation));
    });

    [Fact]
    public void A_drag_pulls_against_a_rubber_band_and_glides_back_when_it_stops_before_letting_go() => AtHome(player =>
    {
        var home = (RectNode)player.Find("Home page");
        player.Press(new(1070, 1300));
        // A short move of 20 gets the drag going, so that the next one measures exactly one screen
        // width of finger travel. The page follows by only about 35.5% of the width.
        player.MoveTo(new(1050, 1300), seconds: 0);
        player.MoveTo(new(1050 - Screen.Width, 1300));
        Assert.Equal(-0.355, home.ScreenRect.X / Screen.Width, 0.002);

        // One frame passes with the finger down but still, so the release carries no speed from
        // the drag. Without it the letting go could count as a flick and turn the page instead of
        // gliding back.
        player.Step();
        player.Release();
        player.Wait(1);
        Assert.Equal(0, home.ScreenRect.X, 0.05);
    });

    [Fact]
    public void A_panel_that_goes_down_with_its_scene_does_not_lock_the_menu() => AtHome(player =>
    {
        player.Click("Header/Settings");
        // Shows that the scene is replaced in the middle of the panel's animation. The flag is
        // static and outlives the scene, so if it stayed set the new menu could not open the play
        // window below.
        Assert.True(Container.IsAnimatingContainer);
        Stage.Load(StaticData.SCENE_MENU);
        player.Step();
        player.WaitForHome();

        player.ChooseGameType(StaticData.DominoGameType.Classic);
        Assert.True(player.Sees("StartNewGame"));
    });

    [Fact]
    public void Settings_are_switched_reported_and_lead_to_the_rules_of_each_game_type() => AtHome(player =>
    {
        player.OpenSettings();
        player.Click("Sound");
        player.Click("haptics");
        player.Click("privacy");
        // Only sound and haptics were clicked: sound goes from on to off, haptics from off to on,
        // and music keeps its value. The analytics events must match, one for each switch and in
        // click order.
        Assert.Equal((false, true, true), (StaticData.hasSound, StaticData.hasMusic, StaticData.hasHaptic));
        Assert.Equal(["sound disabled", "haptic enabled"],
            StandInServices.Analytics.Events("meta_settings").Select(e => $"{e["setting_name"]} {e["parameter_name"]}"));
        Assert.Equal("/privacy.php", Assert.Single(player.Shell.Browsed).AbsolutePath);

        player.Visit("SettingsPanel/rules");
        var rules = player.Find<RulesWindow>();
        player.Visit("all_fives_tab");
        player.Visit("NextPage");
        // Each game type has its own list of rule pages, and turning the page moves only the list
        // of the open tab, here index 2.
        Assert.Equal([0, 0, 1], rules.RuleScrollSnap.Select(list => list.SelectedIndex));
        Assert.Equal(Screen.Center.X, rules.RuleScrollSnap[2].RectNode.ScreenRect.Center.X, 0.5);

        player.Visit("RulesWindow/close");
        player.Visit("SettingsPanel/rules");
        // Reopening starts at tab 1 again, not at tab 2 where the window was left. The reference
        // taken before closing is read here, so the test relies on the same window object being
        // shown again.
        Assert.Equal(1, rules.Tabs.Selected);
        Assert.Equal(Screen.Center.X, rules.RuleScrollSnap[1].RectNode.ScreenRect.Center.X, 0.5);
    });

    [Fact]
    public void The_pointing_hand_lets_only_the_game_buttons_through_and_shows_once() => AtHome(player =>
    {
        StaticData.MenuTutorialNeeded = true;
        Stage.Load(StaticData.SCENE_MENU);
        player.Step();
        player.WaitForHome();
        player.Swipe(1);
        // The tab is clicked by its place on screen, so the click goes to whatever takes input
        // there. Both this and the swipe before it must leave the pager on page 1 while the hand
        // is showing.
        player.Click(player.Find("Design tab").ScreenPosition);
        player.WaitUntil(() => player.FindAll<ButtonAnimated>()[1].IsLocked);
        Assert.Equal(1, player.Find<SwipePageRect>().currentPage);

        player.ChooseGameType(StaticData.DominoGameType.BlockGame);
        player.Visit("PlayWindow/close");
        Assert.False(player.Sees("PointingHand") || StaticData.MenuTutorialNeeded);
        // The hand's animation must leave no button scaled, and the swipe that follows now reaches
        // page 2, so the menu is free again.
        Assert.All(player.FindAll<ButtonAnimated>(), button => Assert.Equal(Vector3.One, button.Node.LocalScale));
        player.Swipe(1);
        Assert.Equal(2, player.Find<SwipePageRect>().currentPage);
    });

    /// <summary>
    /// The fee is 20 coins. With exactly 20 the player gets in and is left with 0; with 19 the
    /// entry popup is closed, no coins are taken and no tournament opens.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(19, false)]
    public void A_tournament_is_entered_only_with_the_whole_fee(int coins, bool enters) =>
        Scenario.Play(MenuSteps.Returning(coins).WithRemoteDefaults([new("ab_2p1_tournament_sink", true)]), player =>
        {
            player.WaitForHome();
            player.Visit("SoloTournamentIcon");
            player.Visit(enters ? "Accept" : "TournamentEntryPopup/close");
            Assert.Equal((enters ? 0 : coins, enters, false),
                (StaticData.coins, player.Sees<TournamentPopup>(), player.Sees("TournamentEntryPopup")));
        });

    /// <summary>
    /// Over a banner ad the selected tab stands on the bar's lower edge: nothing of the menu shows in the dead zone that
    /// the ads kit keeps between the ad and the content, which looks the same with the footer as without it.
    /// </summary>
    [Fact]
    public void Over_a_banner_ad_the_footer_leaves_the_dead_zone_empty() => AtHome(player =>
    {
        VornServices.Ads!.ShowBanner();
        player.WaitUntil(() => VornServices.Ads!.IsBannerShowing);
        player.Wait(1);
        var footer = (RectNode)player.Find("Footer");
        Assert.Equal(VornServices.Ads!.GetTotalBannerMargin(), footer.ScreenRect.Y, 0.5f);

        // The pixels are taken with the footer shown and then hidden; if any part of it reached
        // into the zone, the two lists would differ. The footer's rectangle is still used for the
        // second capture, after it has been made inactive.
        var withFooter = DeadZone(footer);
        footer.Active = false;
        Assert.Equal(withFooter, DeadZone(footer));

        static List<SKColor> DeadZone(RectNode footer)
        {
            Renderer.Screenshot();
            // Screen coordinates count up from the bottom and bitmap rows down from the top, hence
            // the subtraction. Rounding up skips a row shared with the footer: with a height of
            // 1920 and a footer at 150.4, 1769.6 becomes row 1770.
            int below = (int)MathF.Ceiling(Screen.Height - footer.ScreenRect.Y);
            // One row fewer than the zone's height is read, because rounding the start up could
            // otherwise push the last row past the zone's lower edge.
            return [.. from y in Enumerable.Range(below, (int)BannerZoneOverlay.DeadZonePx - 1)
                from x in Enumerable.Range(0, (int)Screen.Width) select Renderer.Surface.GetPixel(x, y)];
        }
    });

    static void AtHome(Action<Player> scenario) => Scenario.Play(MenuSteps.Returning(), player =>
    {
        player.WaitForHome();
        scenario(player);
    });
}
